namespace Greenvine.Desktop;

/// <summary>Copies a camera's finished picture to its canvas through the camera's blur, motion blur and colour filter.</summary>
sealed class ImageEffects(Device device)
{
    readonly RenderTarget blurredAcross = new(device.Gl, hasDepth: false);
    readonly RenderTarget blurred = new(device.Gl, hasDepth: false);
    readonly RenderTarget history = new(device.Gl, hasDepth: false);

    /// <summary>The bytes of the pictures that the effects keep.</summary>
    public long Bytes => blurredAcross.Bytes + blurred.Bytes + history.Bytes;
    GpuProgram? presentFiltered;
    GpuProgram? blur;
    // Over the whole picture or a part of it, without and with a colour filter.
    readonly GpuProgram?[] smooth = new GpuProgram?[4];
    bool hadHistory;
    bool hasHistory;

    public static bool AnyOn(Camera camera) =>
        camera.ColorFilter != ColorMatrix.Identity || camera.BlurDownscale > 0 || LingeringOf(camera) > 0;

    /// <summary>Whether the camera's only effect, if any, is its colour filter, which needs no picture of its own.</summary>
    public static bool OnlyFilters(Camera camera) => camera.BlurDownscale == 0 && LingeringOf(camera) == 0;

    public void BeginFrame() => (hadHistory, hasHistory) = (hasHistory, false);

    /// <summary>Lets go of the pictures of effects that no frame has used for a while.</summary>
    public void EndFrame(int idleFramesKept)
    {
        blurredAcross.EndFrame(idleFramesKept);
        blurred.EndFrame(idleFramesKept);
        history.EndFrame(idleFramesKept);
    }

    public void Present(Camera camera, RenderTarget picture, Canvas canvas) => Present(camera, picture, canvas, camera.ColorFilter);

    /// <summary>Copies a camera's finished picture to its canvas through the camera's blur and motion blur, and the filter given.</summary>
    public void Present(Camera camera, RenderTarget picture, Canvas canvas, ColorMatrix filter)
    {
        if (camera.BlurDownscale > 0)
        {
            picture = Blur(picture, camera.Viewport, camera.BlurDownscale);
        }

        if (LingeringOf(camera) is > 0 and var lingering)
        {
            history.Fit(picture.Canvas.Width, picture.Canvas.Height);
            Copy(picture, history.Canvas, Canvas.Whole, ColorMatrix.Identity, opacity: hadHistory ? 1 - lingering : 1, blend: hadHistory);
            (picture, hasHistory) = (history, true);
        }

        Copy(picture, canvas, camera.Viewport, filter);
    }

    /// <summary>
    /// Copies a part of a picture drawn with one sample a pixel into the same part of a canvas of its size, its edges smoothed and
    /// its colours through the filter.
    /// </summary>
    public void Smooth(RenderTarget picture, Canvas canvas, Rect area, ColorMatrix filter)
    {
        var (width, height) = (picture.Canvas.Width, picture.Canvas.Height);
        var (filtered, within) = (filter != ColorMatrix.Identity, area != Canvas.Whole);
        var program = smooth[(filtered ? 1 : 0) + (within ? 2 : 0)] ??= new GpuProgram(device, "screen.vert", "smooth.frag",
            [.. filtered ? ["FILTERED"] : Array.Empty<string>(), .. within ? ["WITHIN"] : Array.Empty<string>()]);
        program.Use();
        device.Apply(default);
        if (filter != ColorMatrix.Identity)
        {
            program.Set(Uniform.ColorFilter, Matrix4x4.Create(filter.Red, filter.Green, filter.Blue, Vector4.UnitW));
        }

        program.Set(Uniform.Step, new Vector4(1f / width, 1f / height, width, height));
        var (left, bottom) = (MathF.Round(area.X * width), MathF.Round(area.Y * height));
        var (right, top) = (Math.Max(left, MathF.Round(area.Right * width) - 1), Math.Max(bottom, MathF.Round(area.Top * height) - 1));
        program.Set(Uniform.ClipArea, new Vector4((left + 0.5f) / width, (bottom + 0.5f) / height, (right + 0.5f) / width, (top + 0.5f) / height));
        program.Set(Uniform.UvTransform, new Vector4(area.Width, area.Height, area.X, area.Y));
        device.Aim(canvas, area);
        picture.BindTexture();
        GpuTexture.SetSampling(device.Gl, TextureWrap.Clamp, TextureFilter.Nearest);
        device.Fill();
    }

    /// <summary>Copies a picture as it is into a part of a canvas of any size.</summary>
    public void Show(RenderTarget picture, Canvas canvas, Rect area) => Copy(picture, canvas, area, ColorMatrix.Identity);

    /// <summary>Lays a picture with transparent parts over a part of a canvas.</summary>
    public void Overlay(RenderTarget picture, Canvas canvas, Rect area) => Copy(picture, canvas, area, ColorMatrix.Identity, blend: true);

    /// <summary>Whether the camera's picture blends with its earlier ones, which a frame left undrawn would change.</summary>
    public static bool Lingers(Camera camera) => LingeringOf(camera) > 0;

    static float LingeringOf(Camera camera)
    {
        var motionBlur = camera.Owner.Get<MotionBlur>();
        return motionBlur != null && motionBlur.Enabled ? Math.Min(motionBlur.Amount, 0.95f) : 0;
    }

    RenderTarget Blur(RenderTarget picture, Rect area, int downscale)
    {
        var (width, height) = (Math.Max(1, picture.Canvas.Width / downscale), Math.Max(1, picture.Canvas.Height / downscale));
        blur ??= new GpuProgram(device, "screen.vert", "blur.frag");
        blur.Use();
        device.Apply(default);
        var (insetX, insetY) = (0.5f / width, 0.5f / height);
        blur.Set(Uniform.ClipArea, new Vector4(area.X + insetX, area.Y + insetY, area.Right - insetX, area.Top - insetY));
        blur.Set(Uniform.Step, new Vector4(1f / width, 0, 0, 0));
        Fill(blur, picture, blurredAcross.Fit(width, height).Canvas, Canvas.Whole);
        blur.Set(Uniform.Step, new Vector4(0, 1f / height, 0, 0));
        Fill(blur, blurredAcross, blurred.Fit(width, height).Canvas, Canvas.Whole);
        return blurred;
    }

    void Copy(RenderTarget picture, Canvas canvas, Rect area, ColorMatrix filter, float opacity = 1, bool blend = false)
    {
        GpuProgram program;
        if (filter == ColorMatrix.Identity && opacity == 1)
        {
            program = device.Present;
            program.Use();
        }
        else
        {
            program = presentFiltered ??= new GpuProgram(device, "screen.vert", "present.frag", "FILTERED");
            program.Use();
            program.Set(Uniform.ColorFilter, Matrix4x4.Create(filter.Red, filter.Green, filter.Blue, Vector4.UnitW));
            program.Set(Uniform.Ratio, opacity);
        }

        device.Apply(new DrawState(blend));
        Fill(program, picture, canvas, area);
    }

    void Fill(GpuProgram program, RenderTarget picture, Canvas canvas, Rect area)
    {
        program.Set(Uniform.UvTransform, new Vector4(area.Width, area.Height, area.X, area.Y));
        device.Aim(canvas, area);
        picture.BindTexture();
        var sameSize = (picture.Canvas.Width, picture.Canvas.Height) == (canvas.Width, canvas.Height) && program != blur;
        GpuTexture.SetSampling(device.Gl, TextureWrap.Clamp, sameSize ? TextureFilter.Nearest : TextureFilter.Smooth);
        device.Fill();
    }
}
