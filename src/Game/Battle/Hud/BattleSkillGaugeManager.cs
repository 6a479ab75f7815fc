namespace Greenvine.Game;

[Unbuilt]
public class BattleSkillGaugeManager : Component
{
    public void ChangeStep(BattleSkillGaugeListItem.ESkillGaugeStep step, int memberID, int skillNo) { }
}
