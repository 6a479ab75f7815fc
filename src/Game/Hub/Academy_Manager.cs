namespace Greenvine.Game;

[Unbuilt]
public class Academy_Manager : Menu_Base
{
    public static Academy_Manager? GetInst() => null;

    public void UpdateNPC() { }
}
