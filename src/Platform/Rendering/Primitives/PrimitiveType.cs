/*
 * Selects the mesh PrimitiveMeshes builds and caches, and the collider CreatePrimitive adds.
 */
namespace Platform;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad }
