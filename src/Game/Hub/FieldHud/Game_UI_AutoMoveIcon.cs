/*
 * Takes a flag and a position and does nothing with them.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_AutoMoveIcon : Component
{
    public void SetNotify(bool flag, Vector3 vecPos) { }
}
