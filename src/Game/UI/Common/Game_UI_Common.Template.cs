/*
 * Builds the two roots and fills the template lists from the paths under each folder, for
 * Game_UI_Common to spawn below those roots.
 */
namespace Greenvine.Game;

public partial class Game_UI_Common
{
    [Template("System/Services/Game_UI_Common")]
    static void Build(Layout<Game_UI_Common> ui, Game_UI_Common common)
    {
        common.m_trCancelEnableRoot = ui.Slot("CancelEnableRoot");
        common.m_trAlwaysRoot = ui.Slot("AlwaysRoot");
        common.m_agoCreatePrefabs = TemplatesIn(CancelableFolder);
        common.m_agoCreateAlwaysPrefabs = TemplatesIn(AlwaysFolder);
        ui.Object.SetLayerBelow(Layers.CommonUI);
    }

    /// <summary>
    /// Sorted by path, so the spawn order does not hang on the order of Templates.Paths.
    /// </summary>
    static SceneObject?[] TemplatesIn(string folder) =>
        [.. Templates.Paths.Where(path => path.StartsWith(folder)).Order().Select(BuiltIn.Load<SceneObject>)];
}
