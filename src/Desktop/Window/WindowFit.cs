namespace Greenvine.Desktop;

/// <summary>The size a new window opens at: the size asked for, made smaller in the same shape where the screen has less room.</summary>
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

        // Whichever side has less room sets the size; the other follows in whole pixels.
        var (fitWidth, fitHeight) = (long)width * roomHeight <= (long)roomWidth * height
            ? ((int)((long)width * roomHeight / height), roomHeight)
            : (roomWidth, (int)((long)height * roomWidth / width));
        return fitWidth < MinimumWidth || fitHeight < MinimumHeight ? (MinimumWidth, MinimumHeight) : (fitWidth, fitHeight);
    }
}
