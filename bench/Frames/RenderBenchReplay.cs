/*
 * Walks a recorded list of operations in order and turns each into the matching rlgl or raylib
 * call. The fields of an operation change meaning with its kind, so each case has to read them as
 * they were recorded. GL state carries over from one operation to the next: uniforms go to the
 * shader enabled before them, and draws use whatever textures, depth and blend settings are
 * current. Reordering or skipping operations therefore changes the picture. Textured quads go
 * through a helper that fills rlgl's vertex batch.
 */
using Platform.RaylibHost;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The plain raylib loop of the render benchmark: makes exactly the calls of one recorded host frame through
/// rlgl and raylib (the 3D pass's meshes, shaders, uniforms, textures, state and order, then the UI's and the
/// overlays' quads, text, rectangles and clips), with none of the host's own work around them.
/// </summary>
internal static unsafe class RenderBenchReplay
{
    /// <summary>Between BeginDrawing and the frame's end (see <see cref="RaylibHost.DrawForeignFrame"/>).</summary>
    /// <param name="scene3DOnly">Stops where the 3D pass ends, leaving out the UI and overlays.</param>
    public static void Draw(IReadOnlyList<DrawOp> ops, bool scene3DOnly = false)
    {
        for (int i = 0; i < ops.Count; i++)
        {
            var op = ops[i];
            switch (op.kind)
            {
                case DrawOpKind.Viewport:
                    // Vertices still waiting in rlgl's batch are drawn first, or they would land
                    // in the new viewport.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.Viewport(op.x, op.y, op.width, op.height);
                    break;
                case DrawOpKind.Clear:
                    // A GL clear ignores the viewport but obeys the scissor, so clearing only part
                    // of the target, such as the left 640 of 1280 pixels, needs a scissor around
                    // it.
                    bool whole = op.x == 0 && op.y == 0 && op.width == Raylib.GetRenderWidth() && op.height == Raylib.GetRenderHeight();
                    if (!whole)
                    {
                        Rlgl.EnableScissorTest();
                        Rlgl.Scissor(op.x, op.y, op.width, op.height);
                    }
                    Rlgl.ClearColor(op.color.R, op.color.G, op.color.B, op.color.A);
                    Rlgl.ClearScreenBuffers();
                    if (!whole) Rlgl.DisableScissorTest();
                    break;
                case DrawOpKind.ClearDepth:
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(op.x, op.y, op.width, op.height);
                    // ClearScreenBuffers clears colour and depth together. Masking colour keeps
                    // the picture, and the mask must come back on afterwards or later draws would
                    // leave no colour.
                    Rlgl.ColorMask(false, false, false, false);
                    Rlgl.ClearScreenBuffers();
                    Rlgl.ColorMask(true, true, true, true);
                    Rlgl.DisableScissorTest();
                    break;
                case DrawOpKind.DepthTest:
                    if (op.on) Rlgl.EnableDepthTest(); else Rlgl.DisableDepthTest();
                    break;
                case DrawOpKind.DepthWrite:
                    if (op.on) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
                    break;
                case DrawOpKind.Blend:
                    if (op.on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
                    break;
                case DrawOpKind.Cull:
                    // Enabling culling does not choose the face. A count of 2 selects rlgl's 1,
                    // the back face; other counts select 0, the front face.
                    if (op.on) { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(op.count == 2 ? 1 : 0); }
                    else Rlgl.DisableBackfaceCulling();
                    break;
                case DrawOpKind.UseShader:
                    Rlgl.EnableShader(op.id);
                    break;
                case DrawOpKind.Uniform:
                    // Pinned because rlgl takes a raw pointer, and the array must not move during
                    // the call.
                    fixed (float* data = op.values) Rlgl.SetUniform(op.location, data, (int)op.uniformType, op.count);
                    break;
                case DrawOpKind.UniformMatrix:
                    Rlgl.SetUniformMatrix(op.location, op.matrix);
                    break;
                case DrawOpKind.BindTexture:
                    // The location is a texture slot here, not a uniform location.
                    Rlgl.ActiveTextureSlot(op.location);
                    Rlgl.EnableTexture(op.id);
                    break;
                case DrawOpKind.DrawElements:
                    Rlgl.EnableVertexArray(op.id);
                    // The null pointer means no extra offset into the index buffer bound with the
                    // vertex array. The count is in indices, so 36 draws 12 triangles.
                    Rlgl.DrawVertexArrayElements(0, op.count, null);
                    break;
                case DrawOpKind.EndDraws:
                    Rlgl.DisableVertexArray();
                    Rlgl.DisableShader();
                    // Counting down leaves slot 0 active for the 2D drawing that follows.
                    for (int slot = 2; slot >= 0; slot--)
                    {
                        Rlgl.ActiveTextureSlot(slot);
                        Rlgl.DisableTexture();
                    }
                    break;
                case DrawOpKind.Flush:
                    // Hands issued GL commands to the driver but leaves rlgl's own batch waiting,
                    // which is what FlushBatch draws.
                    GlNative.glFlush();
                    break;
                case DrawOpKind.FlushBatch:
                    Rlgl.DrawRenderBatchActive();
                    break;
                case DrawOpKind.Quads:
                    Quads(op);
                    break;
                case DrawOpKind.Text:
                    fixed (int* codepoints = op.codepoints)
                        Raylib.DrawTextCodepoints(op.font, codepoints, op.codepoints!.Length, new Vector2(op.box.X, op.box.Y), op.size, op.spacing, op.color);
                    break;
                case DrawOpKind.Scissor:
                    // Takes y from the top of the screen, unlike Rlgl.Scissor above, which takes
                    // it from the bottom, and draws the pending batch before clipping starts.
                    Raylib.BeginScissorMode(op.x, op.y, op.width, op.height);
                    break;
                case DrawOpKind.EndScissor:
                    Raylib.EndScissorMode();
                    break;
                case DrawOpKind.Rectangle:
                    Raylib.DrawRectangleRec(op.box, op.color);
                    break;
                case DrawOpKind.RoundedRectangle:
                    // Size is the corner roundness here and count the number of segments, while
                    // for RectangleLines size is the line thickness.
                    Raylib.DrawRectangleRounded(op.box, op.size, op.count, op.color);
                    break;
                case DrawOpKind.RectangleLines:
                    Raylib.DrawRectangleLinesEx(op.box, op.size, op.color);
                    break;
                case DrawOpKind.End3D:
                    // Puts back the state raylib's 2D drawing expects: no depth test, back faces
                    // culled, blending on.
                    Rlgl.DisableDepthTest();
                    Rlgl.EnableBackfaceCulling();
                    Rlgl.SetCullFace(1);
                    Rlgl.EnableColorBlend();
                    Rlgl.Viewport(op.x, op.y, op.width, op.height);
                    // Comes after the state is restored, so a replay cut short leaves the same
                    // state as one that goes on to the UI.
                    if (scene3DOnly) return;
                    break;
            }
        }
    }

    /// <summary>A run of the UI's textured quads, as raylib's own textured shapes send them.</summary>
    static void Quads(in DrawOp op)
    {
        var corners = op.corners!;
        // Counted in vertices, four to a quad, so 10 quads ask for 40. It must precede Begin,
        // since a batch without enough room is drawn and emptied here.
        Rlgl.CheckRenderBatchLimit(corners.Length);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(op.id);
        foreach (var corner in corners)
        {
            Rlgl.Color4ub(corner.color.R, corner.color.G, corner.color.B, corner.color.A);
            Rlgl.TexCoord2f(corner.uv.X, corner.uv.Y);
            // The vertex comes last because it stores the colour and texture coordinate set just
            // before it.
            Rlgl.Vertex2f(corner.position.X, corner.position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
