namespace Greenvine.Game;

public partial class Game_UI_GateMap_GateList
{
    const int SlideGroup = 46;
    const float BarWidth = 228;
    const float BarHeight = 164;
    const float BarGap = 10;
    // Four cards, the strip's lanes for its arrows at their ends, and the window's frame.
    const float WindowWidth = 4 * BarWidth + 3 * BarGap + 2 * (ScrollNode.ArrowLane + 28);
    const float WindowHeight = 248;
    const float WindowLeft = 18;
    const float WindowFoot = 12;
    // How far the title's plaque rises above the window's top edge.
    const float TitleRise = 24;

    /// <summary>What the list's window covers while it is open, its title's plaque with it, in a space.</summary>
    public Box CoveredBox(SceneObject space)
    {
        var root = Owner.GetAbove<UiRoot>();
        if (root == null)
            return Box.Empty;
        // The window stands on the screen's foot, at the left, whatever the screen's shape, and reaches as far as the screen's shape
        // takes it.
        var toSpace = Spaces.Between(root.Owner, space);
        var screen = root.View.Transformed(toSpace);
        var unit = Vector2.TransformNormal(Vector2.UnitX, Spaces.Between(Owner, space)).Length();
        var left = screen.Min.X + WindowLeft * unit;
        var window = m_goRoot != null ? m_goRoot.Get<Widget>() : null;
        var width = window != null ? window.Size.X : WindowWidth;
        return new Box(left, screen.Min.Y, left + width * unit, screen.Min.Y + (WindowFoot + WindowHeight + TitleRise) * unit);
    }

    public static void Build(Layout<Game_UI_GateMap_GateList> ui, Game_UI_GateMap_GateList list)
    {
        // The strip's view is as wide as four cards: a fifth one begins past its soft edge, out of view, so that the arrow in the lane at
        // its end shows rather than a sliver of the card.
        const float Side = (WindowWidth - 4 * BarWidth - 3 * BarGap) / 2 - ScrollNode.ArrowLane;
        var window = ui.Window().Named("GateListWindow").Size(WindowWidth, WindowHeight).At(Pivot.BottomLeft, WindowLeft, WindowFoot)
            .Padding(Side, 20, Side, 16);
        window.Title("傳送門一覽");
        window.SlidesIn(0, -280, 0.25f, group: SlideGroup).FadesIn(0.25f, group: SlideGroup);
        list.m_goRoot = window;
        list.m_scrTween = window.TweenGroup(SlideGroup);

        var close = window.CloseButton(null);
        close.Add(new Game_UI_GateMap_GateListButton { m_eButton = eButton.Close });
        // Beside the corner's close button, it stands on the window's top edge as a tab does.
        var home = window.Button("返回學園", Style.Neutral, null, Glyph.Home).Small().Named("Academy").At(Pivot.TopRight, 60, -22).Following()
            .Overhangs();
        home.Add(new Game_UI_GateMap_GateListButton { m_eButton = eButton.Academy });
        list.m_goAcademyButton = home;

        var strip = window.Strip(BarWidth, BarHeight, gap: BarGap);
        list.m_scrAreaList = strip.Add<Game_UI_GateMap_GateListAreaBarList>();
        strip.Items(list.m_scrAreaList, AreaBar);
        strip.EndArrows();

        list.m_goDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
        list.m_goDetailPrefab = BuiltIn.Require<SceneObject>(Game_UI_GateMap_GateListAreaDetail.TemplatePath);
        list.m_goItemDetailRoot = ui.Slot("ItemDetailRoot").At(Pivot.Center);
    }

    static void AreaBar(Layout<Game_UI_GateMap_GateListAreaBar> cell, Game_UI_GateMap_GateListAreaBar bar)
    {
        // Three gates fit below the area's name, inside the card's edge.
        var card = cell.Card().Cover().Padding(8, 6).Gap(4);
        var header = card.Group("Header").Wide().Height(40);
        bar.m_scrAreaSprite = header.Sprite("pill").Cover();
        var title = header.Row(gap: 6).Cover().Padding(8, 0).On(Surface.Scene);
        bar.m_scrMyFace = title.Picture().Size(32).Hidden();
        bar.m_scrAreaName = title.Text(Style.Strong with { Size = 20 }).Wide();
        var detail = title.IconButton(Glyph.Info, null, Style.Neutral, 44).Named("Detail");
        bar.m_scrDetailButton = detail.Add(new Game_UI_GateMap_GateListAreaDetailButton());

        var gates = card.Group("Gates").Wide().Tall();
        var rows = gates.Rows(34, gap: 2).Pivoted(Pivot.Top).At(Pivot.Top);
        bar.m_scrGateList = rows.Add<Game_UI_GateMap_GateListGateBarList>();
        rows.Items(bar.m_scrGateList, GateBar);
        bar.m_goNoneObj = gates.Text(Style.Caption, "尚未開放傳送門").At(Pivot.Center).Hidden();
    }

    static void GateBar(Layout<Game_UI_GateMap_GateListGateBar> cell, Game_UI_GateMap_GateListGateBar bar)
    {
        var button = cell.Button("", Style.Decide).Small().Cover().Height(34);
        bar.m_scrGateName = button.Caption;
        var mark = button.Child<QuestCategoryMark>(QuestCategoryMark.Build).Scaled(0.6f).At(Pivot.Right, -4).Hidden();
        bar.m_scrQuestMark = mark;
    }
}
