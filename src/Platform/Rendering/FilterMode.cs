/*
 * Names the texture filtering choices; Point is zero, the enum's default value.
 */
namespace Platform;

public enum FilterMode { Point, Bilinear, Trilinear }
