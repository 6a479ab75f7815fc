namespace Greenvine.Game;

[Unbuilt]
public class Game_Enemy_Base : Component
{
    public bool IsEnemyObjCreate() => true;
}
