/*
 * Firing destroys the owner at once, whatever the target or scale.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_FreezeBomb : Game_Gimmick_BombBase
{
    public void SetFire(Vector3 v3Target, float fScale) => Owner.Destroy();
}
