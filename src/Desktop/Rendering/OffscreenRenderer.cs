using Silk.NET.OpenGL;
using static SDL.SDL3;
using SDL_HintPriority = SDL.SDL_HintPriority;

namespace Greenvine.Desktop;

/// <summary>Draws the current frame with no display. It may be used from any thread, beside others in the same process.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    // The native libraries are loaded once for the process, even when this assembly is loaded once for each client.
    static readonly object ProcessGate = AppDomain.CurrentDomain;

    readonly GlWindow window;
    readonly FrameRenderer renderer;
    readonly RenderTarget picture;

    /// <exception cref="PlatformException">The machine has no OpenGL 3.3.</exception>
    public OffscreenRenderer()
    {
        lock (ProcessGate)
        {
            // Elsewhere there is no EGL to draw with, and a hidden window serves.
            if (OperatingSystem.IsLinux())
            {
                SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
            }

            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            window = new GlWindow(16, 16);
            renderer = new FrameRenderer(window.Gl);
            // As a window's, the screen has no depth: what needs one draws through a picture of the renderer's own.
            picture = new RenderTarget(window.Gl, hasDepth: false);
            window.Leave();
        }
    }

    /// <summary>On unless switched off, as a window does when it cannot hold its frame rate.</summary>
    public bool Antialias
    {
        get => renderer.Antialias;
        set => renderer.Antialias = value;
    }

    /// <summary>Whether what stands still in a scene may be kept from one frame to the next, as a window's frames do; on unless switched off.</summary>
    public bool KeepsStillScenery
    {
        get => renderer.KeepsStill;
        set => renderer.KeepsStill = value;
    }

    /// <summary>The draw calls of the last frame.</summary>
    public int DrawCalls => renderer.Device.DrawCalls;

    /// <summary>How many draws of the last frame were of a simpler copy of a mesh, for a model seen small.</summary>
    public int SimplerDraws => renderer.SimplerDraws;

    /// <summary>How many values of programs, or arrays of them, the last frame sent to the driver.</summary>
    public int UniformsSent => renderer.Device.UniformsSent;

    /// <summary>How many draws of the last frame blended bones for each vertex.</summary>
    public int BlendedDraws => renderer.Device.BlendedDraws;

    /// <summary>How often the last frame was handed to the device before its end, so that the device could start on it.</summary>
    public int HandOvers => renderer.Device.HandOvers;

    /// <summary>How many quads the last frame had drawn when it was first handed over; none if it was not.</summary>
    public int QuadsFirstHandedOver => renderer.Device.QuadsFirstHandedOver;

    /// <summary>How often the last frame cleared the depth of some part of a picture.</summary>
    public int DepthClears => renderer.Device.DepthClears;

    /// <summary>How many passes of the last frame started from the kept picture of what stood still, instead of drawing it.</summary>
    public int StillPutBacks => renderer.Device.StillPutBacks;

    /// <summary>How many pixels' depth the last frame put back from the kept picture of what stood still.</summary>
    public long StillDepthPutBack => renderer.Device.StillDepthPutBack;

    /// <summary>How many triangles the last frame drew of meshes of which only a part was drawn.</summary>
    public int TrianglesWithin => renderer.Device.TrianglesWithin;

    /// <summary>How many models the last frame left out, as lying wholly behind the depth that the picture already held.</summary>
    public int CoveredDraws => renderer.Device.CoveredDraws;

    /// <summary>Whether the last frame made a shader program and then let the shader compiler go.</summary>
    public bool ReleasedCompiler => renderer.Device.ReleasedCompiler;

    /// <summary>Megabytes that the device holds: copies of textures and meshes, and the pictures that frames are drawn into.</summary>
    public (double Textures, double Meshes, double Pictures) DeviceMegabytes
    {
        get
        {
            var (textures, targets, meshes) = renderer.Device.Bytes;
            return (textures / 1048576.0, meshes / 1048576.0, (targets + renderer.PassBytes + picture.Bytes) / 1048576.0);
        }
    }

    /// <summary>The textures that the device holds copies of.</summary>
    public IEnumerable<Engine.Texture> ResidentTextures => renderer.Device.Textures;

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public bool IsSoftware => renderer.Device.IsSoftware;

    /// <summary>The number of textures and meshes that the device holds.</summary>
    public int ResidentAssets => renderer.Device.ResidentAssets;

    /// <summary>The number of programs of models' surfaces that the device holds.</summary>
    public int SurfacePrograms => renderer.Device.SurfacePrograms;

    /// <summary>Asks the device that draws, in its context, what only the driver can tell.</summary>
    internal T Ask<T>(Func<Device, T> question)
    {
        lock (ProcessGate)
        {
            window.Enter();
            try
            {
                return question(renderer.Device);
            }
            finally
            {
                window.Leave();
            }
        }
    }

    /// <summary>Draws the frame to its end without reading it back. The size should have the display's proportions.</summary>
    public void Draw(int width, int height) => DrawInto([], width, height);

    /// <summary>Draws the frame and gives its opaque RGBA pixels, top row first.</summary>
    public byte[] CapturePixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        DrawInto(pixels, width, height);
        return PixelRows.Flip(pixels, width * 4);
    }

    public byte[] CapturePng(int width, int height) => Png.Encode(width, height, CapturePixels(width, height));

    public void Dispose()
    {
        lock (ProcessGate)
        {
            window.Dispose();
        }
    }

    void DrawInto(Span<byte> pixels, int width, int height)
    {
        lock (ProcessGate)
        {
            window.Enter();
            try
            {
                renderer.Draw(picture.Fit(width, height).Canvas);
                window.Gl.Finish();
                if (!pixels.IsEmpty)
                {
                    ReadBack(pixels, picture.Canvas);
                }

                if (window.Gl.GetError() is not GLEnum.NoError and var error)
                {
                    throw new InvalidOperationException($"Drawing the frame failed with {error}.");
                }
            }
            finally
            {
                window.Leave();
            }
        }
    }

    // Alpha is filled in first, because a camera's background may be transparent while a window never is.
    void ReadBack(Span<byte> pixels, Canvas canvas)
    {
        var gl = window.Gl;
        renderer.Device.Aim(canvas, Canvas.Whole);
        gl.ColorMask(false, false, false, true);
        renderer.Device.ClearColor(Color.Black);
        gl.ColorMask(true, true, true, true);
        gl.ReadPixels(0, 0, (uint)canvas.Width, (uint)canvas.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }
}
