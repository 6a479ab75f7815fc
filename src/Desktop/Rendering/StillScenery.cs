using Silk.NET.OpenGL;

namespace Greenvine.Desktop;

/// <summary>
/// The colour and depth of the solid things that a camera saw the same as in the frame before, with the sky, kept from the last
/// frame that drew them: while the camera, its light and those things stay as they were, a frame starts from a copy of them and draws
/// only what moves. A software rasteriser sets up every triangle on the thread that draws, and the hub's hall and garden, which
/// stand still while only the people in them move, would cost it that again in every frame.
/// </summary>
sealed class StillScenery(Device device) : IDisposable
{
    readonly GL gl = device.Gl;
    readonly RenderTarget kept = new(device.Gl, hasDepth: true);

    // The kept depth, as far as this thread knows it: read back a share at a time as the picture is put back, by when the device has
    // drawn it.
    readonly DepthTiles keptDepth = new();
    bool depthRead;

    // Frames for which a thing, and the view, must stay as they are before they are kept: what moves now and then, as a book in a
    // hand that turns its pages, would otherwise have the still part drawn again each time.
    const int StillFrames = 30;

    // Each solid thing seen in the last frame and in this one, as it was drawn and for how many frames before it had been so; and
    // those kept in the picture, in drawing order.
    Dictionary<(Renderer, int), (Look Look, int Frames)> before = [];
    Dictionary<(Renderer, int), (Look Look, int Frames)> now = [];
    readonly List<Look> keptLooks = [];
    readonly List<Look> stillLooks = [];
    bool[] still = [];
    View lastView;
    int viewFrames;
    bool hasPicture;

    /// <summary>What a frame does with the still part of its picture.</summary>
    public enum Use
    {
        /// <summary>Everything is drawn, in its order.</summary>
        None,

        /// <summary>The still things and the sky are drawn first and then kept; what moves is drawn after them.</summary>
        Keep,

        /// <summary>The kept picture is put back, and only what moves is drawn.</summary>
        Restore,
    }

    /// <summary>Whether the item at an index of this frame's pass stands still, and is drawn or put back with the rest of the still ones.</summary>
    public bool IsStill(int index) => index < still.Length && still[index];

    public long Bytes => hasPicture ? kept.Bytes : 0;

    /// <summary>Starts on a frame's pass, whose items are looked at one after another.</summary>
    public void Begin(in View view, int count)
    {
        if (still.Length < count)
        {
            still = new bool[Math.Max(count, still.Length * 2)];
        }

        Array.Clear(still);
        (before, now) = (now, before);
        now.Clear();
        stillLooks.Clear();
        (viewFrames, lastView) = (view.Equals(lastView) ? viewFrames + 1 : 0, view);
    }

    /// <summary>
    /// Notes how the solid item at an index is drawn in this frame, and says whether it stands still: whether it and the view have
    /// been so for a while.
    /// </summary>
    public bool Observe(in Look look)
    {
        var frames = before.TryGetValue((look.Renderer, look.Section), out var earlier) && earlier.Look.Equals(look) ? earlier.Frames + 1 : 0;
        now[(look.Renderer, look.Section)] = (look, frames);
        return frames >= StillFrames && viewFrames >= StillFrames;
    }

    /// <summary>Has an item that stands still kept in the picture, in the order of the pass.</summary>
    public void Keep(int index, in Look look)
    {
        still[index] = true;
        stillLooks.Add(look);
    }

    /// <summary>
    /// Whether the picture of the still things can be put back, must be drawn and kept, or is not worth keeping, as when the camera
    /// moves or nothing stands still.
    /// </summary>
    public Use Decide()
    {
        if (stillLooks.Count == 0)
        {
            Drop();
            return Use.None;
        }

        if (hasPicture && (kept.Canvas.Width, kept.Canvas.Height) == (lastView.Canvas.Width, lastView.Canvas.Height) && Same(stillLooks, keptLooks))
        {
            return Use.Restore;
        }

        keptLooks.Clear();
        keptLooks.AddRange(stillLooks);
        return Use.Keep;
    }

