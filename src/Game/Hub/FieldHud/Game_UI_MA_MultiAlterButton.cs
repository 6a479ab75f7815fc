/*
 * A component whose one method takes a member's record and changes nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_MA_MultiAlterButton : Component
{
    public void SetEnable(MultiPlay_CharaData data) { }
}
