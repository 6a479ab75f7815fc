/*
 * Firing destroys the owner at once, whatever place is given.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_ThrowBomb : Game_Gimmick_BombBase
{
    public void SetFire(Vector3 bombPos) => Owner.Destroy();
}
