namespace Greenvine.Game;

/// <summary>A login bonus and whether its page has been shown.</summary>
public class LoginBonusFlag
{
    public HomeEnter.LoginBonus loginBonus;
    public bool flag;

    public LoginBonusFlag(HomeEnter.LoginBonus bonus) => loginBonus = bonus;
}
