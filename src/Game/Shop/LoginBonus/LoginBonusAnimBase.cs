namespace Greenvine.Game;

/// <summary>Sits on the animated stamp sheet; the page-turn clip calls it when the page changes.</summary>
public class LoginBonusAnimBase : Component
{
    public LoginBonus? m_LoginBonus;

    public void NextPase()
    {
        if (m_LoginBonus != null)
            m_LoginBonus.NextPageSet();
    }
}
