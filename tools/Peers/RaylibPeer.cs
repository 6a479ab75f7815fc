/*
 * Draws the shared sprite field through Raylib's global state into a render texture. The
 * constructor opens the hidden window, whose GL context the texture calls and NativeGl need, so it
 * comes before them and is closed last. Draw can then be called for any number of times.
 */
using Raylib_cs;

namespace Greenvine.Peers;

/// <summary>The sprites drawn by Raylib-cs into a render texture, in its hidden window, blended as premultiplied colour.</summary>
sealed class RaylibPeer : IPeer
{
    readonly RenderTexture2D target;
    readonly Texture2D disc;

    public unsafe RaylibPeer()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(SpriteField.Width, SpriteField.Height, "peer");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Raylib-cs could not open its window.");
        target = Raylib.LoadRenderTexture(SpriteField.Width, SpriteField.Height);
        var texels = SpriteField.DiscTexels();
        // The image only points at the array, which must stay pinned until LoadTextureFromImage
        // has uploaded it. The array remains the garbage collector's, so the image isn't unloaded.
        fixed (byte* data = texels)
        {
            var image = new Image { Data = data, Width = SpriteField.Side, Height = SpriteField.Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            disc = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
    }

    public void Draw(float time)
    {
        const float Half = SpriteField.Side / 2f;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var index = 0; index < SpriteField.Sprites; index++)
        {
            var (x, y) = SpriteField.Place(index, time);
            // Raylib places a texture by its top left corner with y down, so a centre of (0, 0) is
            // drawn at (640 - 16, 360 - 16) = (624, 344).
            Raylib.DrawTextureV(disc, new(SpriteField.Width / 2f + x - Half, SpriteField.Height / 2f - y - Half), Color.White);
        }

        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Raylib gathers sprites in a batch and submits what is left when the modes end, so the
        // wait must follow both.
        NativeGl.Finish();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(disc);
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
    }
}
