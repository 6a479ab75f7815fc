namespace Greenvine.Widgets;

/// <summary>Shows a texture of its own, such as a portrait, a banner or a camera's picture; without one it shows nothing.</summary>
public sealed class Picture : ImageWidget
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown, in fractions from the bottom left.</summary>
    public Box Uv { get; set; } = Box.Unit;

    private protected override bool TryGetSource(out ImageSource source)
    {
        source = Texture != null ? new ImageSource(Texture, Uv, Uv.Size * new Vector2(Texture.Width, Texture.Height), default, default) : default;
        return Texture != null;
    }
}
