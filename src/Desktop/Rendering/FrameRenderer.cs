using Silk.NET.OpenGL;

namespace Greenvine.Desktop;

/// <summary>Draws all cameras in order: the 3D picture antialiased and at its own resolution, everything over it at the canvas's.</summary>
sealed class FrameRenderer
{
    // A processor cannot shade a large window's worth of pixels in time.
    const float SoftwareSceneHeight = 720;

    // In pixels, for a picture drawn with one sample a pixel.
    const float ThinnestOutline = 1;

    // A picture that frames are drawn through is kept for this many frames after the last that used it, as copies of assets are: a
    // screen that smooths, blurs or lays models over the screen holds pictures of the window's size, which would otherwise stay taken
    // for the rest of the session after it had closed.
    const int IdleFramesKept = 300;

    readonly List<QuadBatch> batches = [];
    readonly DrawList drawList = new();
    readonly CameraPass pass;
    readonly ImageEffects effects;
    readonly RenderTarget scene;
    readonly RenderTarget layer;
    readonly RenderTarget copy;
    readonly RenderTarget smoothed;
    readonly RenderTarget deepScreen;
    readonly StillScenery still;
    Camera? lastInScene;

    // The places left, loaded and shown that the renderer has followed, and the first frame after the place last left, until the next
    // loads.
    int placesLeft = Display.PlacesLeft;
    int placesLoaded = Display.PlacesLoaded;
    int placesShown = Display.PlacesShown;
    int? leftFrom;

    // Whether the managed heap is collected at the end of this frame, the first to show a place and so the one that makes its copies:
    // the renderer's first, and each that a place loaded behind the covered screen starts to show in.
    bool collectsAfterCopies = true;

    // Whether a camera that drew nothing came after the scene's last one.
    bool sceneInterrupted;

    // Where this frame's cameras draw the screen: the screen itself or, from the first camera that draws models straight onto it on,
    // the picture with depth that stands in for it; and whether the screen's depth would have been cleared at the frame's start.
    Canvas screen;
    Canvas realScreen;
    bool clearsScreenDepth;

    public FrameRenderer(GL gl)
    {
        Device = new Device(gl);
        pass = new CameraPass(Device);
        effects = new ImageEffects(Device);
        scene = new RenderTarget(gl, hasDepth: true);
        layer = new RenderTarget(gl, hasDepth: true);
        copy = new RenderTarget(gl, hasDepth: false);
        smoothed = new RenderTarget(gl, hasDepth: false);
        deepScreen = new RenderTarget(gl, hasDepth: true);
        still = new StillScenery(Device);
    }

    public Device Device { get; }

    /// <summary>How many draws of the last frame were of a simpler copy of a mesh, for a model seen small.</summary>
    public int SimplerDraws => pass.Details.Drawn;

    public bool Antialias { get; set; } = true;

    /// <summary>Whether a scene's still part may be kept from one frame to the next; each frame is drawn whole without.</summary>
    public bool KeepsStill { get; set; } = true;

    /// <summary>The bytes of the pictures that frames are drawn through, at their present sizes.</summary>
    public long PassBytes => scene.Bytes + layer.Bytes + copy.Bytes + smoothed.Bytes + deepScreen.Bytes + effects.Bytes + still.Bytes;

    int Samples => Antialias ? 4 : 0;

    // Four samples a pixel cost a software rasteriser about as much again as the rest of the 3D picture. It draws one, and a pass
    // over the finished picture smooths its edges for a fraction of that.
    int SceneSamples => Device.IsSoftware ? 0 : Samples;

    bool SmoothsScene => Antialias && Device.IsSoftware;

