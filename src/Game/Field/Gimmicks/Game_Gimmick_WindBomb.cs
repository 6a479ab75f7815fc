/*
 * Firing destroys the owner at once, whatever the target or scale.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_WindBomb : Game_Gimmick_BombBase
{
    public void SetFire(Vector3 v3Target, float fScale) => Owner.Destroy();
}
