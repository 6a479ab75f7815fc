/*
 * Accepts a list of spheres without adding any collider.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_WindObject : Game_Gimmick_Base
{
    public void SetCollider(List<Game_Spawner_WindObject.CollStatus> spheres) { }
}
