namespace Greenvine.Game;

public static partial class DevScenes
{
    /// <summary>The viewer, the surface that generated floors are placed under and its error band.</summary>
    [SceneTemplate("DungeonViewer")]
    static void BuildDungeonViewer(SceneObject scene)
    {
        var stage = DevScene.Build(scene);
        var viewer = stage.AddChild("DungeonViewer").Add<DungeonViewer>();
        viewer.m_scrNavmeshSurface = stage.AddChild("NavMeshSurface").Add<NavSurface>();
        var error = BuiltIn.Require<SceneObject>(DungeonViewer.ErrorTemplatePath).Clone(DevScene.UiRoot(stage));
        viewer.m_scrErrorLabel = error.FindBelow(node => node.Name == "ErrorText", includeInactive: true)!.Get<Label>()!;
    }

    /// <summary>The lists, a lit stage with a turning root and an orthographic camera, and a jelly with a face on the root.</summary>
    [SceneTemplate("EnemyViewer")]
    static void BuildEnemyViewer(SceneObject scene)
    {
        var stage = DevScene.Build(scene);
        var viewer = BuiltIn.Require<SceneObject>(EnemyViewer.TemplatePath).Clone(DevScene.UiRoot(stage)).Get<EnemyViewer>()!;

        var sky = stage.AddChild("Sky");
        sky.LocalEuler = new Vector3(40, 150, 0);
        sky.Add(new SceneLight { Color = Color.White });
        sky.Add(new Atmosphere { Zenith = new Color(0.2f, 0.26f, 0.3f, 1), Horizon = new Color(0.36f, 0.42f, 0.44f, 1) });

        var eye = stage.AddChild("Camera");
        (eye.LocalPosition, eye.LocalEuler) = (new Vector3(0, 0.3f, 6), new Vector3(0, 180, 0));
        viewer.m_sCamera = eye.Add(new Camera
        {
            Orthographic = true, OrthographicSize = 0.5f, Near = 0.1f, Far = 20, LayerMask = Layers.WorldMask, Clear = CameraClear.Color,
            Background = new Color(0.22f, 0.28f, 0.3f, 1),
        });

        viewer.m_goRoot = stage.AddChild("Root");
        var model = BuiltIn.Require<SceneObject>(EnemyViewer.ModelPath).Clone(viewer.m_goRoot);
        (viewer.m_sAnim, viewer.m_sFace) = (model.Get<ClipPlayer>(), model.Get<Game_Enemy_FaceData>());
    }

    /// <summary>The stage of the direction viewer; the character and the interpreter come when it starts.</summary>
    [SceneTemplate("CinemaViewer")]
    static void BuildCinemaViewer(SceneObject scene)
    {
        var stage = DevScene.Build(scene);
        var sky = stage.AddChild("Sky");
        sky.LocalEuler = new Vector3(40, 150, 0);
        sky.Add(new SceneLight { Color = Color.White });
        sky.Add(new Atmosphere());
        var eye = stage.AddChild("Camera");
        (eye.LocalPosition, eye.LocalEuler) = (new Vector3(0, 1.6f, 7), new Vector3(8, 180, 0));
        eye.Add(new Camera { FieldOfView = 30, Near = 0.3f, Far = 60, LayerMask = Layers.WorldMask });
        stage.AddChild("CinemaViewer").Add<CinemaViewer>();
    }
}
