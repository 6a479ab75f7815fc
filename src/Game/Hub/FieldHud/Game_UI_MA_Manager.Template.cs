namespace Greenvine.Game;

public partial class Game_UI_MA_Manager
{
    public const string Folder = "Game/UI/MapArea/";
    public const string AreaNamePath = Folder + "UI_MA_AreaName";
    public const string DungeonNamePath = Folder + "UI_MA_DungeonName";
    const string DeliveryPath = "UI/UI_Quest/UI_QuestDelivery_Root";

    /// <summary>How far the column of the clock and the quest and map buttons stands in from the screen's right edge, and how wide it is.</summary>
    public const float ColumnEdge = 20;
    public const float ColumnWidth = Game_UI_Clock.Side;

    /// <summary>
    /// The radar and the member bars on the left, the clock and the quest button on the right, the action button beside the launcher's,
    /// and below them all the marks that follow the world, which an unfolded paper map covers.
    /// </summary>
    [Template(FieldScene.UiFolder + "Hud")]
    static void Build(Layout<Game_UI_MA_Manager> ui, Game_UI_MA_Manager hud)
    {
        ui.InTier(Tier.Hud);
        hud.m_inoutAnim = ui.InAndOut();
        // Marks follow the world, which may bring them over each other or to the screen's edge; they keep clear of the panels below.
        hud.m_overHeadRoot = ui.Slot("OverHeadRoot").Cover().FollowsTheWorld();
        hud.m_autoMoveIcon = ui.Child<Game_UI_AutoMoveIcon>(BuildDestinationMark).Size(56);
        hud.m_bombMarkIcon = ui.Child<Game_UI_BombMarkIcon>(BuildDestinationMark).Size(56);
        ui.Child<Game_UI_Pad>(Game_UI_Pad.Build);
        hud.m_gotItemBaloon = ui.Child<Game_UI_GotItemBalloon>(Game_UI_GotItemBalloon.Build).Size(0);
        // The arrows to where the player goes slide along the screen's edges: under the corners' buttons, which stay readable.
        hud.m_targetArrow = ui.Child<TargetArrowManager>(TargetArrowManager.Build).Named("TargetArrows").Cover();

        // A talk that plays over the field shows the speaker's face at the left: the radar and the bars under it make way until it is over.
        var left = ui.Column(10).At(Pivot.TopLeft, 20, 16).Align(Pivot.Left);
        hud.m_raderMapTex = BuildRadar(left);
        var bars = left.Child<CharaInfoBarManager>(CharaInfoBarManager.Build).Size(260, 420).MakesWay();
        hud.m_agoSolidPanels = [hud.m_raderMapTex.Owner.Parent!, bars.Part.m_scrTable.Owner];

        // The round buttons' words hang below them: each keeps that much more room, so that a word stays clear of the next ring. Each
        // makes way for a dialog that lies on it, as the bars at the left do for a talk's face.
        const float Worded = Buttons.CaptionDrop;
        var right = ui.Column(10).At(Pivot.TopRight, ColumnEdge, 16).Align(Pivot.Right);
        hud.m_clock = right.Child<Game_UI_Clock>(Game_UI_Clock.Build).Size(Game_UI_Clock.Side).MakesWay();
        hud.m_questButton = right.Child<Game_UI_MA_QuestButton>(Game_UI_MA_QuestButton.Build).Margin(bottom: Worded).MakesWay();
        hud.m_gateButton = Game_UI_GateMap_OpenButton.Build(right.Slot("GateButtonRoot").Margin(bottom: Worded), 84);
        hud.m_questRetireButton = Game_UI_GateMap_QuestRetireButton.Build(right.Slot("QuestRetireRoot").Margin(bottom: Worded), 84).Hidden();
        hud.m_multiQuestButton = right.Child<Game_UI_ZoredoQuest_Button>(Game_UI_ZoredoQuest_Button.Build).Margin(bottom: Worded).MakesWay();
        hud.m_freeAlterButton = right.Child<Game_UI_MA_AlterButton>(Game_UI_MA_AlterButton.Build).Margin(bottom: Worded).MakesWay();

        hud.m_actionShortcutManager = ui.Child<Game_UI_ActionShortcutManager>((slot, actions) =>
        {
            actions.m_scrIcon = slot.Child<Game_UI_ActionShortcutIcon>(Game_UI_ActionShortcutIcon.Build).Hidden();
            actions.m_scrButton = slot.Child<Game_UI_ActionShortcutButton>(Game_UI_ActionShortcutButton.Build)
                .At(Pivot.BottomRight, 126, 30).Hidden();
        });

        hud.m_launcher = ui.Child<Game_UI_FieldLauncher>(Game_UI_FieldLauncher.Build);
        hud.m_dungeonFloorDialog = ui.Child<DungeonFloorMoveDialog>(DungeonFloorMoveDialog.Build).Named("DungeonFloorDialog").Cover();
        hud.battleJoinDialog = ui.Child<BattleJoinDialog>(BattleJoinDialog.Build).Named("BattleJoinDialog").Cover();
        BuildPaperMapFront(ui, hud);
        hud.m_sDeliveryPrefab = new SpawnPrefabData
        {
            m_goPrefab = BuiltIn.Require<SceneObject>(DeliveryPath),
            m_trRoot = ui.Slot("DeliveryRoot").Cover(),
        };
        hud.m_areaNamePreafab = BuiltIn.Require<SceneObject>(AreaNamePath);
        hud.m_dungeonNamePreafab = BuiltIn.Require<SceneObject>(DungeonNamePath);
    }

