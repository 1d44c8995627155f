namespace Platform;

/// <summary>Formats a texture may be created with; every texture keeps 8-bit RGBA texels here.</summary>
public enum TextureFormat { Alpha8, RGB24, RGBA32, ARGB32 }
