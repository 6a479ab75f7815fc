namespace Greenvine.Desktop;

/// <summary>Draws what one camera sees onto a canvas.</summary>
sealed partial class CameraPass(Device device)
{
    const int HandOverFrom = 8_000;

    // Each handover wakes every one of the rasteriser's threads and starts a scene of the driver's. In quarters, a client drawing
    // alone spends less on them, but one drawing beside a second client on the same processors is slower: eighths are kept.
    const int Parts = 8;

    // A pass of widgets' quads alone is first handed over once a quarter of it is set up, and in eighths after. This thread sets up
    // a quad much faster than the threads blend its pixels, and they filled a first eighth in long before the rest came: 10,000
    // sprites drew 6 to 10 % faster on the rasteriser's default threads (15 cores), 4 to 7 % on eight. A pass with models keeps a
    // first eighth: with a first quarter the hub, the field and the boss battle, each drawn in turn with a first eighth, were as
    // often slower as faster on average, and their slowest frames were slower.
    const int FirstQuadsPart = 4;

    // The still part of the picture of the pass being drawn, if any.
    StillScenery? still;

    // The depth that the picture is known to hold, or nearer, while what moves is drawn over the still part put back.
    IDepthCover? cover;

    // Pixels by which a part of the viewport is widened before what lies outside it is left undrawn: the scissor, rounded out to
    // whole pixels, may reach a little beyond it.
    const float WithinMargin = 2;
    static readonly Vector4 PlainUvs = new(1, 1, 0, 0);

    GpuProgram? sky;
    ViewSetup view;
    Canvas canvas;
    int pass;

    // The size of a pixel of the viewport, in fractions of it.
    Vector2 pixel;

    // The thinnest outline, in units of the view's space at a depth of one.
    float outlineLeast;

    // The length that a pixel covers at a depth of one, for a camera in perspective drawn by a software rasteriser; zero otherwise, as
    // a graphics card draws a model's every triangle for little.
    float pixelAtDepthOne;

    // Panels are hidden by nearer solid models, until a model comes that asked for its place among them by queue.
    bool hasSolids;
    bool hasQueuedSolids;

    // Whether the pass began with a cleared depth and nothing has been drawn since.
    bool untouched;

    // The sky still to be drawn, and the part of the viewport where it can show.
    Atmosphere? pendingSky;
    Rect? skyWithin;

    // How many triangles of the pass are to be set up before the device is next handed them, how many have been, and how many go
    // to each part.
    int handOverAt;
    int setUp;
    int handOverEvery;

    /// <summary>
    /// Draws the items; far things can show only within <paramref name="farSight"/>, a part of the viewport in fractions of it, and no
    /// outline is thinner than <paramref name="thinnestOutline"/> pixels.
    /// </summary>
    /// <remarks>
    /// With <paramref name="still"/>, the solid things that are drawn as in the last frame are drawn first and kept with the sky, and
    /// put back in the frames after while they stay so; only what moves is then drawn over them.
    /// </remarks>
    public void Draw(Camera camera, Canvas canvas, ReadOnlySpan<DrawItem> items, Rect? farSight = null, float thinnestOutline = 0,
        StillScenery? still = null)
    {
        (view, hasSolids, hasQueuedSolids, this.canvas) = (new ViewSetup(camera), false, false, canvas);
        pass++;
        pixel = Vector2.One / Vector2.Max(Vector2.One, new Vector2(canvas.Width, canvas.Height) * camera.Viewport.Size);
        outlineLeast = thinnestOutline * 2 * pixel.Y / camera.ProjectionMatrix.M22;
        pixelAtDepthOne = device.IsSoftware && !camera.Orthographic ? 2 * pixel.Y / camera.ProjectionMatrix.M22 : 0;
        device.Aim(canvas, camera.Viewport);
        var air = SkyOf(camera);
        var use = still == null ? StillScenery.Use.None : Plan(still, camera, items, air, farSight);
        this.still = use == StillScenery.Use.None ? null : still;
        if (use == StillScenery.Use.Restore)
        {
            still!.PutBack(canvas, camera.Viewport);
            (untouched, pendingSky, hasSolids, cover) = (false, null, true, still.Cover);
        }
        else
        {
            Clear(camera, needsDepth: camera.Clear != CameraClear.Depth || HasAny<Renderer>(items), paintsSky: air != null);
            (pendingSky, skyWithin) = (air, farSight);
        }

        if (use == StillScenery.Use.Keep)
        {
            PlanHandOvers(items, Drawn.Still);
            DrawItems(camera, items, Drawn.Still);
            still!.Take(canvas, camera.Viewport);
        }

        var moving = use == StillScenery.Use.None ? Drawn.All : Drawn.Moving;
        PlanHandOvers(items, moving);
        changedAreas.Clear();
        DrawItems(camera, items, moving);
        this.still?.Changed(changedAreas, canvas);
        (this.still, cover) = (null, null);
    }

