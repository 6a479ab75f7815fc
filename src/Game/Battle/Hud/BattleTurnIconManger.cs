namespace Greenvine.Game;

[Unbuilt]
public class BattleTurnIconManger : Component
{
    public void UpdateCount(int count) { }
}
