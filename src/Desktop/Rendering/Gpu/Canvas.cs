namespace Greenvine.Desktop;

/// <summary>A framebuffer to draw to and its size in pixels; number 0 is the window.</summary>
readonly record struct Canvas(uint Framebuffer, int Width, int Height)
{
    public static Rect Whole => new(0, 0, 1, 1);
}
