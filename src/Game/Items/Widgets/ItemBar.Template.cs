namespace Greenvine.Game;

public partial class ItemBar
{
    /// <summary>The length of a bar's side.</summary>
    public const float Side = 104;

    const int TapGroup = 180;
    const float PortraitSize = 88;
    const float CornerFaceSize = 42;
    const float PictureSize = 74;

    // How much smaller the item's picture is while a mark of the top right corner shows, so that the marks together leave it in sight.
    const float PictureRoom = 12;

    /// <summary>
    /// How far above a bar's foot its trait mark stands: the count that hangs below the mark keeps clear of the pill along the foot by
    /// more than the room that sets a text's letters apart from what lies beside them.
    /// </summary>
    internal const float TraitMarkRise = 39;

    const float TraitMarkSize = 28;

    // The least width of the count's capsule, and the room it keeps either side of the figures.
    const float CountWidth = 34;
    const float CountPadding = 8;
    /// <summary>The marks in the bar's corners stand this far in from its edges, clear of the well's border.</summary>
    internal const float MarkInset = 7;

    /// <summary>The quality stars' size.</summary>
    internal const float StarSize = 14;

    /// <summary>Just under the stars.</summary>
    internal const float KindTop = MarkInset + StarSize + 1;

    /// <summary>The weapon's or armour's kind fills what the stars and the trait mark leave down the bar's left side.</summary>
    const float KindSize = Side - TraitMarkRise - TraitMarkSize - KindTop;

    [Template(TemplatePath)]
    static void Build(Layout<ItemBar> ui, ItemBar bar)
    {
        var face = ui.Size(Side).On(Surface.Scene).Group("Face").Cover().PopsIn(fromScale: 0.9f, group: TapGroup);
        BuildFace(face, bar);

        var area = ui.Group("Select").Cover().Hidden();
        bar.m_goSelectObject = area;
        bar.m_sButton = bar.m_sSelectButton = area.LongTap(bar.OnSelect, bar.OnDetail);
        bar.m_sSelectButton.m_sClickAnim = face.TweenGroup(TapGroup);
    }

    static void BuildFace(Node ui, ItemBar bar)
    {
        bar.m_sFrame = new ItemQualityFrame { asFrame = [ui.ItemFrame(Side, rarity: 0)] };
        var picture = ui.Picture().Size(PictureSize).At(Pivot.Center, y: 4);
        bar.m_txPicture = picture;
        bar.m_sMoneyIcon = ui.Picture().Size(PictureSize).At(Pivot.Center, y: 4).Hidden();
        bar.m_txFaceIcon = ui.Picture().Size(PortraitSize).At(Pivot.Center).Hidden();
        // The dark filter of a chosen or untappable bar dims its picture, not the marks that say what it is.
        bar.m_goBlackFilter = ui.Sprite("rounded").Cover(1).Tinted(Palette.Forest.WithAlpha(0.42f)).Hidden();
        // Over the picture and under the corner marks, which stand on its ring where they reach past the frame; also on bars without
        // a strip.
        var chosen = ui.ChosenMark();
        var (dedicated, food, storage, stored) = BuildMarks(ui, bar);
        // The count stands on a capsule of its own in the corner, where the item's art may reach, as wide as its figures.
        var count = ui.Pill().Named("Count").Width(CountWidth).At(Pivot.BottomRight, MarkInset, MarkInset).Hidden();
        bar.m_sNum = count.Text(Style.Strong with { Size = 18 }).SelfSizing();
        var subInfo = ui.Child<ItemBarSubInfo>(ItemBarSubInfo.Build).Cover().Hidden();
        bar.m_sSubInfo = subInfo;
        CornerMarks.Keep(ui, subInfo.Part.Strip,
            [(subInfo.Part.NewMark, null), (subInfo.Part.EquipMark, null), (food, null), (storage, stored), (dedicated, null)], picture, PictureRoom,
            // Only those it is made for wear an item: its wearer's face says whom.
            said: [(4, 1)]);
        bar.m_sSubInfo.m_goSeleckMark = chosen;
    }

    /// <returns>The marks of the top right corner: whom the item is made for, whether it is food, and where it is kept, its round and its picture.</returns>
    static (Node Dedicated, Node Food, Node Storage, Node Stored) BuildMarks(Node ui, ItemBar bar)
    {
        var stars = ui.QualityStars(StarSize).At(Pivot.TopLeft, MarkInset, MarkInset).Hidden();
        (bar.m_goStateRoot, bar.m_sLimitBreak) = (stars, stars);
        // Between the stars above and the trait mark below, which stands as high as the count under it lets it, and clear of both.
        bar.m_sCategoryIcon = ui.Icon(size: KindSize).At(Pivot.TopLeft, MarkInset, KindTop).Hidden();
        var dedicated = ui.Picture().Size(28).At(Pivot.TopRight, MarkInset, 31).Hidden();
        bar.m_DedicatedEquIcon = dedicated;
        bar.m_sSpecialSkill = ui.TraitMark(TraitMarkSize).At(Pivot.BottomLeft, MarkInset, TraitMarkRise).Hidden();
        var food = ui.Icon(UIDefine.GetCategoryIconName(ESubCategory.eRICE), 24).At(Pivot.TopRight, MarkInset, MarkInset).Hidden();
        bar.m_goFoodMark = food;
        bar.m_goLockMark = ui.Icon("mark_lock", 26).Named("Lock").At(Pivot.BottomRight, MarkInset, 30).Hidden();
        var storage = ui.Icon("circle", 28).At(Pivot.TopRight, MarkInset, 18).Hidden();
        var stored = ui.Icon(ItemPictures.BagSprite, 22).At(Pivot.TopRight, MarkInset + 3, 21).Hidden();
        (bar.m_sStorageBG, bar.m_sStorageIcon) = (storage, stored);
        return (dedicated, food, storage, stored);
    }
}
