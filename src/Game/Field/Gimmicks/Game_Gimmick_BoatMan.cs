/*
 * Reports its owner's position for either value of bBoat, and no instance.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_BoatMan : Game_Gimmick_Base
{
    public static Game_Gimmick_BoatMan? s_Instance => null;
    public Vector3 GetPlayerPos(bool bBoat) => Owner.Position;
    public void SetApproach() { }
}
