namespace Greenvine.Game;

/// <summary>A tab of the equipment skill panel.</summary>
public class EquipmentSkillTab : TabItem<EEquipSkillTab>;
