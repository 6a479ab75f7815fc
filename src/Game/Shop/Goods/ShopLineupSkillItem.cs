namespace Greenvine.Game;

/// <summary>One trait of a lineup: its mark and what it does.</summary>
public class ShopLineupSkillItem : Component
{
    public SkillMark m_sMark;
    public Label m_sDetail;

    public void Init(int skillId)
    {
        var skill = MasterData.Skill.Find(skillId);
        m_sMark.Init(skill);
        m_sDetail.Text = skill?.detail ?? "";
    }
}
