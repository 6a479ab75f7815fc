using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>A window, hidden at first, with an OpenGL 3.3 context of its own.</summary>
sealed unsafe class GlWindow : IDisposable
{
    readonly SDL_GLContextState* context;
    readonly delegate* unmanaged<uint> releaseThread;

    public GlWindow(int width, int height, SDL_WindowFlags flags = 0)
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new PlatformException($"There is no display to open a window on: {SDL_GetError()}");
        }

        GlDriver.KeepLoaded();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        // The renderer draws what needs depth into pictures of its own, so the window's framebuffer has none.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow("Greenvine", width, height, flags);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            throw new PlatformException($"Greenvine needs OpenGL 3.3, which the graphics driver does not offer: {SDL_GetError()}");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        // Where the context is EGL's: elsewhere there is none, and nothing to release.
        releaseThread = (delegate* unmanaged<uint>)SDL_EGL_GetProcAddress("eglReleaseThread");
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    public Canvas Canvas
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Canvas(0, width, height);
        }
    }

    /// <summary>Makes the context the calling thread's.</summary>
    public void Enter()
    {
        if (!SDL_GL_MakeCurrent(Handle, context))
        {
            throw new PlatformException($"The graphics context was lost: {SDL_GetError()}");
        }
    }

    /// <summary>Frees the context for another thread, and lets go of what the driver holds for this one.</summary>
    public void Leave()
    {
        SDL_GL_MakeCurrent(Handle, null);
        ReleaseThread();
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        ReleaseThread();
    }

    // The driver keeps some state for each thread that has called it, which it frees as the thread ends or as the driver itself is
    // unloaded at exit; a pool's thread that ended while the process did was freed twice. Released here, a thread that drew once
    // holds nothing of the driver's for the rest of its life.
    void ReleaseThread()
    {
        if (releaseThread != null)
        {
            releaseThread();
        }
    }
}
