namespace Greenvine.Game;

/// <summary>Where blows land on one enemy model; <see cref="sName"/> is the name of its kind.</summary>
public class EnemyModelInfo
{
    public string sName = "";
    public int iCategory;
    public float fHitHigh;
    public float fHitRadius;
    public float fEffectSize;
}
