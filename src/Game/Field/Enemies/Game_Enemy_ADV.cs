namespace Greenvine.Game;

[Unbuilt]
public class Game_Enemy_ADV : Component
{
    public void Kill() => Owner.Destroy();
}
