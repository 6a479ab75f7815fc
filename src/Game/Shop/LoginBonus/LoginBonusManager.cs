namespace Greenvine.Game;

[Unbuilt]
public class LoginBonusManager : Component
{
    public static bool DispLoginBonus() => false;
    public static bool IsEnd() => true;
}
