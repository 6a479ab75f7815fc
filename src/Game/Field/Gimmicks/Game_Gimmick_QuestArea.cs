/*
 * Takes its trigger handling from the base; UpdateSpotInfo changes nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_QuestArea : Game_Gimmick_Base
{
    public void UpdateSpotInfo() { }
}
