/*
 * Carries a dungeon number, which is zero until set.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_DungeonEnter : Game_Gimmick_Base
{
    public int DungeonID { get; set; }
}
