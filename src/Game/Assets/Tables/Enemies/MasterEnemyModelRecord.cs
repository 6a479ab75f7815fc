namespace Greenvine.Game;

/// <summary>The hit geometry of an enemy model under a key.</summary>
public class MasterEnemyModelRecord : MasterRecordDFBase
{
    public EnemyModelInfo MEM = new();
}
