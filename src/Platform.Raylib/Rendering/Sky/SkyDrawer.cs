using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Draws <see cref="RenderSettings.skybox"/> under everything a camera then draws: the gradient dome, the sun
/// (disc and glow) in the sun light's direction, and stars when the sky has them.
/// </summary>
internal sealed class SkyDrawer : IDisposable
{
    /// <summary>The soft halo round the sun disc, as a share of the disc's own colour.</summary>
    const float glowStrength = 0.35f;

    readonly SkyShader sky;
    readonly GlCalls gl;
    readonly GpuMesh dome, sunDisc, sunGlow, stars;

    public SkyDrawer(SkyShader sky, GlCalls gl)
    {
        this.sky = sky;
        this.gl = gl;
        dome = Upload(SkyMeshes.Dome());
        sunDisc = Upload(SkyMeshes.Disc(soft: false));
        sunGlow = Upload(SkyMeshes.Disc(soft: true));
        stars = Upload(SkyMeshes.Stars());
    }

    static GpuMesh Upload(Mesh mesh)
    {
        var gpu = new GpuMesh(mesh);
        gpu.Refresh();
        return gpu;
    }

    /// <summary>False when there is no sky material: the camera's background colour stays.</summary>
    public static bool HasSky => Object.IsAlive(RenderSettings.skybox);

    /// <summary>What a sky camera clears to: the ground colour the dome fades to well below the horizon, where it is not drawn.</summary>
    public static Platform.Color clearColor => RenderSettings.skybox!.GetColor(SkyMaterial.groundColor);

    /// <summary>Right after the camera's clear, without depth; <paramref name="screenKeep"/>: how bright it comes out.</summary>
    public void Draw(in CameraView view, Vector3 sunDirection, float screenKeep)
    {
        var m = RenderSettings.skybox!;
        var u = sky.uniforms;
        u.Set(sky.screenKeep, screenKeep);
        u.SetMatrix(sky.matView, view.view);
        u.SetMatrix(sky.skyProjection, view.skyProjection);
        u.Set(sky.skyColor, Rgb(m.GetColor(SkyMaterial.skyColor)));
        u.Set(sky.horizonColor, Rgb(m.GetColor(SkyMaterial.horizonColor)));
        u.Set(sky.groundColor, Rgb(m.GetColor(SkyMaterial.groundColor)));

        SetState(blend: false);
        u.Set(sky.flatColor, Vector4.Zero);
        Submit(dome, Matrix4x4.Identity);

        SetState(blend: true);
        float starAmount = Math.Clamp(m.GetFloat(SkyMaterial.stars), 0f, 1f);
        if (starAmount > 0f)
        {
            u.Set(sky.flatColor, new Vector4(1f, 1f, 1f, starAmount));
            Submit(stars, Matrix4x4.Identity);
        }
        var sun = m.GetColor(SkyMaterial.sunColor);
        float radius = Math.Clamp(m.GetFloat(SkyMaterial.sunSize), 0f, 30f) * Mathf.Deg2Rad;
        if (sun.a > 0f && radius > 0f)
        {
            u.Set(sky.flatColor, new Vector4(sun.r, sun.g, sun.b, sun.a * glowStrength));
            Submit(sunGlow, SunPlacement(-sunDirection, MathF.Tan(radius * 6f)));
            u.Set(sky.flatColor, new Vector4(sun.r, sun.g, sun.b, sun.a));
            Submit(sunDisc, SunPlacement(-sunDirection, MathF.Tan(radius)));
        }
        Rlgl.EnableBackfaceCulling();
        gl.recorder.Add(new DrawOp(DrawOpKind.Cull, on: true));
    }

    /// <summary>Turns the unit disc around +z to face along <paramref name="toSun"/>, scaled to its angular radius (rlgl layout).</summary>
    static Matrix4x4 SunPlacement(Vector3 toSun, float scale)
    {
        var rotation = Quaternion.LookRotation(toSun);
        return Matrix4x4.Transpose(Matrix4x4.CreateScale(scale, scale, 1f) * Matrix4x4.CreateFromQuaternion(rotation));
    }

    void SetState(bool blend)
    {
        Rlgl.DisableBackfaceCulling();
        if (blend) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        gl.recorder.Add(new DrawOp(DrawOpKind.Cull, on: false));
        gl.recorder.Add(new DrawOp(DrawOpKind.Blend, on: blend));
    }

    void Submit(GpuMesh mesh, Matrix4x4 placement)
    {
        sky.uniforms.SetMatrix(sky.matModel, placement);
        gl.Draw(mesh.SubMesh(0)[0]);
    }

    static Vector3 Rgb(Platform.Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        dome.Dispose();
        sunDisc.Dispose();
        sunGlow.Dispose();
        stars.Dispose();
    }
}
