/*
 * Builds a small gate map in code and checks which anchors get a warp point, which quest mark each
 * gate carries, where the player's face shows and what the difficulty switches leave active. The
 * constructor fills the static master data, the unlock list and the quest states; Layer then
 * builds a manager over five anchors, and each test calls MakeObject before it reads m_clsPosList.
 * As that data outlives a test, the old values are captured first and put back on disposal.
 * Expected arrays follow the order that gates and anchors share: 1_1, 1_5, 1_2, 2_1, 51_1.
 */
namespace Greenvine.Game.Tests.Hub;

/// <summary>The gate map's warp points: which gates get one, the quest marks on them, and what each difficulty leaves usable.</summary>
public sealed class WarpPointLayerTests : UI.ScreenTest, IDisposable
{
    /// <summary>
    /// The AreaInfo row made in the constructor gives this area iHardMode = 1. The anchor name
    /// Point_M51_1 in Layer repeats the number, so the two must change together.
    /// </summary>
    const int HardArea = 51;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the values from before the
    /// test data goes in. The unlock list may be null and is handed back as it was.
    /// </summary>
    readonly (MasterGateInfo, MasterAreaInfo, MasterQuest, UnlockGateList?, int) loaded =
        (MasterData.GateInfo, MasterData.AreaInfo, MasterData.Quest, Game_MA_GateManager.GetUnlockGateList(), Game_MA_GateManager.s_iLatestAreaId);

    /// <summary>
    /// The constructor overwrites the stage, and the face test sets both stage and spawn, so both
    /// have to be restored.
    /// </summary>
    readonly (int, int) place = (Game_MA_GateManager.s_iLatestStageId, Game_MA_GateManager.s_iLatestSpawnId);

    public WarpPointLayerTests()
    {
        new SceneObject("Menu").Add<System_MenuManager>();
        (Game_MA_GateManager.s_iLatestAreaId, Game_MA_GateManager.s_iLatestStageId) = (1, 2);
        // A gate meets its anchor by iUIArea and iUINo, not by iArea: gate -1 has iArea -1 yet
        // sits at anchor 1_1. That also keeps it from counting as a gate of the player's area 1.
        MasterData.GateInfo = new MasterGateInfo
        {
            List =
            [
                new() { iUnlockGateId = -1, iArea = -1, iUIArea = 1, iUINo = 1, strName = "學園" },
                new() { iUnlockGateId = -2, iArea = 1, iUIArea = 1, iUINo = 5, strName = "正門前" },
                new() { iUnlockGateId = 10, iArea = 1, iStage = 2, iUIArea = 1, iUINo = 2, strName = "草原入口", strDialogName = "微風草原的入口" },
                new() { iUnlockGateId = 11, iArea = 2, iUIArea = 2, iUINo = 1, strName = "湖畔渡口" },
                new() { iUnlockGateId = 12, iArea = HardArea, iUIArea = HardArea, iUINo = 1, strName = "暮色入口" },
            ],
        };
        MasterData.AreaInfo = new MasterAreaInfo { List = [new() { iAreaId = HardArea, iHardMode = 1 }] };
        // Gates 10 and 12 are open and 11 is left out, so anchor 2_1 stays empty. Gates -1 and -2
        // get their points without being listed.
        Game_MA_GateManager.UpdateGateList(new UnlockGateList { LIST = [new() { DF = 10 }, new() { DF = 12 }] });
        MasterData.Quest = new MasterQuest
        {
            List =
            [
                new() { DF = 1001, GROUP = EQuestGroup.Event, DESTINATION = -1 },
                new() { DF = 1002, GROUP = EQuestGroup.Side, DESTINATION = 10 },
                new() { DF = 1003, GROUP = EQuestGroup.Main, DESTINATION = 10 },
                new() { DF = 1004, GROUP = EQuestGroup.Main, DESTINATION = -2 },
                new() { DF = 1005, GROUP = EQuestGroup.Side, DESTINATION = -2 },
            ],
        };
        MasterData.Quest.MakeMap();
        // Side quest 1002 stands before main quest 1003 for the same gate, so a mark chosen by the
        // order of this list would come out wrong. Quest 1004 is only Orderable, which leaves gate
        // -2 to side quest 1005.
        State.sQuestStatusList = [Quest(1005), Quest(1002), Quest(1003), Quest(1001), Quest(1004, EQuestSTT.Orderable)];
    }

