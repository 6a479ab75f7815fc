/*
 * Builds the widgets of the preparation screen and of the parts it is made of: the success rate,
 * the character card and the treasure list. Each builder stores the nodes it creates in the fields
 * of the object it is given, and that object's other code later fills, shows or hides them, so
 * building has to come before any Init. TreasurePreparation.Build calls the other builders for its
 * children, while the card and the low form of the success rate also serve TreasurePartyEdit.
 */
namespace Greenvine.Game;

public partial class TreasurePreparation
{
    /// <summary>
    /// Ties the panel's fade and slide to the group that m_sAnim plays. The success rate's heading
    /// uses 7, which keeps its pop apart from the panel's movement.
    /// </summary>
    const int PanelGroup = 6;

    public static void Build(Layout<TreasurePreparation> ui, TreasurePreparation screen)
    {
        ui.Background(Backdrop.Meadow);
        ui.Ribbon("出發準備", screen.OnBack);
        // Of the 1216 across, the first two windows take 420 and 470 and the two gaps 36, which
        // leaves 290 for the third.
        var body = ui.Row(gap: 18).Size(1216, 590).At(Pivot.Bottom, 0, 24);

        var target = body.Window().Width(420).Tall().Padding(22, 24, 22, 20).Gap(8);
        var title = target.Row(gap: 6);
        screen.m_sName = title.Text(Style.Heading).Wide().Lines(1);
        screen.m_goEventMark = title.Badge("活動").Hidden();
        var time = target.Row(gap: 6).Named("Time");
        screen.m_goTimeRoot = time;
        time.Icon(Glyph.Clock, 24);
        time.Text(Style.Small, "所需時間（時：分）");
        screen.m_sTime = time.Text(Style.Strong, "0:00");
        TreasureTargetInfoBase.BuildRewards(target.Column(gap: 4).Wide().Height(ItemBar.Side + 30), screen.m_sReward, ui.Object);
        target.Button("寶物一覽", Style.Neutral, screen.OnFeatureList, Glyph.Chest).Small().Named("Features");
        TreasureTargetInfoBase.BuildConditions(target, screen.m_sCondition, "出發條件（必須）", rows: 3);
        TreasureTargetInfoBase.BuildConditions(target, screen.m_sBonus, "獎勵加成條件", rows: 3);

        var party = body.Window().Width(470).Tall().Padding(22, 24, 22, 20).Gap(10);
        party.Title("尋寶隊");
        // Five cells of 80 and four gaps of 5 need 420, and the window's padding leaves 426; a
        // wider card or gap would no longer fit.
        var slots = party.Grid(80, 190, columns: 5, gap: 5).Wide().Height(196);
        screen.m_sParty.sGrid = slots.Part;
        // Created in slot order, because Party.Init takes index 0 for slot 1.
        screen.m_sParty.asMember = [.. Enumerable.Range(1, ciMEMBER_MAX).Select(slot =>
            (TreasurePartyEditChara)slots.Child<TreasurePartyEditChara>((cell, chara) => TreasureMemberInfo.Write(cell, chara, 3)).Named("Slot" + slot))];
        party.Spacer();
        var hint = party.Text(Style.Caption, "編好隊伍後，這裡會顯示各種成功機率。").Centered().Wrapping();
        // Party.Init shows this hint while the formation is empty.
        screen.m_sParty.goEmptyHint = hint.Object;
        EmptyHint.On(hint.Object, [.. screen.m_sParty.asMember.Select(member => member.m_goInfoRoot)]);
        party.Footer(row =>
        {
            screen.m_sRecommendButton = row.Button("推薦編隊", Style.Neutral, screen.OnRecommend, Glyph.Star).Named("Recommend");
            screen.m_sPartyEditoButton = row.Button("編輯隊伍", Style.Neutral, screen.OnChooseParty, Glyph.People).Named("EditParty");
        });

        var side = body.Window().Wide().Tall().Padding(22, 24, 22, 20).Gap(10);
        var rate = side.Group("Rate").Wide().Height(200);
        screen.m_sSuccessRate = rate.Child<TreasureSuccessRate>(TreasureSuccessRate.Build).Cover();
        // The rate has an animation of its own beside the panel's m_sAnim, so opening and closing
        // the screen must start both.
        screen.m_sRateAnim = rate.InAndOut();
        var cost = side.Plate().AsRow(10).Padding(16, 6).Named("Cost");
        cost.Text(Style.Small, "出發費用");
        screen.m_txCostIcon = cost.Picture().Size(36);
        screen.m_sCost = cost.Text(Style.Strong, "0").Wide().AtEnd();
        side.Spacer();
        // The departure button and the two below it are both built here; InitButton shows one set
        // or the other, depending on whether the hunt is only being viewed.
        screen.m_sDecideButton = side.Button("出發", Style.Decide, screen.OnDecide, Glyph.Play).Named("Depart");
        var detail = side.Row(gap: 10).Centered();
        screen.m_sImmidiateButton = detail.Button("立即返回", Style.Decide, screen.OnImmidiate).Small().Named("ImmediateReturn");
        screen.m_sGiveupButton = detail.Button("放棄", Style.Neutral, screen.OnGiveup).Small().Named("GiveUpHunt");

        screen.m_sAnim = ui.TweenGroup(PanelGroup);
        body.FadesIn(group: PanelGroup).SlidesIn(0, -30, group: PanelGroup);
        // The editor and the treasure list are built once with the screen and stay hidden until
        // their Init. OnBack checks whether the editor is active to decide what to close.
        screen.m_sPartyEdit = ui.Child<TreasurePartyEdit>(TreasurePartyEdit.Build).Cover().InTier(Tier.Screen).Hidden();
        screen.m_sFeatureList = ui.Child<TreasureFeatureList>(TreasureFeatureList.Build).Cover().InTier(Tier.Screen).Hidden();
    }
}

