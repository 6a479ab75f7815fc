/*
 * A component whose methods take a member's name, colour and record and change nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_MA_PlayerInfo : Component
{
    public void SetPlayer(string strName, Color col) { }
    public void SetAbnormalState(MultiPlay_CharaData clsData) { }
}
