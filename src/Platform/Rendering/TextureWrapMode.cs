/*
 * Chooses how Texture2D maps texel coordinates outside the image back inside.
 */
namespace Platform;

public enum TextureWrapMode { Repeat, Clamp, Mirror, MirrorOnce }
