using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Issues the draws of a camera's final list: opaque ones front to back (so the depth test spares the pixels
/// behind them their shading), then blended ones back to front, with the GL state each needs, and counts draws
/// and triangles.
/// </summary>
internal sealed class DrawSubmitter
{
    readonly LitShaders lit;
    readonly FrameLighting lighting;
    readonly ParticleShader particle;
    readonly GpuTextures textures;
    readonly GlCalls gl;
    bool? blend, depthWrite;
    FaceCull? cull;
    Matrix4x4 viewProjection;
    Vector3 eye, eyeForward;

    readonly List<DrawCommand> opaque = new(1024);
    readonly List<DrawCommand> blended = new(256);

    static readonly Comparison<DrawCommand> frontToBack = static (a, b) =>
    {
        int q = a.material.renderQueue.CompareTo(b.material.renderQueue);
        return q != 0 ? q : a.distance.CompareTo(b.distance);
    };

    static readonly Comparison<DrawCommand> backToFront = static (a, b) =>
    {
        int q = a.material.renderQueue.CompareTo(b.material.renderQueue);
        return q != 0 ? q : b.distance.CompareTo(a.distance);
    };

    public DrawSubmitter(LitShaders lit, FrameLighting lighting, ParticleShader particle, GpuTextures textures, GlCalls gl)
    {
        this.lit = lit;
        this.lighting = lighting;
        this.particle = particle;
        this.textures = textures;
        this.gl = gl;
    }

    /// <summary>A new camera: its matrices for the particle shader and for every draw's own.</summary>
    public void BeginPass(in CameraView view)
    {
        viewProjection = view.viewProjection;
        eye = view.position;
        eyeForward = view.forward;
        particle.uniforms.SetMatrix(particle.matView, view.view);
        particle.uniforms.SetMatrix(particle.matProjection, view.projection);
        particle.uniforms.Set(particle.screenKeep, lighting.screenKeep);
    }

    public void Add(in DrawCommand command)
    {
        if (command.material.transparent) blended.Add(command);
        else opaque.Add(command);
    }

    /// <summary>Draws and empties the opaque list, nearest first.</summary>
    public void FlushOpaque() => Flush(opaque, frontToBack);

    /// <summary>Draws and empties the blended list, back to front.</summary>
    public void FlushBlended() => Flush(blended, backToFront);

    void Flush(List<DrawCommand> list, Comparison<DrawCommand> order)
    {
        // Other passes (the sky) touch the same GL state: start from a clean slate.
        blend = depthWrite = null;
        cull = null;
        list.Sort(order);
        foreach (ref readonly var c in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list)) Draw(c);
        list.Clear();
        SetDepthWrite(true);
        SetBlend(true);
    }

    void Draw(in DrawCommand c)
    {
        var m = c.material;
        SetBlend(m.transparent);
        SetDepthWrite(!m.transparent);
        SetCull(c.cull);
        uint albedo = c.textureOverride != 0 ? c.textureOverride : textures.Get(m.mainTexture).Id;
        if (c.particles)
        {
            var p = particle.uniforms;
            p.Set(particle.mainST, m.mainST);
            p.Set(particle.colDiffuse, m.color);
            p.SetMatrix(particle.matModel, Matrix4x4.Transpose(c.world));
            gl.Texture(0, albedo);
            gl.Draw(c.mesh);
            return;
        }
        var features = m.features;
        if (c.textureOverride != 0) features |= LitFeatures.Textured;
        if (m.emission != Vector3.Zero || lighting.fogOn) features |= LitFeatures.Haze;
        // Lights cost every vertex they might touch: only draws within their reach compile them in.
        if (!features.HasFlag(LitFeatures.Unlit))
        {
            if (c.bakedLight) features |= LitFeatures.BakedLight;
            if (c.worldSpace) features |= LitFeatures.WorldSpace;
            if (c.pointLit) features |= LitFeatures.PointLights;
        }
        // A moving draw takes the lights that reach it, whichever the camera's nearest are.
        bool ownLights = features.HasFlag(LitFeatures.PointLights) && !features.HasFlag(LitFeatures.BakedLight);
        if (ownLights && FrameLighting.NeedsPixelLights(c.bounds, lighting.Use(c.lights))) features |= LitFeatures.PixelLights;
        var shader = lit.Get(features);
        if (ownLights) lighting.ApplyLightsTo(shader);
        var u = shader.uniforms;
        u.Set(shader.colDiffuse, m.color);
        u.Set(shader.mainST, m.mainST);
        u.Set(shader.emission, m.emission);
        if (features.HasFlag(LitFeatures.Cutout)) u.Set(shader.cutoff, m.cutoff);
        // rlgl wants column vectors: the transposes. The inverse of the world matrix, untransposed, is the normal matrix.
        u.SetMatrix(shader.mvp, Matrix4x4.Transpose(c.world * viewProjection));
        u.Set(shader.depthPlane, DepthPlane(c.world));
        if (!features.HasFlag(LitFeatures.WorldSpace))
        {
            if (!features.HasFlag(LitFeatures.Unlit)) u.SetMatrix(shader.matNormal, c.worldInverse);
            if (features.HasFlag(LitFeatures.PointLights)) u.SetMatrix(shader.matModel, Matrix4x4.Transpose(c.world));
        }
        if (features.HasFlag(LitFeatures.Textured)) gl.Texture(0, albedo);
        if (features.HasFlag(LitFeatures.Detail))
        {
            u.Set(shader.detailST, m.detailST);
            gl.Texture(1, textures.Get(m.detailAlbedo).Id);
            gl.Texture(2, textures.Get(m.detailMask).Id);
        }
        gl.Draw(c.mesh);
    }

    /// <summary>
    /// The distance along the camera's forward axis of a model-space point p is dot((p, 1), plane): the world
    /// matrix's rows dotted with the axis, less the camera's own depth.
    /// </summary>
    Vector4 DepthPlane(in Matrix4x4 w)
    {
        var f = eyeForward;
        return new Vector4(
            w.M11 * f.X + w.M12 * f.Y + w.M13 * f.Z,
            w.M21 * f.X + w.M22 * f.Y + w.M23 * f.Z,
            w.M31 * f.X + w.M32 * f.Y + w.M33 * f.Z,
            w.M41 * f.X + w.M42 * f.Y + w.M43 * f.Z - Vector3.Dot(eye, f));
    }

    void SetBlend(bool on)
    {
        if (blend == on) return;
        blend = on;
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        gl.recorder.Add(new DrawOp(DrawOpKind.Blend, on: on));
    }

    void SetDepthWrite(bool on)
    {
        if (depthWrite == on) return;
        depthWrite = on;
        if (on) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        gl.recorder.Add(new DrawOp(DrawOpKind.DepthWrite, on: on));
    }

    void SetCull(FaceCull wanted)
    {
        if (cull == wanted) return;
        cull = wanted;
        if (wanted == FaceCull.None) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            // rlgl: 0 culls front faces, 1 back faces.
            Rlgl.SetCullFace(wanted == FaceCull.GlFront ? 0 : 1);
        }
        gl.recorder.Add(new DrawOp(DrawOpKind.Cull, on: wanted != FaceCull.None, count: (int)wanted));
    }
}
