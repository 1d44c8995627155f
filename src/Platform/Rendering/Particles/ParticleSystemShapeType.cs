/*
 * Selects the branch in ParticleSystem.ShapePoint, where Cone is the default case.
 */
namespace Platform;

public enum ParticleSystemShapeType { Sphere = 0, Hemisphere = 2, Cone = 4, Box = 5 }
