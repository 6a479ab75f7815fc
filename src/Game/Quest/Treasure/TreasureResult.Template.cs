/*
 * Builds the result screen: the garden stage with its camera and standing places, the windows and
 * buttons over it, and the clips that bring them in. BuildScene sets up the stage, has Build lay
 * out the interface and fill the TreasureResult's fields, and then links the camera player and the
 * anchors, which Build does not make. BuildRow lays out one member's row for the experience list.
 * Neither clip player starts by itself; both wait for TreasureResult.Play.
 */
namespace Greenvine.Game;

public partial class TreasureResult
{
    const string PresentationClip = "Treasure_Result_In";
    const float StageDepth = 7.4f;
    const float WindowHeight = 480;
    const float WindowY = -30;

    /// <summary>
    /// A title's index is the grade minus one: Init shows title i when SCS is i + 1, so SCS 2 shows
    /// the second.
    /// </summary>
    static readonly string[] Titles = ["探索成功", "探索大成功！", "探索超成功！！"];

    // Slot 1 stands in the middle; the others to either side of it, outward.
    static readonly float[] DefaultPlaces = [0, -0.55f, 0.55f, -1.1f, 1.1f];
    static readonly float[] PlacesOfTwo = [-0.45f, 0.45f];
    static readonly float[] PlacesOfFour = [-0.3f, 0.3f, -0.9f, 0.9f];

    /// <summary>The party is back in the academy's garden with what it found.</summary>
    [SceneTemplate(TreasureManager.ResultScene)]
    static void BuildScene(SceneObject scene)
    {
        var root = scene.AddChild("Treasure_Result");
        BuiltIn.Require<SceneObject>(HubScene.SceneryPath).Clone(root);
        var stage = root.AddChild("Stage");
        var rig = stage.AddChild("Main Camera");
        (rig.Tag, rig.LocalPosition, rig.LocalEuler) = (Camera.MainTag, HubScene.GardenView + new Vector3(0, -0.6f, 1.4f), new Vector3(8, 0, 0));
        rig.Add(new Camera { FieldOfView = 38, Far = 200, Clear = CameraClear.Sky, LayerMask = Layers.WorldMask });
        rig.Add<System_CameraResizer_3D>();

        // The camera starts 0.2 above and 0.8 behind its resting place and settles there at 1.6
        // seconds. The clip reads LocalPosition as it is built, so the rig must be placed before
        // this.
        var move = new ClipBuilder("Treasure_Result_Camera", rig)
            .Position((0, rig.LocalPosition + new Vector3(0, 0.2f, -0.8f)), (1.6f, rig.LocalPosition))
            .Build();
        var cameraPlayer = rig.Add(new ClipPlayer { DefaultClip = move, PlayOnEnable = false });
        cameraPlayer.Add(move);

        var ui = new Layout<UiRoot>(SceneUi.Root(root));
        var result = ui.Child<TreasureResult>((layout, screen) => Build(layout, screen)).Cover();
        result.Part.m_s3DAnim = cameraPlayer;
        result.Part.m_atrCharaRoot = Anchors(stage, "Default", DefaultPlaces);
        result.Part.m_atr2CharaRoot = Anchors(stage, "Two", PlacesOfTwo);
        result.Part.m_atr4CharaRoot = Anchors(stage, "Four", PlacesOfFour);
        ui.Finish();
    }

    /// <summary>
    /// Makes one anchor for each place, set further back and turned towards the middle the further
    /// out it stands. For x = -0.55 at index 1 of "Default" that gives Default_Chara02 at a depth
    /// of 7.4 + 0.1375 = 7.5375 and a turn of 180 + 4.4 = 184.4 degrees.
    /// </summary>
    static SceneObject[] Anchors(SceneObject stage, string layout, float[] places) => [.. places.Select((x, i) =>
    {
        var anchor = stage.AddChild($"{layout}_Chara{i + 1:D2}");
        (anchor.LocalPosition, anchor.LocalEuler) = (new Vector3(x, 0, StageDepth + Math.Abs(x) * 0.25f), new Vector3(0, 180 - x * 8, 0));
        return anchor;
    })];

