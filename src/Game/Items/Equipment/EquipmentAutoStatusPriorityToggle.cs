namespace Greenvine.Game;

/// <summary>One choice of the stat that automatic equipping favours.</summary>
public class EquipmentAutoStatusPriorityToggle : Component
{
    public Toggle m_sToggle;
    public EquipStatusEnum m_eStatusPriority;

    public Toggle Toggle => m_sToggle;

    public EquipStatusEnum StatusPriority => m_eStatusPriority;
}
