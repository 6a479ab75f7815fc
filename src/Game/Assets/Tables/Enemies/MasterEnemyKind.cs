namespace Greenvine.Game;

/// <summary>The enemy kinds as a keyed table.</summary>
public class MasterEnemyKind : MasterListBase<MasterEnemyKindRecord>;