    public static void Build(Layout<TreasureResult> ui, TreasureResult result)
    {
        ui.InTier(Tier.Hud, above: 10);
        var animated = ui.Group("Treasure_Result_Anm").Cover();
        var events = animated.Add<TreasureResultAnimEvent>();
        events.m_sResult = result;

        var titles = animated.Group("Titles").At(Pivot.Top, 0, 22).Size(560, 80);
        result.m_agoTitle = [.. Titles.Select((text, i) => (SceneObject)titles.Band().Named("Title" + (i + 1)).Cover()
            .With(band => band.Text(Style.Display with { Size = 40 }, text)).Hidden())];

        // The windows end above the buttons in the bottom right corner.
        var left = animated.Window().Named("Finds").Size(380, WindowHeight).At(Pivot.Left, 30, WindowY).Padding(24, 20).Gap(10);
        left.Title("探索收穫");
        var ether = left.Plate().AsRow(12).Padding(18, 6);
        ether.Sprite("currency_ether").Size(36);
        ether.Text(Style.Body, "獲得乙太");
        result.m_sGetEther = ether.Text(Style.Strong with { Ink = Ink.Good }, "0").Wide().AtEnd();
        var drops = left.Grid(ItemBar.Side + 4, ItemBar.Side + 4, columns: 3, gap: 6).Named("Rewards").Tall();
        result.m_sRewardGrid = drops.Part;
        // The hidden icon that InitItem copies for each find. It sits beside the grid and not in
        // it, because InitItem destroys the grid's children before it fills the grid again.
        result.m_goRewardPrefab = left.Slot("Pool").Hidden().Nested<BattleResultItemIcon>(BattleResultItemIcon.TemplatePath).Object;
        // A find's card opens in the middle of the screen, not at its chest at the window's side.
        result.m_trDetailRoot = ui.Slot("DetailRoot").At(Pivot.Center);

        var right = animated.Window().Named("Party").Size(380, WindowHeight).At(Pivot.Right, 30, WindowY).Padding(24, 20).Gap(8);
        right.Title("經驗");
        // Five members, the largest party, fit inside the window's edge below its title, as there is nothing to scroll.
        var rows = right.Rows(76, gap: 4).Tall();
        result.m_sExp = right.Add<TreasureResultExpList>();
        rows.Items(result.m_sExp, BuildRow);

        result.m_sEndButton = ui.Button("跳過", Style.Neutral, result.Skip, Glyph.Skip).Named("SkipResult").At(Pivot.BottomRight, 40, 20);
        // Shares its corner with the skip button, so the two must not show together: Init shows
        // skip and hides this row, and Play swaps them after the level-ups.
        var buttons = ui.Row(gap: 16).Named("Buttons").At(Pivot.BottomRight, 40, 20).Hidden();
        result.m_goButtonRoot = buttons;
        result.m_goRetryButton = buttons.Button("再次出發", Style.Decide, result.OnRetry, Glyph.Refresh).Named("Retry");
        buttons.Button("結束", Style.Decide, result.OnExit, Glyph.Check).Named("ExitResult");

        result.m_sAnim = animated.Add(new ClipPlayer { PlayOnEnable = false });
        // The events name methods of TreasureResultAnimEvent, which sits on the same object as
        // this player. They come after the windows have arrived at 0.45 and 0.55 seconds. Play
        // waits for this clip and not for the routines the events start, so the length of 2.2 must
        // cover them: the experience count runs from 1.0 to about 1.7.
        result.m_sAnim.Add(animated.Clip(PresentationClip, clip => clip
            .Fade(titles, (0, 0), (0.25f, 1))
            .For(titles).Scale((0, new Vector3(1.8f)), (0.35f, Vector3.One, Blend.Overshoot))
            .Fade(left, (0, 0), (0.2f, 0), (0.45f, 1))
            .For(left).Offset((0.2f, new Vector3(-80, 0, 0)), (0.45f, Vector3.Zero))
            .Fade(right, (0, 0), (0.3f, 0), (0.55f, 1))
            .For(right).Offset((0.3f, new Vector3(80, 0, 0)), (0.55f, Vector3.Zero))
            .Event(0.7f, nameof(TreasureResultAnimEvent.StartUpdateItem))
            .Event(1.0f, nameof(TreasureResultAnimEvent.StartUpdateEXP))
            .Lasting(2.2f)));
    }

    public static void BuildRow(Layout<TreasureResultExpItem> row, TreasureResultExpItem item)
    {
        var card = row.Card().Cover().AsRow(12).Padding(12, 6);
        var face = card.Group().Size(64);
        face.Sprite("round_plate").Cover();
        item.m_txFaceIcon = face.Picture().Cover(4);
        // The name, level and gauge stand centred beside the face, below the badge that hangs on the card's corner.
        var text = card.Column(4).Wide().Centered();
        var line = text.Row(6);
        item.m_sName = line.Text(Style.Strong).Wide();
        line.Text(Style.Small, "Lv");
        item.m_sLv = line.Text(Style.Strong, "1").Width(28);
        line.Text(Style.Caption, "/");
        item.m_sMaxLv = line.Text(Style.Caption, "20");
        item.m_sExpGauge = text.Gauge(Palette.Leaf, 16);
        // TreasureResultExpItem looks this badge up by its name, so the name must stay the shared
        // constant.
        card.Badge("等級提升！").Named(TreasureResultExpItem.LevelUpMark).At(Pivot.TopRight, -8, -8).Hidden().Pulsing(1.08f);
    }
}
