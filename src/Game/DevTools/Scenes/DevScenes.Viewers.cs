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
}
