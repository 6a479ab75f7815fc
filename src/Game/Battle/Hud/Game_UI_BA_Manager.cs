namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_BA_Manager : Component
{
    public BattleSkillGaugeManager m_skillGaugeManager;
    public BattleItemManager m_itemManager;
    public BattleTurnIconManger? m_turnManager;
    public SceneObject m_zoneRoot;

    public static Game_UI_BA_Manager? GetInst() => null;
}
