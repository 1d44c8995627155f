/*
 * Names the kinds of light; Spot is zero, while Light starts as Point.
 */
namespace Platform;

public enum LightType { Spot, Directional, Point }
