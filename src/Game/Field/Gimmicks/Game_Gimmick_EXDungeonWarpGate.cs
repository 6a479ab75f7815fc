/*
 * Carries a position number, zero until set; its methods change nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_EXDungeonWarpGate : Component
{
    public int PosID { get; set; }
    public void CreateGate() { }
    public void SetDungeonID(int id) { }
}