public partial class TreasureSuccessRate
{
    public static void Build(Layout<TreasureSuccessRate> ui, TreasureSuccessRate rate) => Write(ui, rate, legendBesideNumber: false);

    /// <summary>
    /// For a wide, low place: the legend stands in a column of its own beside the grade's name and the large number, so that it stays
    /// with the empty graph while no grade can happen and the number is hidden.
    /// </summary>
    public static void BuildLow(Layout<TreasureSuccessRate> ui, TreasureSuccessRate rate) => Write(ui, rate, legendBesideNumber: true);

    /// <summary>
    /// Both forms share one body: in the low form top is a row that takes the legend and then the
    /// heading, otherwise top is the plate itself and the legend follows below the graph.
    /// </summary>
    static void Write(Layout<TreasureSuccessRate> ui, TreasureSuccessRate rate, bool legendBesideNumber)
    {
        var plate = ui.Plate().Cover().Padding(16, 12).Gap(legendBesideNumber ? 6 : 8);
        var frame = ui.Sprite("outline").Cover(-2);
        rate.m_asRateFrame = [frame];
        var top = legendBesideNumber ? plate.Row(gap: 16).Named("Top").Wide() : plate;
        var legend = legendBesideNumber ? top.Column(gap: 1).Named("Legend") : null;
        // The percentage display: the best grade's name and its chance, hidden while no grade can happen.
        var heading = top.Row(gap: 8).Named("Percent");
        // Only in the row does the heading have to claim the width that the legend leaves.
        if (legendBesideNumber)
            heading.Wide();
        rate.m_sSuccessKind = heading.Text(Style.Strong, "成功機率").Wide();
        rate.m_sSuccessPercent = heading.Text(Style.Display, "0").Width(90).AtEnd();
        heading.Text(Style.Strong, "%");
        var bar = plate.Group("Graph").Wide().Height(28);
        bar.Sprite("gauge_track").Cover();
        var colors = Grades.Select(grade => grade.Color).ToArray();
        var graphs = new Sprite[Grades.Length];
        // The fills lie on the same area and all start from the left, so the order of creation
        // decides which covers which. Going backwards puts the first grade on top: with three
        // grades, Graph3, Graph2 and Graph1 are created in turn, while the array keeps the order
        // of Grades.
        for (var i = Grades.Length - 1; i >= 0; i--)
            graphs[i] = bar.Sprite("gauge_fill").Cover(3).Tinted(colors[i]).Filling(FillDirection.LeftToRight).Named("Graph" + (i + 1));
        rate.m_asGraphs = graphs;
        // Still null only in the tall form, where the legend becomes a centred row under the
        // graph.
        legend ??= plate.Row(gap: 12).Centered();
        foreach (var (name, color) in Grades)
        {
            var key = legend.Row(gap: 4);
            key.Sprite("rounded").Size(18).Tinted(color);
            // Drops the word for chance from the grade's name to keep the legend short; a name
            // without it stays as it is.
            key.Text(Style.Tiny, name.Replace("機率", ""));
        }

        // The number here must match the group given to PopsIn, or the change animation would have
        // nothing to play.
        rate.m_sChangeAnim = heading.TweenGroup(7);
        heading.PopsIn(group: 7);
    }
}