    /// <summary>
    /// What an unfolded paper map stands in: a shade over the field and the HUD's own buttons, which it leaves untappable, the map's
    /// picture, and once the map lies open its title, a close button and a word on what a tap does. The map's marks come above it all.
    /// </summary>
    static void BuildPaperMapFront(Node ui, Game_UI_MA_Manager hud)
    {
        // Above the launcher's button and its automatic gathering, which lie in a tier of their own over the HUD.
        var front = ui.Group("PaperMapFront").Cover().InTier(Tier.Hud, above: 30).Hidden();
        front.Shade();
        hud.m_paperMapPicture = front.Picture().Named("PaperMapPicture").Cover();
        var face = front.Group("PaperMapFace").Cover().Hidden();
        hud.m_paperMapTitle = face.Plaque("地圖").At(Pivot.Top, y: 12).Caption;
        face.IconButton(Glyph.Close, hud.OnPaperMapClose, size: 56).Named("PaperMapClose").At(Pivot.TopRight, 40, 20).AsBackKey();
        face.Band().At(Pivot.Bottom, y: 10).Text(Style.Body, Game_PaperMap_Manager.Hint);
        (hud.m_paperMapFront, hud.m_paperMapFace) = (front, face);
    }

    /// <summary>A dark round plate in a brass ring, showing the radar camera's picture; whole-map mode lets the picture outgrow it.</summary>
    static Picture BuildRadar(Node parent)
    {
        const float Frame = Game_RaderMap_Manager.NormalSide + 24;
        var radar = parent.Group("RaderMap").Size(Frame).MakesWay();
        radar.Sprite("round_plate").Cover();
        var picture = radar.Picture().Named("RaderMap_Texture").Size(Game_RaderMap_Manager.NormalSide);
        radar.Sprite("ring").Cover().Tinted(Palette.Brass);
        radar.Icon(Glyph.Up, 22).At(Pivot.Top, 0, -4).Tinted(Palette.Tan);
        return picture;
    }

    static void BuildDestinationMark<T>(Layout<T> ui, T mark) where T : DestinationMark
    {
        ui.Sprite("ring").Size(56).Tinted(Palette.Gold).FadesIn().PopsIn(1.6f);
        ui.Icon(Glyph.Pin, 40).At(Pivot.Center, 0, 22).FadesIn().Bobbing(0, 5, 0.6f);
    }
}