    /// <summary>Draws a frame onto the screen, which needs no depth of its own.</summary>
    public void Draw(Canvas screen)
    {
        (this.screen, realScreen) = (screen, screen);
        FollowPlaces();
        Device.BeginFrame();
        pass.Details.BeginFrame();
        effects.BeginFrame();
        batches.Clear();
        QuadSources.Collect(batches);
        var cameras = Camera.Active;
        for (var index = 0; index < cameras.Count; index++)
        {
            if (cameras[index] != null && cameras[index].Target is { } target)
            {
                DrawDirectly(cameras[index], Device.CanvasOf(target));
            }
        }

        var cover = LastCover(cameras, screen);
        Device.Aim(screen, Canvas.Whole);
        if (cover < 0)
        {
            Device.ClearColor(Color.Black);
        }

        var firstSeen = cover > 0 && NoneLinger(cameras, cover) ? cover : 0;
        clearsScreenDepth = AnyTouchesScreenDepth(cameras, firstSeen);
        for (var index = firstSeen; index < cameras.Count; index++)
        {
            if (cameras[index] != null && cameras[index].Target == null)
            {
                DrawToScreen(cameras[index]);
            }
        }

        PresentScene();
        ShowDeepScreen();
        foreach (var picture in (ReadOnlySpan<RenderTarget>)[scene, layer, copy, smoothed, deepScreen])
        {
            picture.EndFrame(IdleFramesKept);
        }

        effects.EndFrame(IdleFramesKept);
        Device.EndFrame();
        CollectAfterCopies();
    }

    // Making the copies of a place reads the files of its pictures and decodes their rows, and the place's arrival leaves more of its
    // own (what the other players' characters are read from, buffers of files): all of it dies at once, in the oldest generation and
    // among the large objects, where the runtime would keep it resident for as long as the place is played. The frame that makes the
    // copies is a long one, under the covering screen's fading, so the heap is collected and compacted at its end, and its free
    // regions and the C heap's free pages go back to the system.
    void CollectAfterCopies()
    {
        if (!collectsAfterCopies)
        {
            return;
        }

        collectsAfterCopies = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Release();
    }

    // A place left, as the hub is for a field, would keep the copies of its textures and meshes on the device for 300 frames or more,
    // and the picture of its still part until a scene is drawn, and the C heap would keep much of what they free. Once the next place has loaded behind the covered screen, what no frame has
    // drawn since the last was left goes, and the C heap's free pages go back to the system: the screen is still covered, so no frame
    // that a player sees is lost to it. What the new place draws is made again as it first draws it.
    void FollowPlaces()
    {
        if (Display.PlacesLeft != placesLeft)
        {
            (placesLeft, leftFrom) = (Display.PlacesLeft, Device.Frame + 1);
        }

        if (Display.PlacesShown != placesShown)
        {
            placesShown = Display.PlacesShown;
            collectsAfterCopies = true;
        }

        if (Display.PlacesLoaded == placesLoaded)
        {
            return;
        }

        placesLoaded = Display.PlacesLoaded;
        if (leftFrom is { } since)
        {
            Device.LetGoUnusedSince(since);
            still.Drop();
            leftFrom = null;
        }

        NativeHeap.Release();
    }

    // A camera over the whole screen hides every camera before it, and the screen's clear colour, when it covers the screen with an
    // opaque picture or replaces it with a scene of its own.
    int LastCover(IReadOnlyList<Camera> cameras, Canvas screen)
    {
        for (var index = cameras.Count - 1; index >= 0; index--)
        {
            var camera = cameras[index];
            if (camera != null && camera.Target == null && camera.Viewport == Canvas.Whole && (camera.Orthographic
                    ? Occlusion.CoverIn(camera, drawList.Gather(camera, batches), screen, Device) >= 0
                    : camera.Clear is CameraClear.Sky or CameraClear.Color))
            {
                return index;
            }
        }

        return -1;
    }

    // Only renderers test and write depth: panels' quads do neither unless a model came before them in the pass, and a camera that
    // starts a scene draws into the scene's own picture. A camera that clears the colour or the depth clears the depth of its part of
    // the screen itself before it draws, and draws nowhere else; only one that clears nothing draws on the depth left before it. Where
    // no such camera sees a renderer, clearing the screen's depth would only cost a software rasteriser a pass over every pixel.
    static bool AnyTouchesScreenDepth(IReadOnlyList<Camera> cameras, int from)
    {
        for (var index = from; index < cameras.Count; index++)
        {
            var camera = cameras[index];
            if (camera != null && camera.Target == null && camera.Clear == CameraClear.Nothing && DrawList.SeesAnyRenderer(camera))
            {
                return true;
            }
        }

        return false;
    }