    /// <summary>
    /// The class names IDisposable again, so a call through the interface lands here and not on the
    /// base class. The plain Dispose() at the end is the inherited method, so nothing recurses.
    /// </summary>
    void IDisposable.Dispose()
    {
        UnlockGateList? gates;
        (MasterData.GateInfo, MasterData.AreaInfo, MasterData.Quest, gates, Game_MA_GateManager.s_iLatestAreaId) = loaded;
        Game_MA_GateManager.UpdateGateList(gates);
        (Game_MA_GateManager.s_iLatestStageId, Game_MA_GateManager.s_iLatestSpawnId) = place;
        Dispose();
    }

    static QuestDetail Quest(int df, EQuestSTT state = EQuestSTT.Ordering) => new() { DF = df, STT = (int)state };

    /// <summary>A layer with an anchor for each gate, the hard area's included, and a plain warp point.</summary>
    Game_UI_GateMap_WarpPointManager Layer()
    {
        var layer = Show<Game_UI_GateMap_WarpPointManager>((ui, manager) =>
        {
            ui.Cover();
            var anchors = ui.Group("WarpPoints").Cover();
            // The names spell out the UI area in two digits and then the UI number: iUIArea 1 with
            // iUINo 5 belongs to Point_M01_5. Locked gate 11 has an anchor too, so a missing point
            // there comes from the lock.
            foreach (var name in (string[])["Point_M01_1", "Point_M01_5", "Point_M01_2", "Point_M02_1", "Point_M51_1"])
                anchors.Slot(name);
            manager.m_trWarpPointRoot = anchors;
            manager.m_goPointBase = ui.Child<Game_UI_GateMap_WarpPoint>((node, point) =>
            {
                var face = node.Group("Activate").Cover();
                point.m_goActivateRoot = face;
                face.Group("Button").Size(64).Tappable();
                point.m_scrColor = [face.Sprite("map_diamond").Size(64)];
                point.m_scrPointMark = face.Sprite("PointMark_01").Size(34);
                var name = face.Group("Name").Cover();
                point.m_scrGateName = name.Text(Style.Small, "");
                // The group number must be the one asked for by TweenGroup below, as that tween is
                // what hides the name.
                name.FadesIn(0.15f, group: 45);
                point.m_scrNameTweenR = name.TweenGroup(45);
                var here = face.Group("MyArea").Hidden();
                point.m_goMyAreaObj = here;
                point.m_scrMyFace = here.Picture().Size(44);
                point.m_goAcademyMark = face.Group("Academy").Hidden();
                point.m_goDungeonMark = face.Group("Dungeon").Hidden();
                point.m_goNextMark = face.Group("Next");
            }).Size(64);
            manager.m_goQuestBase = ui.Child<QuestCategoryMark>(QuestCategoryMark.Build);
        });
        // Init runs once the anchor root and both base objects are assigned. MakeObject is left to
        // the tests.
        layer.Init();
        return layer;
    }

    static Game_UI_GateMap_WarpPointManager.PosInfo At(Game_UI_GateMap_WarpPointManager layer, int area, int number) =>
        layer.GetPosInfo(area, number)!;

    /// <summary>
    /// Null means that the anchor has no quest mark, which lets one array comparison cover marked
    /// and unmarked gates.
    /// </summary>
    static Color? MarkOf(Game_UI_GateMap_WarpPointManager.PosInfo anchor) => anchor.scrQuest != null ? anchor.scrQuest.m_scrMarkBase!.Color : null;

