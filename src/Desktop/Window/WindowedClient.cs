using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Greenvine.Desktop;

/// <summary>Plays the game in a window until it is closed.</summary>
public static unsafe class WindowedClient
{
    /// <summary>Gives the exit code, having printed one line if the client cannot run here. Call it on the main thread.</summary>
    public static int Run(ClientOptions options)
    {
        try
        {
            ClientSetup.Start(options);
            using var window = OpenWindow();
            using var sound = new SoundDevice();
            Play(window);
            return 0;
        }
        catch (PlatformException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    static GlWindow OpenWindow()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Greenvine");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        var window = new GlWindow(1280, 720, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (SDL_GetCurrentVideoDriver() == "offscreen" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
        {
            throw new PlatformException("There is no display to open a window on.");
        }

        // Where window sizes are plain pixels, a dense display asks for a larger window.
        // A screen with less room than that gets a window that takes all of its free area.
        var scale = Math.Max(1, SDL_GetWindowDisplayScale(window.Handle) / SDL_GetWindowPixelDensity(window.Handle));
        SDL_Rect room;
        var known = SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window.Handle), &room);
        var (width, height) = WindowFit.Size((int)(1280 * scale), (int)(720 * scale), known ? room.w : 0, known ? room.h : 0);
        SDL_SetWindowSize(window.Handle, width, height);
        SDL_SetWindowMinimumSize(window.Handle, WindowFit.MinimumWidth, WindowFit.MinimumHeight);
        SDL_SetWindowPosition(window.Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        WindowIcon.Apply(window);
        SDL_ShowWindow(window.Handle);
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    static void Play(GlWindow window)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        var renderer = new FrameRenderer(window.Gl);
        var input = new WindowInput(window);
        var pacer = new FramePacer();
        var governor = new AntialiasGovernor();
        App.Host = new WindowHost();
        EngineLoop.Add(FramePhase.Draw, () => Draw(window, renderer));
        WatchDisplay(window);
        while (!App.IsQuitRequested)
        {
            var seconds = pacer.WaitForNextFrame();
            renderer.Antialias = governor.Allows(pacer.Load);
            input.Poll();
            var canvas = window.Canvas;
            Display.Resize(canvas.Width, canvas.Height);
            LauncherMessages.Deliver();
            EngineLoop.Step(seconds);
        }

        if (!DisplayWatch.IsWindowGone)
        {
            SDL_HideWindow(window.Handle);
        }

        App.Shutdown();
    }

    // Without a window manager, or when one takes the window away, the window is destroyed under the client rather than asked to
    // close; and the X server can go with the desktop's session.
    static void WatchDisplay(GlWindow window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }

        var id = SDL_GetNumberProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        DisplayWatch.Start((nuint)id, () =>
        {
            Console.Error.WriteLine("The display was lost, so Greenvine has closed.");
            App.Shutdown();
            Environment.Exit(1);
        });
    }

    static void Draw(GlWindow window, FrameRenderer renderer)
    {
        if (!DisplayWatch.IsWindowGone
            && (SDL_GetWindowFlags(window.Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0)
        {
            renderer.Draw(window.Canvas);
            SDL_GL_SwapWindow(window.Handle);
        }
    }

    // A second signal ends a client that hangs.
    static void QuitCleanly(PosixSignalContext signal)
    {
        signal.Cancel = !App.IsQuitRequested;
        App.Quit();
    }
}
