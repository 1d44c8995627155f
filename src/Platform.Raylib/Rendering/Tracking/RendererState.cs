namespace Platform.RaylibHost;

/// <summary>What the renderer keeps about one platform renderer between frames.</summary>
internal sealed class RendererState(Renderer renderer, RendererTracker owner)
{
    public readonly Renderer renderer = renderer;
    public readonly RendererTracker owner = owner;

    /// <summary>Static geometry is what has kept its pose for a few frames.</summary>
    public Stillness stillness = new();

    // Pose and bounds, refreshed when the transform or the mesh changes.
    public Matrix4x4 worldMatrix;
    public Bounds worldBounds;
    public int poseStamp = int.MinValue;
    public Mesh? poseMesh;
    public int poseMeshVersion = int.MinValue;
    public Matrix4x4 worldInverse;
    /// <summary>The rigid body moving this renderer, looked up again whenever it moves.</summary>
    public Rigidbody? body;
    /// <summary>For text: the font atlas it is drawn with.</summary>
    public uint textureOverride;

    /// <summary>The static batch drawing this renderer, if any, with what it was batched with.</summary>
    public StaticBatch? batch;
    public Mesh? batchedMesh;
    public int batchedMeshVersion;
    public int batchedLayer;

    /// <summary>The round of <see cref="VisibilityDispatch"/> in which a camera last saw it.</summary>
    public int seenRound;
}
