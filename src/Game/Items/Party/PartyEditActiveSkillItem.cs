/*
 * Shows the texture loaded from the path that UIDefine makes of the skill's iconPath.
 */
namespace Greenvine.Game;

/// <summary>One active skill's icon.</summary>
public class PartyEditActiveSkillItem : Component
{
    public Picture m_txIcon;

    public void Init(ActiveSkill skill) => m_txIcon.Texture = BuiltIn.Load<Texture>(UIDefine.GetActiveSkillIconPath(skill.iconPath));
}
