namespace Greenvine.Game;

/// <summary>An equipped item of the skill panel, which can be marked as the one being changed.</summary>
public class EquipmentSkillEquipItem : SkillListItem
{
    public SceneObject m_goSelect;

    public void Select(bool sw) => m_goSelect.SetActive(sw);
}
