namespace Greenvine.Game;

public partial class BootStrap
{
    /// <summary>Every template under this folder joins the persistent tree at start-up.</summary>
    public const string ServicesFolder = "System/Services/";

    /// <summary>Also the start of a developer scene, which builds the same system objects before its own.</summary>
    [SceneTemplate("Boot")]
    internal static void BuildStartScene(SceneObject scene)
    {
        var boot = scene.AddChild("BootStrap").Add<BootStrap>();
        boot._parent = BuiltIn.Require<SceneObject>(System_MenuManager.TemplatePath);
        boot._servicesFolder = ServicesFolder;
    }

    // Screens play sounds and read the player's state from their creation on, so they come last.
    static List<SceneObject> ServicesIn(string folder) =>
    [
        .. from path in Templates.Paths
           where path.StartsWith(folder, StringComparison.Ordinal)
           let service = BuiltIn.Require<SceneObject>(path)
           orderby GameUtil.IsLayer_Widget(service.Layer), path
           select service,
    ];

    [SceneTemplate("Empty")]
    static void BuildEmptyScene(SceneObject scene)
    {
    }
}
