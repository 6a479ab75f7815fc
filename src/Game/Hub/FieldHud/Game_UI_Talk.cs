/*
 * A component whose methods take a target, a quest and an offset and change nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_Talk : Component
{
    public void Init(SceneObject target, bool isQuest, int questID, Game_Gimmick_Base targetScr) { }
    public void SetOffset(Vector3 offset) { }
}
