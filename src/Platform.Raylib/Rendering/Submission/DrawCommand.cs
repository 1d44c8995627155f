using RlMesh = Raylib_cs.Mesh;

namespace Platform.RaylibHost;

/// <summary>One draw of the final list: a raylib mesh with a material, a placement and how to sort it.</summary>
internal struct DrawCommand
{
    public RlMesh mesh;
    public MaterialState material;
    /// <summary>Local to world, row vectors (the game's convention).</summary>
    public Matrix4x4 world;
    /// <summary>The inverse of <see cref="world"/>, which turns normals when handed to GL as is.</summary>
    public Matrix4x4 worldInverse;
    /// <summary>Set for text: the font atlas replaces the material's texture.</summary>
    public uint textureOverride;
    public bool particles;
    /// <summary>Within reach of a point or spot light (for a static batch: one of the camera's nearest not baked in).</summary>
    public bool pointLit;
    /// <summary>A static batch: the still lights come baked in its vertices.</summary>
    public bool bakedLight;
    /// <summary>A merged mesh (static or moving), already in world space with unit normals.</summary>
    public bool worldSpace;
    /// <summary>A moving draw's lights (it may merge, and settle into a static batch, only lit the same).</summary>
    public LightChoice lights;
    /// <summary>A moving draw's world box, for how big its faces may be.</summary>
    public Bounds bounds;
    /// <summary>Squared distance from the camera, for the draw order.</summary>
    public float distance;

    /// <summary>Text and particles are seen from both sides; a mirroring world matrix winds the mesh the other way round.</summary>
    public readonly FaceCull cull
        => textureOverride != 0 || particles ? FaceCull.None
            : world.GetDeterminant() < 0f ? FaceCull.GlBack : FaceCull.GlFront;
}
