namespace Greenvine.Game;

/// <summary>The field scene and its three roots. A feature joins one of them by writing a template under its folder.</summary>
public static class FieldScene
{
    /// <summary>What lives as long as the scene, whichever kind of area is shown.</summary>
    public const string UiFolder = "Game/Game/Scene/";

    public const string MapAreaFolder = "Game/Game/MapArea/";
    public const string BattleAreaFolder = "Game/Game/BattleArea/";
    public const string TownMapFolder = "Game/Game/TownMap/";

    internal const string RootPrefix = "Game/Game/FieldRoot_";
    internal const string AreaChangeEffect = "AreaChangeEffect";

    // The cameras that draw the world have depths below these, and that of the screens lies above.
    const float FilterDepth = 5;
    const float OverlayDepth = 6;

    const float CameraPitch = 32;
    const float CameraDistance = 21;

    [SceneTemplate("Field")]
    static void Build(SceneObject scene)
    {
        Gather(scene, UiFolder);

        var controller = scene.AddChild("GameManager").Add<MultiPlay_Manager>();
        AddAreaChangeEffect(controller.Owner);
        controller.FilterRoot = scene.AddChild("FilterRoot");
        AddSunlight(scene.AddChild("Sunlight"), controller.FilterRoot);

        var music = scene.AddChild("Music");
        music.Add<MapMusicManager>();
        music.Add<MapTimeSignal>();

        var field = scene.AddChild("FieldManager");
        field.Add<Game_PreloadData>();
        field.Add<KRN.FieldManager>();
        field.Add<Game_Field_Manager>();
    }

    [Template(RootPrefix + nameof(eAreaKind.MapArea))]
    static void BuildMapAreaRoot(SceneObject root) => Gather(root, MapAreaFolder);

    [Template(RootPrefix + nameof(eAreaKind.BattleArea))]
    static void BuildBattleAreaRoot(SceneObject root) => Gather(root, BattleAreaFolder);

    [Template(RootPrefix + nameof(eAreaKind.TownMap))]
    static void BuildTownMapRoot(SceneObject root) => Gather(root, TownMapFolder);

    /// <summary>A long lens from the south, which shows about six units to either side of the player.</summary>
    [Template(MapAreaFolder + "Camera")]
    static void BuildCameraRig(Game_MA_CameraManager rig)
    {
        var arm = rig.Owner.AddChild("CameraOffset");
        arm.LocalEuler = new Vector3(CameraPitch, 0, 0);
        arm.LocalPosition = arm.Forward * -CameraDistance;

        var lens = arm.AddChild("Camera_Main");
        lens.Tag = Camera.MainTag;
        rig.m_cameraMain = [lens.Add(new Camera { FieldOfView = 18, Near = 5, Far = 120, LayerMask = Layers.WorldMask })];
        lens.Add<System_CameraResizer_3D>();
    }

    /// <summary>Copies in every template of a folder, the screens below a UI root of their own.</summary>
    static void Gather(SceneObject parent, string folder)
    {
        var parts = Templates.Paths.Where(path => path.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)
            .Select(BuiltIn.Require<SceneObject>).ToLookup(part => GameUtil.IsLayer_Widget(part.Layer));
        foreach (var part in parts[false])
            part.Clone(parent);
        if (!parts.Contains(true))
            return;

        var screens = SceneUi.Root(parent);
        foreach (var screen in parts[true])
            screen.Clone(screens);
    }

    static void AddSunlight(SceneObject sunlight, SceneObject filterRoot)
    {
        var filter = filterRoot.AddChild("Camera_Filter");
        filter.Add(new Camera { Orthographic = true, Depth = FilterDepth, Clear = CameraClear.Nothing, LayerMask = 0 });

        sunlight.Add<Game_Sunlight_TimeManager>();
        var manager = sunlight.Add<Game_Sunlight_FilterManager>();
        manager.m_colorFilter = filter.Add<CameraColorControl>();
        manager.m_defaultFilter = BuiltIn.Require<Clip>(Game_Sunlight_FilterManager.ClipFolder + "Default");
    }

    // Far below the world, so that no other camera sees it; large enough to cover a wide screen however it is turned.
    static void AddAreaChangeEffect(SceneObject controller)
    {
        const int Layer = (int)eLayerKind.UI;
        var place = new Vector3(0, -5000, 0);
        var effect = controller.AddChild(AreaChangeEffect);
        (effect.Layer, effect.LocalPosition) = (Layer, place);
        var whirl = new Material(ShaderNames.Overlay) { MainTexture = BuiltIn.Require<Texture>("Game/Field/AreaChangeEffect") };
        effect.Add(new MeshRenderer { Mesh = Mesh.Quad(5.6f, 5.6f), SharedMaterial = whirl });
        effect.SetActive(false);

        var lens = controller.AddChild("Camera_AreaChange");
        lens.LocalPosition = place.WithZ(-5);
        lens.Add(new Camera
        {
            Orthographic = true, OrthographicSize = 1, Far = 10, Depth = OverlayDepth, Clear = CameraClear.Depth, LayerMask = 1 << Layer,
        });
    }
}
