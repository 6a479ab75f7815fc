namespace Greenvine.Engine;

/// <summary>The picture's size in pixels, which count from its bottom left.</summary>
public static class Display
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The 3D picture's resolution as a share of the display's. Screens are always drawn at the full one.</summary>
    public static float RenderScale { get; set; } = 1;

    public static event Action? Resized;

    /// <summary>How many times a place has been left behind a covered screen, for the renderer to mark what it had drawn until then.</summary>
    public static int PlacesLeft { get; private set; }

    /// <summary>How many times the place after one left has finished loading, for the renderer to let go what it drew only there.</summary>
    public static int PlacesLoaded { get; private set; }

    /// <summary>How many times a place loaded behind the covered screen has started to show, for the renderer to mark that frame.</summary>
    public static int PlacesShown { get; private set; }

    /// <summary>
    /// Says that the screen is covered and the place drawn until now is being left: what the renderer does not draw from here on, it
    /// may have drawn only there.
    /// </summary>
    public static void LeavePlace() => PlacesLeft++;

    /// <summary>
    /// Says that the place after the one left has been loaded, while the screen is still covered: the renderer then lets go its copies
    /// of what it has not drawn since the place before was left, and the memory freed goes back to the system, where no frame is lost
    /// to the work.
    /// </summary>
    public static void PlaceLoaded() => PlacesLoaded++;

    /// <summary>
    /// Says that the covering screen starts to uncover the place loaded behind it, so that the frame drawn next is the first to show
    /// the place: the one that makes the copies of all that the place shows at once.
    /// </summary>
    public static void PlaceShown() => PlacesShown++;

    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height)) return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }
}
