namespace Greenvine.Game;

/// <summary>The size class of an enemy.</summary>
public enum eEnemySize
{
    Small,
    Medium,
    Large,
}