    static bool NoneLinger(IReadOnlyList<Camera> cameras, int end)
    {
        for (var index = 0; index < end; index++)
        {
            if (cameras[index] != null && cameras[index].Target == null && ImageEffects.Lingers(cameras[index]))
            {
                return false;
            }
        }

        return true;
    }

    // A perspective camera that replaces the picture starts a scene, which further ones join until an effect or a flat camera ends it.
    void DrawToScreen(Camera camera)
    {
        if (DrawsNothing(camera))
        {
            sceneInterrupted = lastInScene != null;
            return;
        }

        if (FiltersScene(camera))
        {
            PresentScene(camera.ColorFilter);
            return;
        }

        var joinsScene = !camera.Orthographic && lastInScene != null && !sceneInterrupted && lastInScene.Viewport == camera.Viewport
            && !ImageEffects.AnyOn(lastInScene);
        if (!joinsScene && lastInScene != null)
        {
            PresentScene();

            // A software rasteriser then fills the finished picture in while this thread sets up what is drawn over it.
            if (Device.IsSoftware)
            {
                Device.HandOver();
            }
        }

        if (joinsScene || (!camera.Orthographic && camera.Clear is CameraClear.Sky or CameraClear.Color))
        {
            var scale = Math.Min(Display.RenderScale, Device.IsSoftware ? Math.Min(1, SoftwareSceneHeight / screen.Height) : 1);
            scene.Fit((int)MathF.Round(screen.Width * scale), (int)MathF.Round(screen.Height * scale), SceneSamples);
            // The still part of a scene is kept where the rasteriser sets up every triangle on this thread, and for the camera that
            // starts the scene, whose picture it replaces.
            pass.Draw(camera, scene.Canvas, drawList.Gather(camera, batches), drawList.FarSight, SceneSamples == 0 ? ThinnestOutline : 0,
                KeepsStill && Device.IsSoftware && SceneSamples == 0 && !joinsScene ? still : null);
            (lastInScene, sceneInterrupted) = (camera, false);
        }
        else
        {
            DrawDirectly(camera, screen);
        }
    }

    // Such a camera changes nothing on the screen, so the scene before it need not be put there yet; a camera after it still starts
    // a scene of its own, as it would have.
    bool DrawsNothing(Camera camera) => camera.Clear is CameraClear.Nothing or CameraClear.Depth && !ImageEffects.AnyOn(camera)
        && drawList.Gather(camera, batches).IsEmpty;

    // A camera that draws nothing and filters the colours of a scene over the whole screen, which is all that the screen then shows,
    // has them filtered as the scene is put on the screen, instead of copying the screen and passing over it again.
    bool FiltersScene(Camera camera) => lastInScene != null && lastInScene.Viewport == Canvas.Whole
        && lastInScene.ColorFilter == ColorMatrix.Identity && ImageEffects.OnlyFilters(lastInScene) && camera.Viewport == Canvas.Whole
        && camera.Clear == CameraClear.Nothing && camera.ColorFilter != ColorMatrix.Identity && ImageEffects.OnlyFilters(camera)
        && drawList.Gather(camera, batches).IsEmpty;

    void DrawDirectly(Camera camera, Canvas canvas)
    {
        var items = drawList.Gather(camera, batches);
        items = items[Math.Max(0, Occlusion.CoverIn(camera, items, canvas, Device))..];
        if (Antialias && camera.Clear == CameraClear.Depth && CameraPass.HasAny<MeshRenderer>(items))
        {
            DrawThroughLayer(camera, canvas, items);
        }
        else
        {
            if (canvas == screen && CameraPass.HasAny<Renderer>(items))
            {
                canvas = DeepScreen();
            }

            pass.Draw(camera, canvas, items, drawList.FarSight);
        }

        if (ImageEffects.AnyOn(camera))
        {
            effects.Present(camera, copy.CopyFrom(canvas), canvas);
        }
    }

