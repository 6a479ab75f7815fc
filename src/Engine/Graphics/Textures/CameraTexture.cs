namespace Greenvine.Engine;

/// <summary>A texture that a camera draws into; its picture exists only in the renderer.</summary>
public sealed class CameraTexture(int width, int height) : Texture(width, height)
{
    CameraTexture() : this(1, 1)
    {
    }
}