    [Fact]
    public void Open_gates_get_one_point_and_each_gate_the_mark_of_the_first_accepted_quest_that_leads_there()
    {
        var layer = Layer();
        layer.MakeObject();

        Assert.Equal([true, true, true, false, true], layer.m_clsPosList.Select(anchor => anchor.scrPoint != null));
        var meadow = At(layer, 1, 2).scrPoint!;
        Assert.Equal(("草原入口", 2, "微風草原的入口"), (meadow.m_scrGateName.Text, meadow.m_iStage, meadow.m_strDialogName));
        Assert.Equal((true, false), (meadow.m_goMyAreaObj.IsActive, At(layer, 1, 1).scrPoint!.m_goMyAreaObj.IsActive));
        Assert.Equal(Game_UI_GateMap_WarpPoint.sc_strMarkNameAry[1], At(layer, 1, 1).scrPoint!.m_scrPointMark.SpriteName);

        // The main quest sorts before the side quest of the same gate; a quest not yet taken marks nothing.
        var (main, side, @event) = (Color.FromBytes(232, 21, 21), Color.FromBytes(38, 169, 72), Color.FromBytes(251, 79, 101));
        // Traced by anchor: event quest 1001 leads to gate -1, side quest 1005 to gate -2, and
        // main quest 1003 beats side quest 1002 at gate 10. No quest leads to gates 11 and 12.
        Assert.Equal([@event, side, main, null, null], layer.m_clsPosList.Select(MarkOf));

        State.sQuestStatusList = [Quest(1002)];
        layer.MakeObject();
        Frames(1);
        Assert.Equal([null, null, side, null, null], layer.m_clsPosList.Select(MarkOf));
        // Inactive objects count as well, so a point or mark from the first build that was merely
        // hidden would fail here.
        Assert.Single(At(layer, 1, 2).trPos.GetAllBelow<Game_UI_GateMap_WarpPoint>(includeInactive: true));
        Assert.Single(At(layer, 1, 2).trPos.GetAllBelow<QuestCategoryMark>(includeInactive: true));
    }

    /// <summary>
    /// Stage 2 matches gate 10 at number 2. Stages 0 and 7 match no gate, so the face falls to the
    /// first gate whose iArea is 1, which is gate -2 at number 5.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(0, 0, 5)]
    [InlineData(7, 3, 5)]
    public void Only_one_point_of_the_players_area_shows_the_face_the_one_of_the_players_stage_or_else_the_first(int stage, int spawn, int marked)
    {
        (Game_MA_GateManager.s_iLatestStageId, Game_MA_GateManager.s_iLatestSpawnId) = (stage, spawn);
        var layer = Layer();
        layer.MakeObject();

        var faces = layer.m_clsPosList.Where(anchor => anchor.scrPoint is { ShowsMyArea: true }).ToList();
        Assert.Equal((1, marked), (Assert.Single(faces).iArea, faces[0].iUINo));
    }

    /// <summary>
    /// The four flags stand for 1_1, 1_5, 1_2 and 51_1, since 2_1 has no point. The first, the hub,
    /// is true in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true, true, false })]
    [InlineData(true, new[] { true, false, false, true })]
    public void Each_difficulty_leaves_its_own_points_usable_and_the_hub_always(bool hard, bool[] usable)
    {
        var layer = Layer();
        layer.MakeObject();
        layer.SetActiveAllWarpPoint(!hard);
        layer.SetActiveAllHardModeWarpPoint(hard);

        var made = layer.m_clsPosList.Where(anchor => anchor.scrPoint != null).ToList();
        Assert.Equal(usable, made.Select(anchor => anchor.scrPoint!.m_goActivateRoot!.IsActive));
        // Index 2 is gate 10, whose quest mark has to appear and vanish together with its point.
        Assert.Equal(usable[2], At(layer, 1, 2).scrQuest!.Owner.IsActive);
    }

    [Fact]
    public void Hard_mode_brings_back_the_points_of_one_area_and_passes_over_anchors_without_a_point()
    {
        var layer = Layer();
        layer.MakeObject();
        var made = layer.m_clsPosList.Where(anchor => anchor.scrPoint != null).ToList();
        made.ForEach(anchor => anchor.scrPoint!.Owner.SetActive(false));

        // The argument is compared with the anchor's area, so all three points at area 1 return,
        // the one of gate -1 included, while the point of area 51 stays off.
        layer.ActivateHardModeArea(1);

        Assert.Equal([true, true, true, false], made.Select(anchor => anchor.scrPoint!.Owner.IsActive));
        Assert.Null(At(layer, 2, 1).scrPoint);
    }

    [Fact]
    public void A_gate_name_hides_once_and_a_second_hiding_changes_nothing()
    {
        var layer = Layer();
        layer.MakeObject();
        var point = At(layer, 1, 2).scrPoint!;
        Assert.True(point.IsNameShown);

        layer.SetActiveName(false);
        Assert.False(point.m_scrNameTweenR.IsAnimEnd);
        // Half a second outlasts the 0.15 second fade. A second hiding that restarted the tween
        // would make IsAnimEnd false again.
        Seconds(0.5f);
        Assert.True(point.m_scrNameTweenR.IsAnimEnd);

        layer.SetActiveName(false);
        Assert.True(point.m_scrNameTweenR.IsAnimEnd);
        Assert.False(point.IsNameShown);
    }
}
