namespace Platform;

/// <summary>A house ad: what the host paints in an ad slot. The game supplies them in <see cref="AppSettings.houseAds"/>.</summary>
public sealed record AdCreative(string headline, string line, Color background, Color accent);
