/*
 * Supplies the material and bounds for drawing a ParticleSystem's particles, and has no mesh to
 * offer. The system is looked up on the same object when first needed and cached for as long as it
 * is alive. Bounds are not cached: localBounds scans the live particles on each call, and bounds
 * builds on it for world-space systems.
 */
namespace Platform;

/// <summary>Draws the live particles of the <see cref="ParticleSystem"/> on its object as camera-facing quads.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    static Material? particleMaterial;
    ParticleSystem? system;

    /// <summary>The soft round dot, unlit and blended, that particle systems draw with unless given another.</summary>
    public static Material defaultParticleMaterial
    {
        get
        {
            // Shared by the renderers that use it, built on first request and again if the earlier
            // one is no longer alive.
            if (IsAlive(particleMaterial)) return particleMaterial;
            particleMaterial = new Material(Shader.Find("Particles/Standard Unlit")) { name = "Default-Particle", mainTexture = SoftDot() };
            return particleMaterial;
        }
    }

    internal ParticleSystem? particleSystem
    {
        get
        {
            if (!IsAlive(system)) system = GetComponent<ParticleSystem>();
            return system;
        }
    }

    internal override Mesh? ResolveMesh() => null;

    /// <summary>World box around the live particles.</summary>
    public override Bounds bounds
    {
        get
        {
            var ps = particleSystem;
            // World-space particles already hold world positions, so their box is returned without
            // conversion.
            return ps is not null && ps.simulatesInWorld ? localBounds : base.bounds;
        }
    }

    /// <summary>Box around the live particles, in the system's simulation space (the world's for world-space systems).</summary>
    public override Bounds localBounds
    {
        get
        {
            var ps = particleSystem;
            // With nothing alive there is no first particle to start the box from, so an empty box
            // is returned.
            if (ps is null || ps.particleCount == 0) return default;
            var span = ps.Particles;
            Vector3 lo = span[0].position, hi = lo;
            float biggest = 0f;
            foreach (ref readonly var p in span)
            {
                lo = Vector3.Min(lo, p.position);
                hi = Vector3.Max(hi, p.position);
                biggest = MathF.Max(biggest, ps.SizeOf(p));
            }
            var box = Bounds.MinMax(lo, hi);
            // Positions are quad centres, so the box grows by the largest current size to allow
            // for the quads' extent.
            box.Expand(biggest);
            return box;
        }
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        // A material that is already assigned is kept.
        if (materialCount == 0) sharedMaterial = defaultParticleMaterial;
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        // Drops the cached reference so the next access looks on this object.
        system = null;
    }

    static Texture2D SoftDot()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { name = "Default-Particle", wrapMode = TextureWrapMode.Clamp };
        var texels = new Color[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Samples texel centres on a -1..1 square: x = 0 gives 0.5 / 32 * 2 - 1 =
                // -0.96875.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float fall = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                // The cubic eases alpha at both ends: 1 at the centre, 0.5 halfway out, and 0 from
                // the rim into the corners.
                texels[y * size + x] = new Color(1f, 1f, 1f, fall * fall * (3f - 2f * fall));
            }
        texture.SetPixels(texels);
        texture.Apply(false, true);
        return texture;
    }
}
