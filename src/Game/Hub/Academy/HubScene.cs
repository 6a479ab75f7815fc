namespace Greenvine.Game;

/// <summary>The hub's scene: the hall in front, the garden behind its arch, and the places where characters stand.</summary>
public static class HubScene
{
    /// <summary>Every template in this folder is copied under the hub's UI root.</summary>
    public const string UiFolder = "Menu/Academy/UI/";

    /// <summary>Every template in this folder is copied into the launcher's bar, and slides in and out with it.</summary>
    public const string BarFolder = "Menu/Academy/Bar/";

    public const string SceneryPath = "Menu/Academy/Scenery";

    public static readonly Vector3 HallView = new(0, 2.7f, -10.2f);
    public static readonly Vector3 GardenView = new(0, 2.3f, 1.2f);

    /// <summary>How far down the camera looks, in degrees, from the hall and from the garden; it moves between the two.</summary>
    public const float HallPitch = 10.5f;
    public const float GardenPitch = 6;
    const float MoveSeconds = 1.2f;

    // A spot with a positive z lies in the garden. The pose is counted from 1, and yaw 180 faces the camera.
    static readonly Spot[] NpcSpots = [new(0, -2, 180), new(-1.5f, -2.2f, 170), new(1.5f, -2.2f, 190), new(-2.95f, -3, 155)];
    static readonly Spot[] GroupSpots = [new(-0.58f, -4.2f, 158, Pose: 2), new(0.58f, -4.2f, 202, Pose: 3)];
    static readonly Spot[] SingleSpots =
    [
        new(-1.85f, -3.9f, 158, Pose: 5), new(1.85f, -3.8f, 205, Pose: 1), new(-1.3f, 7.6f, 160, Pose: 4), new(1.3f, 7.8f, 200, Pose: 1),
        new(0, 9.2f, 180, Pose: 2), new(-2.7f, 8.5f, 145, Pose: 3), new(2.6f, 8.3f, 215, Pose: 5),
    ];

    /// <summary>Copies every template of a folder below a node.</summary>
    internal static void Include(string folder, SceneObject parent)
    {
        foreach (var path in Templates.Paths.Where(path => path.StartsWith(folder)).Order())
            parent.AddChild(BuiltIn.Require<SceneObject>(path));
    }

    [SceneTemplate("Academy")]
    static void Build(SceneObject scene)
    {
        var hub = scene.AddChild("Academy").Add<Academy_Manager>();
        BuiltIn.Require<SceneObject>(SceneryPath).Clone(hub.Owner);
        BuildCamera(hub);
        hub.m_charaLoc = BuildSpots(hub.Owner.AddChild("Characters"));

        var ui = new Layout<UiRoot>(SceneUi.Root(hub.Owner));
        BuildTalkLayer(ui, hub);
        hub.m_launcher = ui.Child<AcademyLauncher>((bar, launcher) => launcher.Build(bar, hub));
        // Over the hall's buttons and under its windows: the hold of the buttons while the notices of an arrival come.
        hub.m_goNoticeHold = ui.Group("NoticeHold").Cover().InTier(Tier.Hud, above: 30).With(hold => hold.Hold("Hold")).Hidden();
        hub.m_launcher.m_trMissionRoot = hub.m_launcher.m_sFairyPick.m_trRoot = ui.Slot("Windows");
        ui.Finish();
        Include(UiFolder, ui);
    }

    static void BuildCamera(Academy_Manager hub)
    {
        var rig = hub.Owner.AddChild("Main Camera");
        (rig.Tag, rig.LocalPosition, rig.LocalEuler) = (Camera.MainTag, HallView, new Vector3(HallPitch, 0, 0));
        hub.m_3dCamera = rig.Add(new Camera { FieldOfView = 38, Far = 200, Clear = CameraClear.Sky, LayerMask = Layers.WorldMask });
        rig.Add<System_CameraResizer_3D>();

        var move = new ClipBuilder("AcademyCamera_In", rig)
            .Position((0, HallView), (MoveSeconds, GardenView))
            .Rotation((0, HallPitch, 0, 0), (MoveSeconds, GardenPitch, 0, 0))
            .Build();
        hub.m_targetAnim = rig.Add(new ClipPlayer { DefaultClip = move, PlayOnEnable = false });
        hub.m_targetAnim.Add(move);
    }

    static Academy_CharaManager BuildSpots(SceneObject root)
    {
        return root.Add(new Academy_CharaManager
        {
            m_atrNPCRoot = Place("Giver", NpcSpots),
            m_atrMemberSetRoot = Place("Group", GroupSpots),
            m_atrMemberRoot = Place("Stand", SingleSpots),
        });

        SceneObject[] Place(string kind, Spot[] spots) => Array.ConvertAll(spots, spot =>
        {
            var place = root.AddChild(kind + spot.Pose);
            (place.LocalPosition, place.LocalEuler) = (new Vector3(spot.X, 0, spot.Z), new Vector3(0, spot.Yaw, 0));
            return place;
        });
    }

    static void BuildTalkLayer(Node ui, Academy_Manager hub)
    {
        var (layer, characters) = (ui.Group("Talk").InTier(Tier.Hud), hub.m_charaLoc);
        hub.m_frontSideRoot.Add(characters.m_trFrontUIRoot = layer.Slot("Front"));
        hub.m_backSideRoot.Add(characters.m_trBackUIRoot = layer.Slot("Back"));
        characters.m_goTalkIconPrefab = layer.Child<Academy_TalkButton>((node, button) => button.Build(node, hub)).Hidden();
    }

    readonly record struct Spot(float X, float Z, float Yaw, int Pose = 5);
}
