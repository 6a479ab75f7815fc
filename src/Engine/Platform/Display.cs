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

    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height)) return;
        (Width, Height) = (width, height);
        Resized?.Invoke();
    }
}
