namespace Platform;

/// <summary>A house ad: what the host paints in an ad slot.</summary>
public sealed record AdCreative(string headline, string line, Color background, Color accent)
{
    internal static readonly AdCreative[] all =
    [
        new("Run for it!", "Dodge cars and grab coins in the endless runner.", Color.Hex("#1D3557"), Color.Hex("#F4A261")),
        new("Quick on the draw?", "Pop the targets before the clock runs out.", Color.Hex("#2A9D8F"), Color.Hex("#E9C46A")),
        new("Stock up on mischief", "Water balloons, paint and darts in the shop.", Color.Hex("#6D597A"), Color.Hex("#FFB4A2")),
    ];
}
