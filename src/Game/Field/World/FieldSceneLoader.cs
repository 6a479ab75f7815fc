namespace Greenvine.Game;

[Unbuilt]
public class FieldSceneLoader : Component
{
    public static string GetFieldSceneName(int areaId, int stageId, bool isDungeon) =>
        $"MapArea_{areaId:D2}_{stageId:D3}{(isDungeon ? "_Dun" : "")}";

    public static string GetFieldAssetPath(int areaId, int stageId, bool isDungeon) =>
        "Scene/MapArea/" + GetFieldSceneName(areaId, stageId, isDungeon);
}
