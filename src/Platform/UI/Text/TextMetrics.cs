namespace Platform;

/// <summary>The text measurer every layout uses; replacing it lays every text out again.</summary>
public static class TextMetrics
{
    static ITextMeasurer current = new EstimatedTextMeasurer();

    public static ITextMeasurer measurer
    {
        get => current;
        set
        {
            current = value ?? new EstimatedTextMeasurer();
            generation++;
        }
    }

    /// <summary>Bumped when the measurer changes, so cached layouts know they are stale.</summary>
    internal static int generation { get; private set; }
}