    // Where a model may draw, with its outline: a posed one within the box around its bones' boxes as they are placed now, which is
    // far smaller than one that holds every pose that it might take, and an outline no further out of it than its shader pushes it.
    Bounds ReachOf(MeshRenderer renderer, Material material)
    {
        var bones = renderer is SkinnedRenderer { Mesh.BoneWeights.Length: > 0 } skin ? pose.AsSpan(0, skin.GetPose(pose)) : [];
        var reach = (bones.IsEmpty ? null : PosedReach.Of(renderer.Mesh!, bones)) ?? DrawList.ReachOf(renderer);
        if (!HasOutline(material))
        {
            return reach;
        }

        var places = bones.IsEmpty ? new ReadOnlySpan<Matrix4x4>(in renderer.Owner.WorldMatrix) : bones;
        var margin = PosedReach.OutlineMargin(places, blended: !bones.IsEmpty, reach, view.ViewProjection, material.GetFloat("_OutlineSize"),
            outlineLeast);
        return reach with { Size = reach.Size + new Vector3(2 * (float.IsFinite(margin) ? margin : ViewSetup.OutlineReach)) };
    }

    // Which of a pass's items a run over them draws.
    enum Drawn
    {
        All,
        Still,
        Moving,
    }

    bool Includes(Drawn drawn, int index) => drawn switch
    {
        Drawn.All => true,
        Drawn.Still => still!.IsStill(index),
        _ => !still!.IsStill(index) || redrawn[index],
    };

    // The solid things come first in a pass, and the sky and their outlines after them; of those, a plain model placed as in the last
    // frame, with the same mesh and material, looks the same. A posed model is taken to move, and a picture that a camera draws is
    // drawn anew in every frame.
    StillScenery.Use Plan(StillScenery still, Camera camera, ReadOnlySpan<DrawItem> items, Atmosphere? air, Rect? farSight)
    {
        var (zenith, horizon) = air != null ? (air.Zenith, air.Horizon) : default;
        still.Begin(new StillScenery.View(canvas, camera.Viewport, view, zenith, horizon, farSight,
            camera.Clear, camera.Background, outlineLeast, pixelAtDepthOne), items.Length);
        var solids = 0;
        while (solids < items.Length && HidesSky(items[solids]))
        {
            solids++;
        }

        if (looks.Length < solids)
        {
            (looks, reaches, standing) = (new StillScenery.Look[solids * 2], new Bounds[solids * 2], new bool[solids * 2]);
            (redrawn, footprints) = (new bool[solids * 2], new Rect[solids * 2]);
        }

        Array.Clear(redrawn);

        for (var index = 0; index < solids; index++)
        {
            ref readonly var item = ref items[index];
            var renderer = (MeshRenderer)item.Renderer!;
            reaches[index] = ReachOf(renderer, item.Material!);
            standing[index] = false;
            if (renderer is not SkinnedRenderer && renderer.Mesh is { } mesh && !item.Material!.ShowsCamera)
            {
                var model = renderer.Owner.WorldMatrix;
                var drawn = DetailOf(renderer, model, counted: false);
                device.Hold(drawn, item.Material);
                looks[index] = new StillScenery.Look(renderer, item.Section, drawn, mesh.Version, item.Material, item.Material.Version,
                    item.Material.TextureVersions, model, item.Within, item.Queue);
                standing[index] = still.Observe(looks[index]);
            }
        }

        KeepOrder(items, solids);
        planned = solids;
        for (var index = 0; index < solids; index++)
        {
            if (standing[index])
            {
                still.Keep(index, looks[index]);
            }
        }

        // The still picture keeps copies of what it needs; this array, which only grows, would otherwise hold the things of a place
        // left behind, and with them the whole place, in its slots beyond those that a smaller place fills.
        Array.Clear(looks, 0, solids);
        return still.Decide();
    }

