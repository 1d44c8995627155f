namespace Platform;

/// <summary>One card of a storyboard: shown from <see cref="start"/> for <see cref="duration"/> seconds.</summary>
public sealed record StoryboardCard(float start, float duration, string title, string caption, Color background, Color ink)
{
    public float end => start + duration;
}

/// <summary>
/// A video as a procedural storyboard: titled cards over coloured backgrounds, cross-fading, with a length
/// the game can wait on. The host paints the card of a playing <see cref="VideoPlayer"/>.
/// </summary>
public sealed class VideoClip : Object
{
    readonly List<StoryboardCard> cards = new();

    public VideoClip(string name) => this.name = name;

    public override string name { get; set; }
    public IReadOnlyList<StoryboardCard> storyboard => cards;
    public double length => cards.Count == 0 ? 0 : cards[^1].end;

    /// <summary>Appends a card after the last one.</summary>
    public VideoClip Card(float duration, string title, string caption, Color background, Color ink)
    {
        float start = cards.Count == 0 ? 0f : cards[^1].end;
        cards.Add(new StoryboardCard(start, duration, title, caption, background, ink));
        return this;
    }

    /// <summary>The card on screen at a time, and how far it has faded in (0..1 over its first half second).</summary>
    public (StoryboardCard? card, float fade) CardAt(double time)
    {
        foreach (var c in cards)
            if (time >= c.start && time < c.end) return (c, Mathf.Clamp01((float)(time - c.start) / 0.5f));
        return (cards.Count > 0 && time >= length ? cards[^1] : null, 1f);
    }

    internal override void OnDestroyEffect() { }
}
