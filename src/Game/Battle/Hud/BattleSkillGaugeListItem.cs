namespace Greenvine.Game;

[Unbuilt]
public class BattleSkillGaugeListItem : Component
{
    public enum ESkillGaugeStep { Accept, ReserveWait, Reserve, CancelWait, WaitMoment }
}
