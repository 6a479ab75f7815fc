namespace Greenvine.Game;

/// <summary>A tab of the battle item sets.</summary>
public class PartyItemTab : TabItem<PartyItemManager.EKind>;
