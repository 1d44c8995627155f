using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Draws the scene for every enabled camera, in depth order, into its viewport: clears, the sky, the opaque
/// draws front to back, then the blended draws back to front. Each camera culls the static
/// batches and the dynamic draws by world bounds, its layer mask and what the big still faces in front hide
/// (<see cref="OcclusionBuffer"/>, where that pays: <see cref="OcclusionWorth"/>), and merges the small moving
/// meshes it sees by material. After the cameras' culling, renderers learn whether they were in a camera's
/// view (visibility callbacks, hidden behind a wall or not). All but the drawing runs in
/// <see cref="Prepare"/>, before the previous frame is presented.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly DrawRecorder recorder;
    readonly GlCalls gl;
    readonly LitShaders lit;
    readonly ParticleShader particleShader;
    readonly SkyShader skyShader;
    readonly SkyDrawer sky;
    readonly DrawSubmitter submitter;
    readonly GpuMeshes meshes = new();
    readonly MaterialStates materials = new();
    readonly StaticBatcher batcher;
    readonly TextMeshBuilder texts = new();
    readonly RendererTracker tracker;
    readonly ParticleDrawer particles = new();
    readonly FrameLighting lighting;
    readonly DynamicBatcher dynamicBatcher = new();
    readonly OcclusionBuffer occlusion = new();
    readonly VisibilityDispatch sight = new();
    readonly Action<RendererState, MaterialState> drawAlone;
    /// <summary>The camera of the pass under way, for the moving draws' order and the merged meshes' faces.</summary>
    ViewPoint passView;
    readonly List<Camera> cameras = new(4);
    readonly List<CameraPass> passes = new(4);
    /// <summary>Five seconds at 60 frames a second between looks for GPU copies gone idle.</summary>
    const int sweepEveryFrames = 300;
    int frame;

    public GpuTextures textures { get; }

    /// <summary>Draws and triangles of the last frame, every camera together.</summary>
    public FrameStats lastFrame { get; private set; }

    public SceneRenderer(DrawRecorder recorder)
    {
        this.recorder = recorder;
        gl = new GlCalls(recorder);
        textures = new GpuTextures();
        batcher = new StaticBatcher(materials);
        lighting = new FrameLighting(batcher.lights);
        lit = new LitShaders(gl, lighting);
        particleShader = new ParticleShader(gl);
        skyShader = new SkyShader(gl);
        sky = new SkyDrawer(skyShader, gl);
        submitter = new DrawSubmitter(lit, lighting, particleShader, textures, gl);
        gl.End();
        tracker = new RendererTracker(batcher, texts);
        drawAlone = (s, _) => SubmitDynamic(s);
        Engine.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>
    /// Before the frame's drawing begins (no GL): follows the renderers, batches the still ones and culls for
    /// every camera.
    /// </summary>
    public void Prepare(int screenWidth, int screenHeight)
    {
        frame++;
        tracker.Update();
        CollectCameras();
        while (passes.Count < cameras.Count) passes.Add(new CameraPass());
        for (int i = 0; i < cameras.Count; i++)
        {
            var pass = passes[i];
            pass.Begin(cameras[i], new CameraView(cameras[i], screenWidth, screenHeight));
            Cull(pass);
        }
        sight.Dispatch();
    }

    /// <summary>How bright this frame's 3D comes out: below 1 under a dim the UI folds in (<see cref="ScreenDim"/>).</summary>
    public float screenKeep
    {
        get => lighting.screenKeep;
        set => lighting.screenKeep = value;
    }

    /// <summary>Between BeginDrawing and the UI: draws what <see cref="Prepare"/> found.</summary>
    public void Render(int screenWidth, int screenHeight)
    {
        textures.BeginFrame(frame);
        materials.BeginFrame(frame);
        gl.BeginFrame();
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            recorder.Add(new DrawOp(DrawOpKind.Clear, 0, 0, screenWidth, screenHeight, color: new Raylib_cs.Color(0, 0, 0, 255)));
        }
        for (int i = 0; i < cameras.Count; i++) DrawCamera(passes[i], screenWidth, screenHeight);
        lastFrame = new FrameStats(gl.drawCalls, gl.triangles, cameras.Count, batcher.batches.Count);
        if (frame % sweepEveryFrames == 0) Sweep(everything: false);
    }

    void CollectCameras()
    {
        cameras.Clear();
        // Insertion by depth keeps creation order among equal depths.
        foreach (var c in RenderRegistry.cameras)
        {
            if (!c.isRendering) continue;
            int at = cameras.Count;
            while (at > 0 && cameras[at - 1].depth > c.depth) at--;
            cameras.Insert(at, c);
        }
    }

    // One camera -------------------------------------------------------------------------------------

    /// <summary>What the camera sees: batches and moving renderers in its frustum and layers, not hidden by the big still faces.</summary>
    void Cull(CameraPass pass)
    {
        ref readonly var view = ref pass.view;
        int mask = pass.camera.cullingMask;
        bool occluding = pass.occlusion.ShouldRun(frame);
        if (occluding) DrawOccluders(view, mask);
        int hidden = 0;
        // By index throughout: these lists are read through interfaces, whose enumerators would allocate every frame.
        var batches = batcher.batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if ((mask & (1 << batch.layer)) == 0 || !view.frustum.Intersects(batch.bounds)) continue;
            // Seen is in view, hidden or not: the same whether or not this frame's occlusion pass runs.
            foreach (var (member, _) in batch.members)
                if (!sight.Saw(member) && view.frustum.Intersects(member.worldBounds)) sight.See(member);
            if (occluding && occlusion.Hides(batch.bounds)) hidden += batch.combined.triangleCount;
            else pass.batches.Add(batch);
        }
        var dynamic = tracker.dynamic;
        for (int i = 0; i < dynamic.Count; i++)
        {
            var s = dynamic[i];
            if ((mask & (1 << s.renderer.gameObject.layer)) == 0 || !view.frustum.Intersects(s.worldBounds)) continue;
            sight.See(s);
            if (occluding && occlusion.Hides(s.worldBounds)) hidden += s.poseMesh!.triangleCount;
            else pass.dynamic.Add(s);
        }
        if (occluding) pass.occlusion.Record(frame, hidden);
        // Particle systems are drawn from this frame's particles; seen is whether their bounds are in view.
        var particleStates = tracker.particles;
        for (int i = 0; i < particleStates.Count; i++)
        {
            var s = particleStates[i];
            var r = s.renderer;
            if ((mask & (1 << r.gameObject.layer)) != 0 && r is ParticleSystemRenderer { particleSystem.particleCount: > 0 } && view.frustum.Intersects(r.bounds))
                sight.See(s);
        }
    }

    void DrawCamera(CameraPass pass, int screenWidth, int screenHeight)
    {
        var camera = pass.camera;
        ref readonly var view = ref pass.view;
        lighting.Gather(view.position);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.x, view.y, view.width, view.height);
        recorder.Add(new DrawOp(DrawOpKind.Viewport, view.x, view.y, view.width, view.height));
        Clear(camera, view, screenWidth, screenHeight);
        if (camera.clearFlags == CameraClearFlags.Skybox && SkyDrawer.HasSky) DrawSky(view);
        Rlgl.EnableDepthTest();
        recorder.Add(new DrawOp(DrawOpKind.DepthTest, on: true));
        lit.BeginPass();
        submitter.BeginPass(view);

        SubmitBatches(pass);
        SubmitDynamic(pass);
        particles.Collect(tracker.particles, view, camera.cullingMask, materials, submitter, frame);
        submitter.FlushOpaque();
        submitter.FlushBlended();
        End3D(screenWidth, screenHeight);
    }

    /// <summary>
    /// The sky first, under everything the camera draws: the software driver pays for each of its pixels either way,
    /// and less when they are not tested against the scene's depth.
    /// </summary>
    void DrawSky(in CameraView view)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        recorder.Add(new DrawOp(DrawOpKind.DepthTest, on: false));
        recorder.Add(new DrawOp(DrawOpKind.DepthWrite, on: false));
        sky.Draw(view, lighting.sunDirection, screenKeep);
        Rlgl.EnableDepthMask();
        recorder.Add(new DrawOp(DrawOpKind.DepthWrite, on: true));
    }

    void Clear(Camera camera, in CameraView view, int screenWidth, int screenHeight)
    {
        var flags = camera.clearFlags;
        if (flags == CameraClearFlags.Nothing) return;
        // The software driver clears a whole surface in a blink but a scissored part pixel by pixel.
        bool wholeScreen = view.x == 0 && view.y == 0 && view.width == screenWidth && view.height == screenHeight;
        if (!wholeScreen)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(view.x, view.y, view.width, view.height);
        }
        if (flags == CameraClearFlags.Depth)
        {
            // A clear honours the colour mask: this clears depth alone.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            recorder.Add(new DrawOp(DrawOpKind.ClearDepth, view.x, view.y, view.width, view.height));
        }
        else
        {
            var bg = (flags == CameraClearFlags.Skybox && SkyDrawer.HasSky ? SkyDrawer.clearColor : camera.backgroundColor) * screenKeep;
            var color = new Raylib_cs.Color(RaylibMeshes.ToByte(bg.r), RaylibMeshes.ToByte(bg.g), RaylibMeshes.ToByte(bg.b), (byte)255);
            Rlgl.ClearColor(color.R, color.G, color.B, color.A);
            Rlgl.ClearScreenBuffers();
            recorder.Add(new DrawOp(DrawOpKind.Clear, view.x, view.y, view.width, view.height, color: color));
        }
        if (!wholeScreen) Rlgl.DisableScissorTest();
    }

    /// <summary>The big still faces in view, front sides only, into this camera's occlusion buffer.</summary>
    void DrawOccluders(in CameraView view, int mask)
    {
        occlusion.Begin(view.worldToClip, view.position, view.forward, view.aspect, view.near);
        var batches = batcher.batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.occluders.Count == 0 || (mask & (1 << batch.layer)) == 0 || !view.frustum.Intersects(batch.bounds)) continue;
            foreach (var quad in batch.occluders)
                if (Vector3.Dot(quad.normal, quad.centre - view.position) < 0f) occlusion.AddQuad(quad.a, quad.b, quad.c, quad.d);
        }
    }

    void SubmitBatches(CameraPass pass)
    {
        var eye = pass.view.position;
        foreach (var batch in pass.batches)
        {
            var gpu = meshes.Get(batch.combined, frame, batch.bakedLight, batch.bakedLightVersion);
            var state = materials.Get(batch.material);
            bool lit = lighting.unbaked.Touches(batch.bounds);
            float distance = Vector3.DistanceSquared(eye, batch.bounds.center);
            foreach (var chunk in gpu.SubMesh(0))
                submitter.Add(new DrawCommand { mesh = chunk, material = state, world = Matrix4x4.Identity, worldInverse = Matrix4x4.Identity, pointLit = lit, bakedLight = true, worldSpace = true, distance = distance });
        }
    }

    void SubmitDynamic(CameraPass pass)
    {
        ref readonly var view = ref pass.view;
        passView = new ViewPoint(view.position, view.forward, view.orthographic);
        foreach (var s in pass.dynamic)
        {
            if (s.renderer.MaterialAt(0) is { } first)
            {
                var state = materials.Get(first);
                if (DynamicBatcher.Mergeable(s, s.poseMesh!, state))
                {
                    dynamicBatcher.Add(s, state, lighting.Choose(s.worldBounds));
                    continue;
                }
            }
            SubmitDynamic(s);
        }
        dynamicBatcher.Flush(passView, submitter, drawAlone);
    }

    /// <summary>One moving renderer's own draws, a sub-mesh each.</summary>
    void SubmitDynamic(RendererState s)
    {
        var r = s.renderer;
        var gpu = meshes.Get(s.poseMesh!, frame);
        float distance = Vector3.DistanceSquared(passView.eye, s.worldBounds.center);
        var lights = lighting.Choose(s.worldBounds);
        for (int sub = 0; sub < gpu.subMeshCount; sub++)
        {
            var material = r.MaterialAt(sub);
            if (material is null) continue;
            var state = materials.Get(material);
            foreach (var chunk in gpu.SubMesh(sub))
                submitter.Add(new DrawCommand { mesh = chunk, material = state, world = s.worldMatrix, worldInverse = s.worldInverse, textureOverride = s.textureOverride, distance = distance, pointLit = lights.count > 0, lights = lights, bounds = s.worldBounds });
        }
    }

    void End3D(int screenWidth, int screenHeight)
    {
        gl.End();
        // The raster threads take the last of the scene while this thread paints the UI.
        gl.Flush();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Rlgl.EnableColorBlend();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        recorder.Add(new DrawOp(DrawOpKind.End3D, 0, 0, screenWidth, screenHeight));
    }

    void Sweep(bool everything)
    {
        meshes.Sweep(frame, everything);
        dynamicBatcher.Sweep(frame, everything);
        texts.Sweep();
        particles.Sweep(frame, everything);
    }

    /// <summary>Nothing of a scene outlives it: its batches, baked lights and every GPU copy go; the next scene uploads what it draws.</summary>
    void OnSceneUnloaded()
    {
        batcher.Clear();
        sight.Clear();
        Sweep(everything: true);
        textures.Clear();
        materials.Clear();
    }

    public void Dispose()
    {
        Engine.SceneUnloaded -= OnSceneUnloaded;
        batcher.Clear();
        particles.Dispose();
        dynamicBatcher.Dispose();
        meshes.Dispose();
        textures.Dispose();
        sky.Dispose();
        skyShader.Dispose();
        particleShader.Dispose();
        lit.Dispose();
    }
}
