namespace Greenvine.Game;

/// <summary>Sprites, pictures and small ornaments.</summary>
public static class Pictures
{
    /// <summary>How far the ring around a chosen thing reaches past its edge: cells chosen side by side need twice this between them.</summary>
    public const float SelectionReach = 6;

    public const string CommonAtlas = "Common";

    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Draws a sprite on the node's own object, stretched over its box.</summary>
        public TNode Drawn(string sprite, string atlas = CommonAtlas) => node.With(n => n.Add(NewSprite(sprite, atlas)));

        public TNode Tinted(Color color) => node.With(n => Widget.On(n.Object).Color = color);

        /// <summary>Fades the node and everything in it.</summary>
        public TNode Faded(float alpha) => node.With(n => Area.Of(n.Object).Alpha = alpha);

        /// <summary>Adds its light to what lies behind, over which it may spill.</summary>
        public TNode Glowing() => node.With(n => n.Object.Get<ImageWidget>()!.Additive = true).Overhangs();

        /// <summary>Shown only as far as its fill amount.</summary>
        public TNode Filling(FillDirection direction) => node.With(n =>
        {
            var image = n.Object.Get<ImageWidget>()!;
            (image.Mode, image.FillDirection) = (SpriteMode.Filled, direction);
        });

        /// <summary>Cuts off what lies outside the node's box, as it means to: the layout check lets the cut texts be.</summary>
        public TNode Clipping(float softness = 0) => node.With(n =>
        {
            var panel = n.Add(new Panel { IsInline = true, Role = LayoutRole.Crop });
            n.AfterLayout(() => panel.ClipTo(n.Box.Size.X, n.Box.Size.Y, new Vector2(softness)));
        });
    }

    extension(Node parent)
    {
        /// <summary>A sprite at its own size until it is given another, to which it stretches.</summary>
        public Node<Sprite> Sprite(string name, string atlas = CommonAtlas) =>
            new Node<Sprite>(parent, "Sprite", NewSprite(name, atlas)).With(node => node.Box.Wanted = node.Part.NaturalSize);

        /// <summary>A sprite that keeps its shape within a square; the name may be left for code to set.</summary>
        public Node<Sprite> Icon(string name = "", float size = 40, string atlas = CommonAtlas) =>
            new Node<Sprite>(parent, "Icon", NewSprite(name, atlas)).Size(size).With(node => node.Part.Mode = SpriteMode.Fitted);

        /// <summary>A texture that code loads, or a built-in one. It keeps its shape and takes the room there is.</summary>
        public Node<Picture> Picture(string? builtInPath = null)
        {
            var texture = builtInPath != null ? BuiltIn.Load<Texture>(builtInPath) : null;
            return new Node<Picture>(parent, "Picture", new() { Texture = texture, Mode = SpriteMode.Fitted }).Wide().Tall();
        }

        /// <summary>A thin line across the parent.</summary>
        public Node<Sprite> Rule() => parent.Sprite("rule").Wide().Tinted(Palette.Brass);

        /// <summary>A small red label for the corner of something: 「新」, or a count. Its label is <c>Caption</c>.</summary>
        public CaptionedNode<Sprite> Badge(string text = "")
        {
            var badge = new CaptionedNode<Sprite>(parent, "Badge", NewSprite("badge", CommonAtlas));
            badge.On(Surface.Plate).Height(24).Padding(7, 0).Overhangs();
            badge.Caption = badge.Text(Style.Small with { Size = 14 }, text).Centered().Tinted(Color.White);
            return text == "" ? badge.Width(34).Padding(4, 0) : badge;
        }

        /// <summary>A row of stars, for code that shows and hides them one by one.</summary>
        public Node Stars(out SceneObject[] stars, int count = 5, float size = 26)
        {
            var row = parent.Row(gap: 1);
            stars = [.. Enumerable.Range(0, count).Select(_ => row.Icon("star", size).Object)];
            return row;
        }

        /// <summary>The well that an item or a face lies in; the sprite's last two digits are the rarity, 00 to 05.</summary>
        public Node<Sprite> ItemFrame(float size = 100, int rarity = 1) =>
            parent.Sprite($"frame_{rarity:D2}").Size(size).Padding(size / 10);

        /// <summary>
        /// The golden ring around a chosen thing, hidden at first. It lies under the thing's badges, wherever the template put them: a
        /// badge that reaches past the thing's edge stands on the ring, which would otherwise cross its words.
        /// </summary>
        public Node<Sprite> Selection()
        {
            // Reaching over the gap to its neighbours, it has its thing drawn after them while it shows.
            var ring = parent.Sprite("frame_select").Cover(-SelectionReach).Overhangs().Hidden();
            ring.Add<AheadOfNeighbours>();
            var siblings = parent.Object.Children;
            for (var i = 0; i < siblings.Count; i++)
            {
                if (siblings[i].Get<Sprite>() is { SpriteName: "badge" })
                {
                    ring.Object.SiblingIndex = i;
                    break;
                }
            }

            return ring;
        }

        /// <summary>Slowly turning rays, for behind a prize.</summary>
        public Node<Sprite> Rays(float size) => parent.Sprite("rays").Size(size).Tinted(Palette.Tan.WithAlpha(0.6f)).Spinning(24).Overhangs();
    }

    internal static Sprite NewSprite(string name, string atlas)
    {
        var sprite = new Sprite { Atlas = BuiltIn.Load<Atlas>("Atlas/" + atlas), SpriteName = name };
        if (name != "" && sprite.Atlas != null && !sprite.HasSprite)
            Log.Warning($"The atlas {atlas} has no sprite \"{name}\".");
        return sprite;
    }
}
