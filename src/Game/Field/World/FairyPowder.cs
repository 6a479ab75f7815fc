namespace Greenvine.Game;

[Unbuilt]
public class FairyPowder : Component
{
    public static bool s_bUpdateFairy;
}
