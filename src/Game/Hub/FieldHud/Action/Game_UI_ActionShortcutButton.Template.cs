namespace Greenvine.Game;

public partial class Game_UI_ActionShortcutButton
{
    public const int BringinGroup = 1;
    public const int DismissGroup = 2;
    const int VineGroup = 3;
    public const float Side = 132;

    /// <summary>A round plate tinted by the mode, the action's picture and name, the carried count, and the mode change on its left.</summary>
    public static void Build(Layout<Game_UI_ActionShortcutButton> ui, Game_UI_ActionShortcutButton button)
    {
        const float size = Side;
        ui.Size(Side);
        // Tucked under the disc, so that only a rim shows below it on any ground; the sprig of an item in hand rises from behind its top.
        // Both are decorations, which the disc lies over as it is meant to.
        button.m_goShadow = ui.Sprite("shadow").Size(size * 0.8f, size * 0.22f).At(Pivot.Bottom, 0, -2).Faded(0.45f).Ornament();
        button.m_goVine = ui.Sprite("sprig").Size(size * 0.9f, size * 0.45f).At(Pivot.Top, 0, -28).Ornament().Hidden()
            .With(vine => vine.Tween(new ScaleTween { From = new(0.2f, 0.2f, 1), To = Vector3.One }, 0.3f, group: VineGroup));
        button.m_sVineTween = ui.Object.AddChild("VineTween").Add(new UITweenReset { m_root = button.m_goVine, m_tweenGroup = VineGroup });

        var face = ui.Group(TutorialName).Size(size).OnTap(button.OnAction).PopsIn(0.5f, group: BringinGroup).FadesIn(group: BringinGroup)
            .With(node => node.Tween(new ScaleTween { From = Vector3.One, To = new(1.25f, 1.25f, 1) }, group: DismissGroup))
            .With(node => node.Tween(new AlphaTween { From = 1, To = 0 }, group: DismissGroup));
        button.m_sButton = face.Object.Get<Button>();
        // A plain disc, so that the mode colour shows as it is.
        button.m_sColorSprite = face.Sprite("circle").Cover(6).Tinted(Color.FromBytes(156, 96, 88));
        face.Sprite("ring").Cover(6).Tinted(Palette.Brass);
        button.m_sIcon = face.Icon("btn_icon_pick_up1", size * 0.52f).At(Pivot.Center, 0, 15);
        // The cross of a missing item lies over the picture, and the name stays readable above it.
        button.m_goDisableIcon = face.Icon(Glyph.Close, size * 0.46f).At(Pivot.Center, 0, 15).Tinted(Palette.Coral).Hidden();
        button.m_sName = face.Text(Style.Strong with { Size = 24 }, "採收").At(Pivot.Bottom, 0, 21);

        button.m_sInventoryNum = CountLabel(face, Style.Small, 52, 30).At(Pivot.TopRight, -6, -4).Named("Inventory_Num");
        var rarity = face.Pill().At(Pivot.Top, 0, -20).Hidden();
        button.m_sBombRarity = rarity.Text(Style.Small with { Ink = Ink.Quality }).Centered();

        var change = ui.Row(6).Named("ChangeRoot").At(Pivot.Left, -150, -6).Hidden();
        button.m_goChangeRoot = change;
        button.m_sChangeBtn = change.IconButton(Glyph.Swap, button.OnChangeItem, Style.Neutral, 52).Named("ChangeButton");
        button.m_sUseItemLabel = change.Plate().Padding(10, 4).Height(44).Centered().Text(Style.Small, "---").Centered().Width(84);

        button.m_sAlterBtn = ui.IconButton(Glyph.Cauldron, button.OnAlter, Style.Quiet, 48).At(Pivot.TopLeft, -10, -10).Hidden();
        button.m_goAlterLack = ui.Badge("!").At(Pivot.TopLeft, -4, -4).Hidden();
        button.m_sBringinAnim = ui.TweenGroup(BringinGroup);
        button.m_sDismissAnim = ui.TweenGroup(DismissGroup, button.OnClose);
    }

    /// <summary>A count on a pill, hidden at first; hiding the label's object hides its pill too.</summary>
    internal static TextNode CountLabel(Node parent, TextStyle style, float width, float height)
    {
        var count = parent.Text(style, "1").Size(width, height).Centered().Hidden();
        count.Sprite("pill").Cover().Tinted(Palette.Forest.WithAlpha(0.9f));
        count.Part.Depth = 1;
        return count;
    }
}
