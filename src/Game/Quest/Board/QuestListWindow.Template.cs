namespace Greenvine.Game;

public partial class QuestListWindow
{
    const int TabGroup = 220;

    // How far the details' window stands in from the top and the foot of the screen's body, which the list fills.
    const float DetailsInTheBody = 1;

    static readonly (ETabKind Kind, string Name)[] Tabs =
    [
        (ETabKind.eMAIN, "主線"), (ETabKind.eSIDE, "支線"), (ETabKind.eCHARA, "角色"), (ETabKind.eFREE, "委託"),
        (ETabKind.eTICKET, "特殊"), (ETabKind.eEXTRA, "額外"),
    ];

    /// <summary>The name of the board's tab that lists the quests of a group; none for a group without a tab of its own.</summary>
    public static string? TabName(EQuestGroup group) => Tabs.Where(tab => GetGroup(tab.Kind) == group).Select(tab => tab.Name).FirstOrDefault();

    /// <summary>What the counter of a board counts: the quests of its own group that are being taken.</summary>
    public static string OrderTitle(ETabKind tab) => tab is ETabKind.eEVENT or ETabKind.eEVENT_SELECT ? "進行中的活動任務" : "進行中的委託";

    public static void Build(Layout<QuestListWindow> ui, QuestListWindow list)
    {
        list.m_sAnim = ui.Screen("任務", list.OnClose, screen =>
        {
            list.m_sTitle = screen.Ribbon.Title;
            screen.Centered().Corner.CurrencyBar();
            // The quest's details are a window of their own, made for their width, at the board's right end; the list takes the rest of
            // the room, a wider window's too, so that the board reaches the screen's sides at every shape as other screens do. In a
            // taller window both reach from the ribbon's foot to the screen's as the other screens' windows do, their tops and feet
            // lined up, the details' targets keeping to its top and its buttons to its foot.
            var board = screen.Row(gap: 24).Named("Board").Wide().Tall().InTheMiddle();
            var left = board.Window().Wide().Tall().Padding(24, 20, 24, 16).Gap(8);
            BuildListArea(left, list);
            // The slot leaves the details' window its own height at the layout's shape, in the middle of the body's, which it grows
            // from with the room.
            var right = board.Slot("DetailRoot").Width(QuestDetailWindow.Width).Tall().Padding(0, DetailsInTheBody, 0, DetailsInTheBody);
            right.Nested<QuestDetailWindow>(QuestDetailWindow.TemplatePath).Tall();

            // The choice of an event takes the whole board, where the list and the detail stand otherwise.
            list.m_sEventSelect = screen.Child<QuestEventList>(QuestEventList.Build).Size(1216, 592).At(Pivot.Bottom, y: 28).Hidden();
        });
        list.m_trTargetDetailRoot = ui.Slot("TargetDetailRoot").At(Pivot.Center);
        list.m_trMissionRoot = ui.Slot("MissionRoot").At(Pivot.Center);
        list.m_sMissionDetailWindow = new() { m_goPrefab = BuiltIn.Require<SceneObject>(MissionDetailWindow.TemplatePath), m_trRoot = list.m_trMissionRoot };
        list.m_sOrderListWindow.m_goPrefab = BuiltIn.Require<SceneObject>(QuestOrderListWindow.TemplatePath);
        list.m_sOrderListWindow.m_trRoot = ui;
    }

    static void BuildListArea(Node window, QuestListWindow list)
    {
        var root = window.Column(gap: 8).Tall();
        list.m_goListRoot = window;
        var tabs = root.Tabs();
        list.m_goTabRoot = tabs;
        list.m_asTab = [.. Tabs.Select(tab =>
        {
            var node = tabs.Tab(tab.Name, TabGroup).Width(104).Named("Tab" + tab.Kind);
            var item = node.Add(new QuestListTab { m_eKind = tab.Kind });
            if (tab.Kind == ETabKind.eSIDE)
                item.m_goBadge = node.Badge("!").At(Pivot.TopRight, -4, -4).Hidden();
            return item;
        })];

        // The lists start clear of the tabs' feet, so that neither a card at the top nor the sort buttons lie under them or touch them.
        var lists = root.Group("Lists").Tall().Padding(0, Toggles.TabsOverhang + Toggles.TabsClearance, 0, 0);
        list.m_sMainList = lists.Child<QuestMainListView>(QuestMainListView.Build).Tall();
        list.m_sNormalList = lists.Child<QuestListView>(QuestListView.Build).Tall();

        // An event's quests have neither tabs nor sorting: the event's banner stands where they would.
        var heading = root.Slot("EventTitle").Size(674, 96).At(Pivot.Top, y: -44).Hidden();
        list.m_txEventBanner = heading.Picture().Size(578, 96);
        list.m_goEventTitle = heading;

        var footer = root.Row(gap: 12).Height(56);
        var info = footer.Plate().AsRow(6).Padding(16, 4);
        list.m_goOrderInfoRoot = info;
        // Each board counts its own quests against its own limit, so the counter names them: room for the longer name, of eight.
        list.m_sOrderTitle = info.Text(Style.Small, OrderTitle(ETabKind.eFREE)).Width(8 * 17 + 8);
        // The count keeps to the end of its room, against the limit that it reads as one with, as "0/5" is written.
        var count = info.Row(NumberBesideMark.LimitGap);
        list.m_sOrderNum = count.Text(Style.Quality, "0").Width(28).AtEnd();
        list.m_sOrderLimit = count.Text(Style.Strong, "/5");
        footer.Spacer();
        var others = footer.Row(gap: 12);
        list.m_goOtherButton = others;
        // Wooden as its neighbours: each opens another list of quests, and none spends anything.
        list.m_goEventButton = others.Button("活動任務", Style.Neutral, list.OnDispEvent).Small().Named("EventQuests");
        list.m_goOrderListButton = others.Button("進行中", Style.Neutral, list.OnOrderListWindow).Small().Named("RunningQuests");
        list.m_sMissionBadge = others.Button("課題", Style.Neutral, list.OnMissionWindow).Small().Named("Missions").CountMark();
    }
}
