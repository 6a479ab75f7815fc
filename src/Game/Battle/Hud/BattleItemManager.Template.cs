namespace Greenvine.Game;

public partial class BattleItemManager
{
    public const float ButtonWidth = 76;
    public const float ButtonHeight = 92;

    /// <summary>The row lays out its buttons side by side; they are its own children.</summary>
    public static void Build(Layout<BattleItemManager> ui, BattleItemManager row) =>
        ui.Add(new Grid { Pivot = Pivot.Left, PerLine = 3, CellWidth = ButtonWidth, CellHeight = ButtonHeight });
}

public partial class BattleItemListItem
{
    [Template(BattleItemManager.ButtonPath)]
    static void BuildButton(Layout<BattleItemListItem> ui, BattleItemListItem item)
    {
        ui.Size(BattleItemManager.ButtonWidth, BattleItemManager.ButtonHeight).AsColumn(4);
        var holder = ui.Group().Size(IconSizeOf);
        var button = holder.Group().Cover().Named("Fairy_Item_Btn");
        button.Sprite("round_wood").Cover();
        item.m_buttonColor = button.Picture().Named("Icon_Item_S_Texture").Cover(ArtInset);
        item.m_maxEffctObj = button.Sprite("ring").Cover(-3).Tinted(Palette.Gold).Named("Item_Gauge_MAX").Hidden().Pulsing(1.06f);
        item.m_tapEffctObj = button.Sprite("glow").Cover(-10).Glowing().Named("Efc_Tap").Hidden().PopsIn(1.4f, 0.25f);
        var hold = button.LongTap(item.DidTapItem, item.OnLongTapStart);
        hold.m_sReleaseEvent.Add(Buttons.Bind(item.OnLongTapFinished));
        // Its panel goes with the finger, so a lesson need not keep it shut.
        hold.IsCheckTutorial = false;
        // The count stands on a capsule of its own on the round's corner, where the ring of a ready item reaches, beside the item's
        // picture rather than on it: it reaches past the round's right edge into the room between the buttons, and stays above the bar.
        item.count = holder.Pill().Named("Count").Width(30).At(Pivot.BottomRight, -8, -2).Text(Style.Strong with { Size = 18 }, "0")
            .Named("Item_Num_Lab");

        // The bar's value is the part still cooling, drawn dark from the right over a bright track.
        var gauge = ui.Gauge(Palette.Forest, 8).Width(IconSizeOf);
        (gauge.Part.Direction, gauge.Part.Background!.Color) = (FillDirection.RightToLeft, Palette.Gold);
        item.slider = gauge;
    }

    const float IconSizeOf = 60;

    // How far the item's picture stands in from the round's edges, leaving the round's corner to the count.
    const float ArtInset = 12;

    [Template(PanelPath)]
    static void BuildPanel(Layout<UITweenReset> ui, UITweenReset closing)
    {
        ui.InTier(Tier.Hud, above: 30).Size(360, 280);
        var card = ui.Window().Cover().Padding(22, 18).Gap(6);
        var head = card.Row(10);
        head.Sprite("icon_status_05").Named("Icon_Attribute_Status").Size(40);
        head.Text(Style.Heading).Named("Item_Name_Lab").Wide();
        card.Rule();
        var traits = card.Group().Named("01_Item_Skill").Height(116);
        traits.Text(Style.Caption, "沒有特性").Named("None").At(Pivot.Center);
        var grid = traits.Grid(300, 27, columns: 1, gap: 2).Named("Item_Skill_Info_Grid");
        grid.Text(Style.Body).Named("Item_Skill_Info_Lab").Wide();
        var special = card.Row(8).Named("02_Item_Special_Skill");
        special.Text(Style.Small, "特殊特性");
        special.Text(Style.Caption, "無").Named("None");
        special.Text(Style.Strong with { Ink = Ink.Quality }).Named("Item_Special_Skill_Info_Lab").Wide();
        ui.Sprite("balloon_tail").Size(30).At(Pivot.BottomLeft, 40, -22).Named("Hukidasi_L");
        ui.Sprite("balloon_tail").Size(30).At(Pivot.BottomRight, 40, -22).Named("Hukidasi_R");
        ui.Tween(new AlphaTween { From = 1, To = 0 }, 0.15f, group: 1);
        (closing.m_tweenGroup, closing.m_inChildren) = (1, true);
    }
}
