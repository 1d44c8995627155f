namespace Platform;

/// <summary>How an image fills its rectangle: stretched, nine-sliced (corners kept, middle stretched), or partly filled.</summary>
public enum ImageType { Simple, Sliced, Filled }
