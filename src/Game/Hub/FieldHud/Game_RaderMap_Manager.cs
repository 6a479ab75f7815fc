/*
 * Answers as if there were no radar: no instance, no marker and no whole map, so callers must cope
 * with null.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_RaderMap_Manager : Component
{
    public SceneObject m_jammingMask;
    public static Game_RaderMap_Manager? GetInst() => null;
    public static SceneObject? MakeRaderMarker(SceneObject target, Game_RaderMap_Marker.eMarkerKind kind, int roomIndex) => null;
    public static bool IsAllMap => false;
    public static void ChangeRaderMarker(SceneObject marker, Game_RaderMap_Marker.eMarkerKind kind, int roomIndex) { }
}
