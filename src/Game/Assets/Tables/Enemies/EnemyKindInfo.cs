namespace Greenvine.Game;

/// <summary>The name of an enemy kind.</summary>
public class EnemyKindInfo
{
    public int iKind;
    public string strName = "";
}
