/*
 * Takes requests for icons over an object's head but makes none, so removal has nothing to undo.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_OverHeadIcon : Component
{
    public enum eParent { ADV, MapArea, BattleArea }
    /// <summary>
    /// Null even when bAdd is true, so callers need a null check.
    /// </summary>
    public SceneObject? SetObj(bool bAdd, SceneObject goStalkObj, eOverHeadPos ePos, eOverHeadIcon eIcon, eParent parent) => null;
    public SceneObject? SetObj(bool bAdd, SceneObject goStalkObj, eOverHeadPos ePos, EEmoticon eEmote, eParent parent) => null;
    public void RemoveObj(SceneObject goStalkObj, eOverHeadPos ePos) { }
    [Template(Game_UI_Common.AlwaysFolder + "OverHead")]
    static void Build(Game_UI_OverHeadIcon layer) { }
}
