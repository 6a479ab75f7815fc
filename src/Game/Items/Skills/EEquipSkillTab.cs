namespace Greenvine.Game;

/// <summary>The tabs of the equipment skill panel.</summary>
public enum EEquipSkillTab
{
    eCHARA,
    eEQUIP,
    eBLAZE_ARTS,
}
