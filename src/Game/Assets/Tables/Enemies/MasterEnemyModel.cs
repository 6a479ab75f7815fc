namespace Greenvine.Game;

/// <summary>The hit geometry of the enemy models as a keyed table.</summary>
public class MasterEnemyModel : MasterListBase<MasterEnemyModelRecord>;
