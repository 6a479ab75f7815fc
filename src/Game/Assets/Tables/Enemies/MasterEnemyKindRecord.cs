namespace Greenvine.Game;

/// <summary>An enemy kind under a key.</summary>
public class MasterEnemyKindRecord : MasterRecordIdBase
{
    public EnemyKindInfo MEK = new();
}
