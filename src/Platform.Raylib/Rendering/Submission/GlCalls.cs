using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Platform.RaylibHost;

/// <summary>
/// The renderer's only way to the GPU for 3D: programs, uniforms, textures and indexed draws through rlgl,
/// each made only when it changes something. raylib's DrawMesh re-binds the program, every matrix and every
/// texture slot on every call and unbinds them after; on the software driver that doubles the cost of a
/// draw. Every call can be recorded for the benchmark's replay.
/// </summary>
internal sealed unsafe class GlCalls(DrawRecorder recorder)
{
    const int textureSlots = 3;
    readonly uint[] boundTextures = new uint[textureSlots];
    uint program;
    /// <summary>
    /// The software driver rasterises only what has been flushed, and only after the flush: handing it the
    /// frame in parts of about this many triangles lets its raster threads fill the first part while this thread
    /// still shades the vertices of the next. Fewer makes each part's setup cost more than the overlap saves.
    /// </summary>
    const int trianglesPerFlush = 2000;
    int unflushed;

    public int drawCalls { get; private set; }
    public int triangles { get; private set; }

    public DrawRecorder recorder { get; } = recorder;

    public void BeginFrame() => drawCalls = triangles = unflushed = 0;

    /// <summary>Starts the raster threads on what has been drawn so far.</summary>
    public void Flush()
    {
        unflushed = 0;
        GlNative.glFlush();
        recorder.Add(new DrawOp(DrawOpKind.Flush));
    }

    public void Use(Raylib_cs.Shader shader)
    {
        if (program == shader.Id) return;
        program = shader.Id;
        Rlgl.EnableShader(shader.Id);
        recorder.Add(new DrawOp(DrawOpKind.UseShader, id: shader.Id));
    }

    /// <summary>Writes a uniform of the program in use.</summary>
    public void Uniform(int location, float* values, ShaderUniformDataType type, int count)
    {
        Rlgl.SetUniform(location, values, (int)type, count);
        if (recorder.recording)
            recorder.Add(new DrawOp(DrawOpKind.Uniform, location: location, values: new ReadOnlySpan<float>(values, Components(type) * count).ToArray(), uniformType: type, count: count));
    }

    public void Matrix(int location, Matrix4x4 value)
    {
        if (location < 0) return;
        Rlgl.SetUniformMatrix(location, value);
        recorder.Add(new DrawOp(DrawOpKind.UniformMatrix, location: location, matrix: value));
    }

    public void Texture(int slot, uint id)
    {
        if (boundTextures[slot] == id) return;
        boundTextures[slot] = id;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        recorder.Add(new DrawOp(DrawOpKind.BindTexture, id: id, location: slot));
    }

    public void Draw(in RlMesh mesh)
    {
        int indices = mesh.TriangleCount * 3;
        if (indices == 0) return;
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, indices, null);
        drawCalls++;
        triangles += mesh.TriangleCount;
        unflushed += mesh.TriangleCount;
        if (unflushed >= trianglesPerFlush) Flush();
        recorder.Add(new DrawOp(DrawOpKind.DrawElements, id: mesh.VaoId, count: indices));
    }

    /// <summary>Leaves GL as raylib's own 2D drawing expects it: no program, no vertex array, texture slot 0 active.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        for (int slot = textureSlots - 1; slot >= 0; slot--)
        {
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.DisableTexture();
            boundTextures[slot] = 0;
        }
        program = 0;
        recorder.Add(new DrawOp(DrawOpKind.EndDraws));
    }

    static int Components(ShaderUniformDataType type) => type switch
    {
        ShaderUniformDataType.Vec2 or ShaderUniformDataType.IVec2 => 2,
        ShaderUniformDataType.Vec3 or ShaderUniformDataType.IVec3 => 3,
        ShaderUniformDataType.Vec4 or ShaderUniformDataType.IVec4 => 4,
        _ => 1,
    };
}