    // The still things are drawn before what moves, and their outlines before its solid surfaces, where in the pass they may come after
    // them: where two surfaces meet, at the same depth, the one drawn later shows. A still thing that something drawn anew before it
    // may meet is drawn again after that, over its own kept picture, which changes only where they meet, within the part of the view
    // where what it meets may show. Such a thing is drawn anew whole when a still thing after it may meet it, which would lose to it
    // where they meet, and so is an outlined one that something drawn anew may meet; and so on, so that each pair that may meet is
    // drawn in the pass's order.
    void KeepOrder(ReadOnlySpan<DrawItem> items, int solids)
    {
        for (var changed = true; changed;)
        {
            changed = false;
            for (var index = 0; index < solids; index++)
            {
                if (!standing[index])
                {
                    continue;
                }

                var (outlined, met, metLater) = (HasOutline(items[index].Material!), false, false);
                for (var other = 0; other < solids; other++)
                {
                    if (other != index && reaches[other].Overlaps(reaches[index]))
                    {
                        met |= !standing[other] && (other < index || outlined);
                        metLater |= standing[other] && other > index;
                    }
                }

                redrawn[index] = met && !outlined;
                if (met && (outlined || metLater))
                {
                    (standing[index], redrawn[index], changed) = (false, false, true);
                }
            }
        }

        for (var index = 0; index < solids; index++)
        {
            if (redrawn[index])
            {
                footprints[index] = FootprintOfMet(index);
            }
        }
    }

    // The part of the view where the things drawn anew before a still one, that may meet it, may show.
    Rect FootprintOfMet(int index)
    {
        Rect? footprint = null;
        for (var other = 0; other < index; other++)
        {
            if (!standing[other] && reaches[other].Overlaps(reaches[index]))
            {
                var area = AreaOf(reaches[other]);
                footprint = footprint is { } before ? before.Union(area) : area;
            }
        }

        return footprint ?? default;
    }

    // Of the solid items of the pass being planned: how each is drawn, the box that holds what it draws, whether it stands still, and
    // whether it is drawn again over its kept picture, within which part of the view.
    StillScenery.Look[] looks = [];
    Bounds[] reaches = [];
    bool[] standing = [];
    bool[] redrawn = [];
    Rect[] footprints = [];

    // A software rasteriser starts on a picture only when what has been set up is handed to it. Handing it each part of a large pass
    // as soon as it is set up lets its threads fill those pixels in while this thread sets up the rest, instead of afterwards, so
    // that little is left for them once this thread is done. A small pass is handed over whole at its end.
    void PlanHandOvers(ReadOnlySpan<DrawItem> items, Drawn drawn)
    {
        var (total, quadsAlone) = (0, true);
        for (var index = 0; index < items.Length; index++)
        {
            if (Includes(drawn, index))
            {
                total += TrianglesOf(items[index]);
                quadsAlone &= items[index].Batch != null;
            }
        }

        var handsOver = device.IsSoftware && total >= HandOverFrom;
        handOverEvery = handsOver ? total / Parts : int.MaxValue;
        (handOverAt, setUp) = (handsOver ? total / (quadsAlone ? FirstQuadsPart : Parts) : int.MaxValue, 0);
    }

    // How many of an item's first quads or triangles reach the next handover point, when it lies inside the item; the device hands
    // those over once they are set up.
    int BeforeHandOver(int count, int trianglesEach)
    {
        if (handOverEvery == int.MaxValue)
        {
            return int.MaxValue;
        }

        var before = (handOverAt - setUp + trianglesEach - 1) / trianglesEach;
        if (before <= 0 || before >= count)
        {
            return int.MaxValue;
        }

        handOverAt += handOverEvery;
        return before;
    }

    void HandOverAfter(int triangles)
    {
        setUp += triangles;
        if (setUp >= handOverAt)
        {
            device.HandOver();
            handOverAt = setUp + handOverEvery;
        }
    }

    // An outline draws the mesh a second time.
    static int TrianglesOf(in DrawItem item) => item.Renderer is MeshRenderer { Mesh: { } mesh }
        ? mesh.Section(item.Section).Count / 3 * (HasOutline(item.Material!) ? 2 : 1)
        : item.Batch is { } batch ? batch.QuadCount * 2 : 0;

    static int OutlineTrianglesOf(in DrawItem item) => ((MeshRenderer)item.Renderer!).Mesh!.Section(item.Section).Count / 3;

    public static bool HasAny<T>(ReadOnlySpan<DrawItem> items) where T : Renderer
    {
        foreach (ref readonly var item in items)
        {
            if (item.Renderer is T)
            {
                return true;
            }
        }

        return false;
    }

