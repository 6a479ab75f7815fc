namespace Greenvine.Game;

/// <summary>An enemy to be met: its kind and variant, how fast it acts and its level.</summary>
public sealed class EncountEnemyData
{
    public eEnemyKind enemyKind = eEnemyKind.Ooze;
    public int enemySubId = 1;
    public int actionSpeed;
    public int level = 1;

    public EncountEnemyData()
    {
    }

    public EncountEnemyData(eEnemyKind kind, int subId) => (enemyKind, enemySubId) = (kind, subId);
}
