namespace Greenvine.Widgets;

/// <summary>Shows a named sprite of an atlas; an unknown name shows nothing.</summary>
public sealed class Sprite : ImageWidget
{
    public Atlas? Atlas { get; set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string SpriteName
    {
        get;
        set => field = value ?? "";
    } = "";

    public bool HasSprite => TryGetSource(out _);

    // The sprite last found by name, which holds while the atlas, its index and the name stay the same.
    [Transient] AtlasSprite? found;
    [Transient] Atlas? foundIn;
    [Transient] string? foundName;
    [Transient] int foundAt;

    private protected override bool TryGetSource(out ImageSource source)
    {
        if (Atlas is not { Texture: { } whole } atlas || Find(atlas) is not { } sprite)
        {
            source = default;
            return false;
        }

        var texture = PageOf(atlas, sprite) ?? whole;
        var texels = new Vector2(texture.Width, texture.Height);
        var corner = new Vector2(sprite.X, texels.Y - sprite.Y - sprite.Height);
        var size = new Vector2(sprite.Width, sprite.Height);
        var (low, high) = (new Vector2(sprite.Left, sprite.Bottom), new Vector2(sprite.Right, sprite.Top));
        var uv = new Box(corner / texels, (corner + size) / texels);

        // A number divided by one is itself, so an atlas of a texel a unit is spared the divisions.
        var density = atlas.Density;
        source = density == 1 ? new ImageSource(texture, uv, size, low, high) : new ImageSource(texture, uv, size / density, low / density, high / density);
        return true;
    }

    // A page is a power of two narrower than the atlas and as tall, so a sprite's coordinates on it are those on the atlas scaled by
    // that power of two, exactly.
    static Texture? PageOf(Atlas atlas, AtlasSprite sprite) =>
        sprite.Page >= 0 && sprite.Page < atlas.Pages.Count && atlas.Pages[sprite.Page] is { } page && page.Place == Atlas.Place
            ? page.Texture
            : null;

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    AtlasSprite? Find(Atlas atlas)
    {
        var indexing = atlas.Indexing;
        if (!ReferenceEquals(foundIn, atlas) || foundAt != indexing || !ReferenceEquals(foundName, SpriteName))
            (found, foundIn, foundName, foundAt) = (atlas.Find(SpriteName), atlas, SpriteName, indexing);
        return found;
    }
}