    void Clear(Camera camera, bool needsDepth, bool paintsSky)
    {
        if (camera.Clear is CameraClear.Color || (camera.Clear is CameraClear.Sky && !paintsSky))
        {
            device.ClearColor(camera.Background);
        }

        untouched = camera.Clear != CameraClear.Nothing && needsDepth;
        if (untouched)
        {
            device.ClearDepth();
        }
    }

    static Atmosphere? SkyOf(Camera camera) => camera.Clear == CameraClear.Sky && !camera.Orthographic ? Atmosphere.Current : null;

    // The sky is drawn under a depth test once the opaque things that hide most of it have been, and only where far things can show:
    // painted first, it would fill every sample of the picture only for most of them to be painted again. It lies on the far plane,
    // where a cleared depth lies, and comes before anything that is blended over it.
    static bool HidesSky(in DrawItem item) =>
        item.Queue < RenderQueues.Backdrop && item.Renderer is MeshRenderer && StateFor(item.Material!, Faces.Both) is { WriteDepth: true, Blend: false };

    void DrawItems(Camera camera, ReadOnlySpan<DrawItem> items, Drawn drawn)
    {
        for (var index = 0; index < items.Length; index++)
        {
            ref readonly var item = ref items[index];
            if (!Includes(drawn, index))
            {
                continue;
            }

            if (!HidesSky(item))
            {
                DrawOutlinesLeft(camera);
                if (pendingSky != null)
                {
                    DrawSky(camera);
                }
            }

            if (drawn == Drawn.Moving)
            {
                NoteChange(index, item);
            }

            var outlinesBefore = outlinesLeft.Count;
            if (drawn == Drawn.Moving && index < redrawn.Length && redrawn[index])
            {
                DrawAgain(camera, index, item, footprints[index]);
                continue;
            }

            if (cover != null && IsCovered(index, item))
            {
                continue;
            }

            if (item.Within is { } within)
            {
                device.Narrow(canvas, camera.Viewport, within);
            }

            switch (item.Renderer)
            {
                case MeshRenderer model:
                    DrawMesh(model, item);
                    break;
                case QuadRenderer quads:
                    DrawQuads(quads, item.Material!, camera);
                    break;
                default:
                    DrawBatch(item.Batch!, BeforeHandOver(item.Batch!.QuadCount, trianglesEach: 2));
                    break;
            }

            if (item.Within != null)
            {
                device.Narrow(canvas, camera.Viewport, Canvas.Whole);
            }

            HandOverAfter(TrianglesOf(item) - (outlinesLeft.Count > outlinesBefore ? OutlineTrianglesOf(item) : 0));
            untouched = false;
        }

        DrawOutlinesLeft(camera);
        if (pendingSky != null)
        {
            DrawSky(camera);
        }
    }

    // Whether a solid model drawn over the kept picture lies wholly behind the depth that the picture holds, as its box does (with its
    // outline): it then draws no pixel, and is left out, its copies on the device kept as if it had been drawn. The cover holds only
    // until a draw may leave a farther depth than it had, as one that writes depth without testing it. A decal is drawn nearer to the
    // eye than its model lies.
    bool IsCovered(int index, in DrawItem item)
    {
        if (item.Renderer is MeshRenderer or QuadRenderer && StateFor(item.Material!, Faces.Both) is { WriteDepth: true, TestDepth: false })
        {
            cover = null;
            return false;
        }

        if (index >= planned || item.Material!.Shader.Has(ShaderTraits.Decal) || !cover!.HidesBox(reaches[index], view.ViewProjection))
        {
            return false;
        }

        var renderer = (MeshRenderer)item.Renderer!;
        device.Hold(DetailOf(renderer, renderer.Owner.WorldMatrix, counted: false), item.Material);
        device.CoveredDraws++;
        return true;
    }

    // The parts of the viewport where what is drawn over the kept picture may write depth.
    readonly List<Rect> changedAreas = [];

    // Where an item drawn over the kept picture may write depth, with its outline: within the box that holds it, as far as it is known,
    // and within the part of the viewport it is drawn in.
    void NoteChange(int index, in DrawItem item)
    {
        if (item.Renderer is not (MeshRenderer or QuadRenderer) || !StateFor(item.Material!, Faces.Both).WriteDepth)
        {
            return;
        }

        var area = index < planned ? AreaOf(reaches[index]) : Canvas.Whole;
        area = item.Within is { } within ? area.Intersect(within) : area;
        if (!area.IsEmpty)
        {
            changedAreas.Add(area);
        }
    }