public partial class TreasureMemberInfo
{
    /// <summary>A character card: bust-up, level, weapon, limit breaks, an empty mark, the chosen frame and the bonus marks.</summary>
    internal static void Write(Node cell, TreasurePartyEditChara chara, int bonusMarks)
    {
        // Info and Empty are two layers on the same card, the second hidden at first, so that a
        // slot can change between a character and a plus sign without being rebuilt.
        var card = cell.Card().Cover().Padding(4);
        var info = card.Group("Info").Cover();
        chara.m_goInfoRoot = info;
        chara.m_txCharaIcon = info.Picture().Cover(2);
        chara.m_sWeaponInfo = info.WeaponElement(24).At(Pivot.TopLeft, 2, 2);
        var plate = info.Plate().At(Pivot.Bottom, y: 2).Wide().Height(44).Padding(6, 2).Gap(0);
        // The plate's 44 less 4 of padding and 12 for these marks leaves 28 for the level.
        var marks = plate.Grid(12, 12, gap: 0, from: Pivot.Center).Height(12).Wide();
        marks.Icon(LimitBreakMark.SpriteOf(1), 12).Hidden();
        chara.m_sLimitbreakGrid = marks.Part;
        var level = plate.Row(gap: 2).Centered();
        level.Text(Style.Tiny, "Lv");
        chara.m_sLevel = level.Text(Style.Strong, "1").Width(28);
        var empty = card.Group("Empty").Cover().Hidden();
        chara.m_goEmptyMark = empty;
        empty.Icon(Glyph.Plus, 36).Faded(0.5f);
        // Three marks of 22 with two gaps of 2 take 70 of the 74; a fourth would need 94, so a
        // larger bonusMarks needs a wider grid.
        var bonus = card.Grid(22, 22, gap: 2).At(Pivot.BottomLeft, 4, 48).Size(74, 22).Hidden();
        chara.m_goBonusRoot = bonus;
        chara.m_agoBonus = [.. Enumerable.Range(0, bonusMarks).Select(i => (SceneObject)bonus.Icon(Glyph.Star, 20).Tinted(Palette.Gold).Hidden())];
        chara.m_goSelect = cell.Selection();
    }
}

public partial class TreasureFeatureList
{
    public static void Build(Layout<TreasureFeatureList> ui, TreasureFeatureList list)
    {
        ui.Shade();
        var window = ui.Window().Size(820, 460).Padding(30, 24, 30, 20).Gap(8);
        window.Title("寶物一覽");
        window.CloseButton(list.OnClose);
        // Each row holds up to ciITEM_MAX items side by side, and is 8 taller than an item to keep
        // the rows apart.
        window.WrapList<TreasureFeatureRow>(list, ItemBar.Side + 8, (row, cells) =>
            cells.m_sGrid = row.Grid(ItemBar.Side + 8, ItemBar.Side, columns: ciITEM_MAX, gap: 8).Cover(), empty: "沒有寶物");
        // Placed on the screen after the window and not inside it, so the window's layout does not
        // move what is shown there.
        list.m_trDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);
    }
}
