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

    public bool HasSprite => Source is not null;

    // The sprite last found by name, which holds while the atlas, its index and the name stay the same.
    [Transient] AtlasSprite? found;
    [Transient] Atlas? foundIn;
    [Transient] string? foundName;
    [Transient] int foundAt;

    private protected override ImageSource? Source
    {
        get
        {
            if (Atlas == null || Atlas.Texture == null || Find(Atlas) is not { } sprite)
                return null;
            var texture = PageOf(Atlas, sprite) ?? Atlas.Texture;
            var texels = new Vector2(texture.Width, texture.Height);
            var corner = new Vector2(sprite.X, texels.Y - sprite.Y - sprite.Height);
            var size = new Vector2(sprite.Width, sprite.Height);
            return new ImageSource(
                texture,
                new Box(corner / texels, (corner + size) / texels),
                size / Atlas.Density,
                new Vector2(sprite.Left, sprite.Bottom) / Atlas.Density,
                new Vector2(sprite.Right, sprite.Top) / Atlas.Density);
        }
    }

    // A page is a power of two narrower than the atlas and as tall, so a sprite's coordinates on it are those on the atlas scaled by
    // that power of two, exactly.
    static Texture? PageOf(Atlas atlas, AtlasSprite sprite) =>
        sprite.Page >= 0 && sprite.Page < atlas.Pages.Count && atlas.Pages[sprite.Page] is { } page && page.Place == Atlas.Place
            ? page.Texture
            : null;

    AtlasSprite? Find(Atlas atlas)
    {
        var indexing = atlas.Indexing;
        if (!ReferenceEquals(foundIn, atlas) || foundAt != indexing || !ReferenceEquals(foundName, SpriteName))
            (found, foundIn, foundName, foundAt) = (atlas.Find(SpriteName), atlas, SpriteName, indexing);
        return found;
    }
}
