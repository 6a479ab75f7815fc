namespace Greenvine.Game;

/// <summary>A tab of the current equipment: main or sub-equipment.</summary>
public class EquipmentListTab : TabItem<EEquipKind>;
