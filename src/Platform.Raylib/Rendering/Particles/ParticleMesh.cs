/*
 * Keeps one growable quad mesh on the GPU and rewrites its centres, corner offsets and colours
 * from a particle system. Fill is the way in: it calls Grow when the particles outnumber the
 * quads, writes the mesh's vertex arrays, then sends them on; drawable then hands out a copy cut
 * to the live count. Texture coordinates and indices depend only on a quad's place in the buffer,
 * so Grow writes them once per size.
 */
using RlMesh = Raylib_cs.Mesh;

namespace Platform.RaylibHost;

/// <summary>The vertex buffer of one particle system: four vertices per live particle, refilled each frame.</summary>
internal sealed unsafe class ParticleMesh : IDisposable
{
    /// <summary>Sixteen particles' worth to start with; the buffer doubles from there.</summary>
    const int firstCapacity = 64;

    /// <summary>
    /// Fill writes through this struct's native pointers, which Grow replaces.
    /// </summary>
    RlMesh mesh;
    /// <summary>
    /// Counted in particles, not vertices: the smallest buffer, 64, holds 256 vertices and 384
    /// indices.
    /// </summary>
    int capacity;

    /// <summary>
    /// Minus one matches no frame number, so a new mesh is filled on first use.
    /// </summary>
    public int filledFrame = -1;
    public int liveCount;
    /// <summary>This frame's placement (identity for world-space particles) and world box.</summary>
    public Matrix4x4 world;
    public Bounds bounds;

    /// <summary>The mesh trimmed to the live particles.</summary>
    public RlMesh drawable
    {
        get
        {
            // The mesh is a struct, so trimming the copy leaves the full count in the field: 10
            // live particles draw 20 triangles.
            var m = mesh;
            m.TriangleCount = liveCount * 2;
            return m;
        }
    }

    public void Fill(ParticleSystem system)
    {
        var particles = system.Particles;
        if (particles.Length > capacity) Grow(particles.Length);
        // Grow stops at the vertex limit, so particles beyond it are left out.
        liveCount = Math.Min(particles.Length, capacity);
        if (liveCount == 0) return;
        var centres = new Span<Vector3>(mesh.Vertices, capacity * 4);
        var offsets = new Span<Vector2>(mesh.TexCoords2, capacity * 4);
        var colors = new Span<uint>(mesh.Colors, capacity * 4);
        for (int i = 0; i < liveCount; i++)
        {
            ref readonly var p = ref particles[i];
            float h = system.SizeOf(p) * 0.5f;
            var c = system.ColorOf(p);
            uint packed = RaylibMeshes.Pack(c);
            int v = i * 4;
            // All four corners sit on the centre; the vertex shader spreads them by the offsets.
            centres[v] = centres[v + 1] = centres[v + 2] = centres[v + 3] = p.position;
            offsets[v] = new Vector2(-h, -h);
            offsets[v + 1] = new Vector2(h, -h);
            offsets[v + 2] = new Vector2(h, h);
            offsets[v + 3] = new Vector2(-h, h);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = packed;
        }
        // Quads past the live ones keep old data, which drawable's triangle count leaves undrawn.
        RaylibMeshes.UpdateParticleStreams(ref mesh, liveCount * 4);
    }

    void Grow(int needed)
    {
        // Nothing is copied over, since Fill rewrites every live quad right after.
        RaylibMeshes.Unload(ref mesh);
        // 10 particles give 64, 100 give 128.
        capacity = Math.Min((int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(needed, firstCapacity)), RaylibMeshes.maxVertices / 4);
        int vertices = capacity * 4;
        var uv = new Vector2[vertices];
        var indices = new int[capacity * 6];
        for (int q = 0; q < capacity; q++)
        {
            uv[q * 4] = new Vector2(0f, 0f);
            uv[q * 4 + 1] = new Vector2(1f, 0f);
            uv[q * 4 + 2] = new Vector2(1f, 1f);
            uv[q * 4 + 3] = new Vector2(0f, 1f);
            // Quad 1 has v = 4 and i = 6: triangles 4, 5, 6 and 4, 6, 7.
            int v = q * 4, i = q * 6;
            indices[i] = v; indices[i + 1] = v + 1; indices[i + 2] = v + 2;
            indices[i + 3] = v; indices[i + 4] = v + 2; indices[i + 5] = v + 3;
        }
        var streams = new RaylibMeshes.Streams { positions = new Vector3[vertices], uv = uv };
        mesh = RaylibMeshes.Upload(streams, indices, dynamic: true);
    }

    public void Dispose() => RaylibMeshes.Unload(ref mesh);
}
