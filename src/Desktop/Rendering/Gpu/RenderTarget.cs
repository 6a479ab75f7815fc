using Silk.NET.OpenGL;

namespace Greenvine.Desktop;

/// <summary>A picture on the device that can be drawn to and then read as a texture.</summary>
sealed class RenderTarget(GL gl, bool hasDepth) : IDisposable
{
    const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    uint texture;
    uint textureFramebuffer;
    uint sampledFramebuffer;
    uint sampledColor;
    uint depth;
    int samples;
    int idleFrames;
    bool fitted;

    public Canvas Canvas { get; private set; }

    /// <summary>The bytes of its picture, its samples and its depth.</summary>
    public long Bytes => texture == 0 ? 0 : (long)Canvas.Width * Canvas.Height * 4 * (1 + samples + (hasDepth ? Math.Max(1, samples) : 0));

    /// <summary>Gives the target a size and a number of samples; its picture is lost when they are new, or when it was disposed of.</summary>
    public RenderTarget Fit(int width, int height, int sampleCount = 0)
    {
        (width, height) = (Math.Max(width, 1), Math.Max(height, 1));
        fitted = true;
        if (Canvas.Width != width || Canvas.Height != height || samples != sampleCount)
        {
            Dispose();
            samples = sampleCount;
            Create((uint)width, (uint)height);
            Canvas = new Canvas(samples > 0 ? sampledFramebuffer : textureFramebuffer, width, height);
        }

        return this;
    }

    /// <summary>Averages a multisampled picture into the texture.</summary>
    public void Resolve()
    {
        if (samples > 0)
        {
            var (_, width, height) = Canvas;
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, sampledFramebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, textureFramebuffer);
            gl.Scissor(0, 0, (uint)width, (uint)height);
            gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        }
    }

    /// <summary>Averages the picture into the same part of a canvas of the same size, which must be aimed at that part.</summary>
    public void ResolveInto(Canvas canvas, Rect area)
    {
        var (left, bottom) = ((int)MathF.Round(area.X * canvas.Width), (int)MathF.Round(area.Y * canvas.Height));
        var (right, top) = ((int)MathF.Round(area.Right * canvas.Width), (int)MathF.Round(area.Top * canvas.Height));
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Canvas.Framebuffer);
        gl.BlitFramebuffer(left, bottom, right, top, left, bottom, right, top, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(Both, canvas.Framebuffer);
    }

    /// <summary>Takes over the size and the picture of a canvas.</summary>
    public RenderTarget CopyFrom(Canvas source)
    {
        Fit(source.Width, source.Height).BindTexture();
        gl.BindFramebuffer(Both, source.Framebuffer);
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)source.Width, (uint)source.Height);
        return this;
    }

    /// <summary>
    /// Ends a frame for a picture that is fitted in each frame that draws into it: after as many frames in a row as given that did not,
    /// its storage is let go, to be made again, blank, when a frame next needs it.
    /// </summary>
    public void EndFrame(int idleFramesKept)
    {
        (idleFrames, fitted) = (fitted ? 0 : idleFrames + 1, false);
        if (texture != 0 && idleFrames >= idleFramesKept)
        {
            Dispose();
        }
    }

    public void BindTexture() => gl.BindTexture(TextureTarget.Texture2D, texture);

    public void Dispose()
    {
        gl.DeleteTexture(texture);
        gl.DeleteFramebuffers([textureFramebuffer, sampledFramebuffer]);
        gl.DeleteRenderbuffers([sampledColor, depth]);
        texture = textureFramebuffer = sampledFramebuffer = sampledColor = depth = 0;
        Canvas = default;
    }

    // It can be made in the middle of a pass, so it puts the pass's framebuffer back.
    void Create(uint width, uint height)
    {
        var current = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        texture = gl.GenTexture();
        BindTexture();
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte,
            ReadOnlySpan<byte>.Empty);
        GpuTexture.SetSampling(gl, TextureWrap.Clamp, TextureFilter.Smooth);
        gl.BindFramebuffer(Both, textureFramebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        ClearWhole();
        if (samples > 0)
        {
            gl.BindFramebuffer(Both, sampledFramebuffer = gl.GenFramebuffer());
            sampledColor = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, width, height);
        }

        depth = hasDepth ? Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, width, height) : 0;
        gl.BindFramebuffer(Both, current);
    }

    // A new picture starts out transparent, which the device makes without a picture's worth of zeros being handed to it. The device
    // keeps the scissor test on, and clearing heeds it.
    void ClearWhole()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 0f]);
        gl.Enable(EnableCap.ScissorTest);
    }

    uint Attach(FramebufferAttachment place, InternalFormat format, uint width, uint height)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, width, height);
        gl.FramebufferRenderbuffer(Both, place, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
