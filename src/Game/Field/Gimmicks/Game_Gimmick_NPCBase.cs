namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_NPCBase : Component
{
    public Component? GetNPC() => null;

    public virtual void Kill() => Owner.Destroy();
}
