/*
 * Clears the old icons, adds one for each skill of type eACTIVESKILL and lays them out again; a
 * null list leaves it empty.
 */
namespace Greenvine.Game;

/// <summary>The icons of a member's active skills.</summary>
public class PartyEditActiveSkillList : UIListViewBase<PartyEditActiveSkillItem>
{
    public void Init(List<ActiveSkill>? skillList)
    {
        Clear();
        foreach (var skill in skillList ?? [])
        {
            if (skill.type == EBattleType.eACTIVESKILL)
                GetObject().Init(skill);
        }

        Reposition();
    }
}
