namespace Greenvine.Game;

/// <summary>The parts that the launchers' templates are made of.</summary>
public static class LauncherKit
{
    public const string Atlas = "Launcher";
    public const float TileWidth = 128;
    public const float TileHeight = 124;

    const float SlideDistance = 48;

    extension(Node parent)
    {
        /// <summary>A card with a picture and a word, named after the picture.</summary>
        public Node Tile(string caption, string icon, Action? onTap = null)
        {
            var tile = parent.Card().Named(icon).Size(TileWidth, TileHeight).Padding(4, 6).Gap(0).Centered().OnTap(onTap);
            tile.Icon(icon, 80, Atlas);
            tile.Text(Style.Strong with { Ink = Ink.Accent }, caption).Centered();
            return tile;
        }

        /// <summary>A round button of the HUD with a picture and a word below it.</summary>
        public ButtonNode Medallion(string caption, string icon, Action? onTap = null, float size = 64, ButtonStyle? style = null)
        {
            var button = parent.IconButton(Glyph.Menu, onTap, style ?? Style.Quiet, size, caption).Named(icon);
            (button.Glyph.Part.Atlas, button.Glyph.Part.SpriteName) = (BuiltIn.Load<Atlas>("Atlas/" + Atlas), icon);
            button.Glyph.Size(size * 0.8f);
            button.Caption.FontSize(MathF.Round(size * 0.14f + 9));
            return button;
        }

        /// <summary>A mark on a button's corner, hidden at first.</summary>
        public SceneObject Mark(string text = "!") =>
            parent.Badge(text).At(Pivot.TopRight, -6, -6).With(mark => mark.Box.Natural.X = 24).Hidden();

        /// <summary>A count on a button's corner, hidden at first. Hiding the label's object hides its plate too.</summary>
        public Label CountMark()
        {
            var count = parent.Text(Style.Small with { Size = 15 }).Size(34, 24).Centered().At(Pivot.TopRight, -8, -6).Overhangs().Hidden();
            count.Sprite("badge").Cover();
            (count.Part.Color, count.Part.Effect, count.Part.Depth) = (Color.White, TextEffect.None, 1);
            return count;
        }

        /// <summary>Makes the node slide in from the side and out again; it starts out of sight.</summary>
        public AnimationController Drawer()
        {
            const float End = Motions.WindowSeconds;
            var away = new Vector3(SlideDistance, 0, 0);
            return parent.Faded(0).InAndOut(
                clip => clip.Fade(parent, (0, 0), (End, 1)).Offset((0, away), (End, Vector3.Zero)),
                clip => clip.Fade(parent, (0, 1), (End, 0)).Offset((0, Vector3.Zero), (End, away)));
        }
    }

    /// <summary>A slot whose window goes among the shared screens.</summary>
    public static SpawnPrefabData SharedSlot(string path) => new() { m_goPrefab = BuiltIn.Require<SceneObject>(path) };
}
