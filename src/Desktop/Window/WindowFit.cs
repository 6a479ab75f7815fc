namespace Greenvine.Desktop;

/// <summary>
/// The size a new window opens at: the size asked for, or where the screen has less room, all of the room, whatever its landscape shape. The game
/// lays itself out at any shape, and a window cut down to the asked shape would leave bars of the screen that a finger there misses.
/// </summary>
public static class WindowFit
{
    /// <summary>The smallest size the window may be made.</summary>
    public const int MinimumWidth = 640, MinimumHeight = 360;

    /// <summary>
    /// Gives the size for a window that wants <paramref name="width"/> × <paramref name="height"/> on a screen whose free area is
    /// <paramref name="roomWidth"/> × <paramref name="roomHeight"/> (nothing known when either is not above zero). A window never
    /// opens smaller than the minimum, even on a screen with less room.
    /// </summary>
    public static (int Width, int Height) Size(int width, int height, int roomWidth, int roomHeight)
    {
        if (roomWidth <= 0 || roomHeight <= 0 || (width <= roomWidth && height <= roomHeight))
        {
            return (width, height);
        }

        // The game is landscape: an upright screen gives a window of the asked shape, as wide as the screen.
        var (fitWidth, fitHeight) = roomWidth >= roomHeight ? (roomWidth, roomHeight) : (roomWidth, (int)((long)height * roomWidth / width));
        return (Math.Max(fitWidth, MinimumWidth), Math.Max(fitHeight, MinimumHeight));
    }
}