    // Only a screen that shows models pays for smooth edges.
    void DrawThroughLayer(Camera camera, Canvas canvas, ReadOnlySpan<DrawItem> items)
    {
        Device.Aim(layer.Fit(canvas.Width, canvas.Height, Samples).Canvas, camera.Viewport);
        Device.ClearColor(Color.Clear);
        pass.Draw(camera, layer.Canvas, items);
        layer.Resolve();
        effects.Overlay(layer, canvas, camera.Viewport);
    }

    // The screen holds no depth of its own: a window's would be as large as its picture and held for the whole session, and only a
    // camera that draws models straight onto the screen, not through the scene's picture or the layer, tests or writes it. From the
    // first such camera of a frame on, the screen is drawn into a picture of its size with depth, which starts as the screen was
    // drawn so far, and which is put on the screen as the frame ends.
    Canvas DeepScreen()
    {
        if (screen != realScreen)
        {
            return screen;
        }

        var (_, width, height) = realScreen;
        screen = deepScreen.Fit(width, height).Canvas;
        Device.Aim(screen, Canvas.Whole);
        Device.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, realScreen.Framebuffer);
        Device.Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        if (clearsScreenDepth)
        {
            Device.ClearDepth();
        }

        return screen;
    }

    void ShowDeepScreen()
    {
        if (screen == realScreen)
        {
            return;
        }

        var (_, width, height) = realScreen;
        Device.Aim(realScreen, Canvas.Whole);
        Device.Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, screen.Framebuffer);
        Device.Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        Device.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, realScreen.Framebuffer);
        screen = realScreen;
    }

    void PresentScene() => PresentScene(lastInScene != null ? lastInScene.ColorFilter : ColorMatrix.Identity);

    // The filter is the scene camera's own, or that of a camera after it that only filters it.
    void PresentScene(ColorMatrix filter)
    {
        if (lastInScene == null)
        {
            return;
        }

        if (SmoothsScene)
        {
            SmoothScene(filter);
        }
        else if (filter == ColorMatrix.Identity && CanResolveInto())
        {
            Device.Aim(screen, lastInScene.Viewport);
            scene.ResolveInto(screen, lastInScene.Viewport);
        }
        else
        {
            scene.Resolve();
            effects.Present(lastInScene, scene, screen, filter);
        }

        lastInScene = null;
    }

    // A picture of the screen's size is smoothed straight onto it, and one of another size into a picture of its own first. A colour
    // filter is laid on in the same pass; a blurred or lingering picture is smoothed first, then shown through all its effects.
    void SmoothScene(ColorMatrix filter)
    {
        var area = lastInScene!.Viewport;
        var sameSize = (scene.Canvas.Width, scene.Canvas.Height) == (screen.Width, screen.Height);
        if (!ImageEffects.OnlyFilters(lastInScene))
        {
            effects.Smooth(scene, smoothed.Fit(scene.Canvas.Width, scene.Canvas.Height).Canvas, area, ColorMatrix.Identity);
            effects.Present(lastInScene, smoothed, screen);
        }
        else if (sameSize)
        {
            effects.Smooth(scene, screen, area, filter);
        }
        else
        {
            effects.Smooth(scene, smoothed.Fit(scene.Canvas.Width, scene.Canvas.Height).Canvas, area, filter);
            effects.Show(smoothed, screen, area);
        }
    }

    // A plain picture of the screen's size is averaged straight onto it, which saves copying every pixel a second time. The window's
    // own framebuffer may have another format than the picture, which a driver may refuse to average into.
    bool CanResolveInto() => screen.Framebuffer != 0 && !ImageEffects.AnyOn(lastInScene!)
        && (scene.Canvas.Width, scene.Canvas.Height) == (screen.Width, screen.Height);
}