    /// <summary>Copies the canvas's viewport, at which the device is aimed, into the kept picture.</summary>
    public void Take(Canvas canvas, Rect viewport)
    {
        kept.Fit(canvas.Width, canvas.Height);
        Blit(canvas.Framebuffer, kept.Canvas.Framebuffer, canvas, viewport, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        (hasPicture, depthRead) = (true, false);
    }

    /// <summary>
    /// The kept depth, once the picture has been put back for long enough to read it: until something is drawn that may leave a
    /// farther depth than it held, the canvas holds it or nearer, so what lies wholly behind it cannot show.
    /// </summary>
    public IDepthCover? Cover => hasPicture && depthRead && keptDepth.IsRead ? keptDepth : null;

    /// <summary>
    /// Puts the kept picture back into the canvas's viewport, at which the device is aimed: its depth as it is, by this thread, and its
    /// colours by a plain copy that the rasteriser's own threads draw, texel for pixel.
    /// </summary>
    public void PutBack(Canvas canvas, Rect viewport)
    {
        if (!depthRead)
        {
            keptDepth.Begin(kept.Canvas, viewport);
            depthRead = true;
        }

        if (!keptDepth.IsRead)
        {
            keptDepth.ReadMore(gl, kept.Canvas.Framebuffer);
        }

        if (changedIn == (canvas.Framebuffer, device.Frame - 1, device.LastDepthWriteTo(canvas.Framebuffer)))
        {
            foreach (var area in changed)
            {
                Blit(kept.Canvas.Framebuffer, canvas.Framebuffer, canvas, viewport, ClearBufferMask.DepthBufferBit, area);
            }
        }
        else
        {
            Blit(kept.Canvas.Framebuffer, canvas.Framebuffer, canvas, viewport, ClearBufferMask.DepthBufferBit);
        }

        device.StillPutBacks++;
        var copy = device.Present;
        copy.Use();
        copy.Set(Uniform.UvTransform, new Vector4(viewport.Width, viewport.Height, viewport.X, viewport.Y));
        device.Apply(default);
        kept.BindTexture();
        GpuTexture.SetSampling(gl, TextureWrap.Clamp, TextureFilter.Nearest);
        device.Fill();
    }

    /// <summary>
    /// Notes, at the end of a pass that kept the picture or put it back, the parts of the viewport (in fractions of it) where what it
    /// drew after that may have written depth: there alone the canvas's depth may differ from the kept one's. If nothing else writes to
    /// the canvas's depth before the next frame's pass, that puts back only the kept depth of those parts; copying all of it costs this
    /// thread more than a frame's set-up of the hall's people.
    /// </summary>
    public void Changed(List<Rect> areas, Canvas canvas)
    {
        changed.Clear();
        foreach (var area in areas)
        {
            Add(area);
        }

        changedIn = (canvas.Framebuffer, device.Frame, device.LastDepthWriteTo(canvas.Framebuffer));
    }

    // Parts that overlap are joined, so that no pixel is copied twice.
    void Add(Rect area)
    {
        for (var index = 0; index < changed.Count; index++)
        {
            if (changed[index].Overlaps(area))
            {
                var joined = changed[index].Union(area);
                changed.RemoveAt(index);
                Add(joined);
                return;
            }
        }

        changed.Add(area);
    }

    // Where the canvas's depth may differ from the kept picture's, and for which framebuffer, frame and last write to its depth that
    // holds.
    readonly List<Rect> changed = [];
    (uint Framebuffer, int Frame, long DepthWrite) changedIn = (0, -1, -1);

    /// <summary>Forgets the kept picture and what it showed, as when the scene is drawn by a camera that cannot keep one.</summary>
    public void Drop()
    {
        if (hasPicture)
        {
            kept.Dispose();
            (hasPicture, depthRead) = (false, false);
        }

        keptLooks.Clear();
    }

    public void Dispose() => kept.Dispose();

    static bool Same(List<Look> some, List<Look> others)
    {
        if (some.Count != others.Count)
        {
            return false;
        }

        for (var index = 0; index < some.Count; index++)
        {
            if (!some[index].Equals(others[index]))
            {
                return false;
            }
        }

        return true;
    }

    // Both pictures have the canvas's size, colour format and depth, so each pixel is copied as it is. The copy heeds the scissor,
    // which the device has set to the viewport.
    void Blit(uint from, uint to, Canvas canvas, Rect viewport, ClearBufferMask parts, Rect? within = null)
    {
        var (left, bottom) = ((int)MathF.Round(viewport.X * canvas.Width), (int)MathF.Round(viewport.Y * canvas.Height));
        var (right, top) = ((int)MathF.Round(viewport.Right * canvas.Width), (int)MathF.Round(viewport.Top * canvas.Height));
        if (within is { } part)
        {
            // Widened to whole pixels, and by one more, since a scissor rounds the parts drawn within out to whole pixels too.
            var size = new Vector2(right - left, top - bottom);
            var (low, high) = (part.Min * size, part.Max * size);
            (left, bottom, right, top) = (Math.Max(left, left + (int)MathF.Floor(low.X) - 1), Math.Max(bottom, bottom + (int)MathF.Floor(low.Y) - 1),
                Math.Min(right, left + (int)MathF.Ceiling(high.X) + 1), Math.Min(top, bottom + (int)MathF.Ceiling(high.Y) + 1));
            if (left >= right || bottom >= top)
            {
                return;
            }
        }

        if (parts.HasFlag(ClearBufferMask.DepthBufferBit) && to != kept.Canvas.Framebuffer)
        {
            device.StillDepthPutBack += (long)(right - left) * (top - bottom);
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, parts, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, canvas.Framebuffer);
    }

    /// <summary>
    /// Everything that the solid things of a pass are drawn with, apart from each of them: the camera's view and light, the fog and the
    /// sky, the picture's size and the part of it drawn in, and how thin an outline may be.
    /// </summary>
    public readonly record struct View(Canvas Canvas, Rect Viewport, ViewSetup Setup, Color Zenith, Color Horizon, Rect? SkyWithin,
        CameraClear Clear, Color Background, float OutlineLeast, float PixelAtDepthOne);

    /// <summary>Everything that one section of a solid model is drawn with: a change to any of it is a change to the picture.</summary>
    public readonly record struct Look(Renderer Renderer, int Section, Mesh Mesh, int MeshVersion, Material Material, int MaterialVersion,
        int TextureVersions, Matrix4x4 Place, Rect? Within, int Queue);
}
