namespace Greenvine.Game;

[Unbuilt]
public class Game_BattleArea_Base : Component
{
    public string m_ABpath = "";
    public bool m_isRemain;
    public virtual void LoadObj() { }
}