    // The part of the viewport that a box may cover, or all of it if the box reaches behind the camera.
    Rect AreaOf(in Bounds box)
    {
        var (min, max) = (box.Min, box.Max);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), view.ViewProjection);
            if (clip.W <= 0)
            {
                return Canvas.Whole;
            }

            var onScreen = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2;
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        return Rect.Between(Vector2.Clamp(low, Vector2.Zero, Vector2.One), Vector2.Clamp(high, Vector2.Zero, Vector2.One));
    }

    // How many items at the start of the pass being planned are solid, with their boxes in reaches.
    int planned;

    // A still thing drawn over its own kept picture, where something drawn anew before it may have met it. Drawn again, it changes
    // the picture only where it lies at the same depth as what was drawn over it there, so at a point of both: only its runs of
    // triangles that overlap the box of something that may meet it are drawn, the box widened by more than a step of the depth.
    void DrawAgain(Camera camera, int index, in DrawItem item, Rect footprint)
    {
        var within = item.Within is { } own ? own.Intersect(footprint) : footprint;
        if (within.IsEmpty)
        {
            return;
        }

        if (!item.Material!.Shader.Has(ShaderTraits.Decal))
        {
            for (var other = 0; other < index; other++)
            {
                if (!standing[other] && reaches[other].Overlaps(reaches[index]))
                {
                    var box = reaches[other];
                    var margin = MeetingMargin * (1 + Vector3.Distance(view.Eye, box.Center));
                    againMeeting.Add(box with { Size = box.Size + new Vector3(2 * margin) });
                }
            }
        }

        device.Narrow(canvas, camera.Viewport, within);
        DrawMesh((MeshRenderer)item.Renderer!, item with { Within = within });
        device.Narrow(canvas, camera.Viewport, Canvas.Whole);
        HandOverAfter(TrianglesOf(item));
        againMeeting.Clear();
    }

    // The boxes of what may meet the still thing being drawn again, in the world.
    readonly List<Bounds> againMeeting = [];

    // How far those boxes are widened for each unit of their distance from the eye, and one more: far more than a step of the depth
    // buffer or the rounding of a depth between a triangle's corners.
    const float MeetingMargin = 0.01f;

    void DrawSky(Camera camera)
    {
        var air = pendingSky!;
        pendingSky = null;
        if (skyWithin is { IsEmpty: true })
        {
            return;
        }

        var projection = camera.ProjectionMatrix;
        var half = new Vector2(1 / projection.M11, 1 / projection.M22);
        sky ??= new GpuProgram(device, "screen.vert", "sky.frag");
        sky.Use();
        sky.Set(Uniform.UvTransform, new Vector4(half * 2, -half.X, -half.Y));
        sky.Set(Uniform.ViewUp, camera.ViewMatrix.Y);
        sky.Set(Uniform.Zenith, air.Zenith);
        sky.Set(Uniform.FogColor, air.Horizon);
        device.Narrow(canvas, camera.Viewport, skyWithin ?? Canvas.Whole);
        device.Apply(new DrawState(TestDepth: true));
        device.Fill();
        device.Narrow(canvas, camera.Viewport, Canvas.Whole);
    }

    void DrawBatch(QuadBatch batch, int handOverAfter)
    {
        var traits = ShaderTraits.Blended | (batch.Additive ? ShaderTraits.Additive : ShaderTraits.None);
        var program = Use(new SurfaceVariant(traits, batch.Texture != null, Clipped: batch.Clip.HasValue));
        program.Set(Uniform.Added, batch.Additive ? 1 : 0);
        program.Set(Uniform.Model, batch.ToWorld);
        program.Set(Uniform.Tint, Vector4.One);
        program.Set(Uniform.UvTransform, PlainUvs);
        if (batch.Clip is { } clip)
        {
            program.Set(Uniform.ClipArea, new Vector4(clip.Center, clip.Width / 2, clip.Height / 2));
            program.Set(Uniform.ClipSharpness, new Vector4(Vector2.One / Vector2.Max(batch.ClipSoftness, new Vector2(0.001f)), 0, 0));
        }

        if (batch.Texture != null)
        {
            device.Bind(batch.Texture);
        }

        device.Apply(new DrawState(Blend: true, TestDepth: hasSolids && !hasQueuedSolids));
        device.Draw(batch, handOverAfter);
    }

    GpuProgram Use(SurfaceVariant variant)
    {
        var program = device.Surface(variant);
        program.Use();
        if (program.Pass != pass)
        {
            program.Pass = pass;
            view.Apply(program);
        }

        return program;
    }
}
