namespace Greenvine.Game;

/// <summary>One scoring rule of an advent battle.</summary>
public class AdventBattleScore
{
    public EBattleScoreKind eKind;
    public string name = "";
    public float score;

    /// <summary>The threshold or key that the rule compares with.</summary>
    public int border;

    /// <summary>The counted number is shown on the result screen.</summary>
    public bool isDiapNum;
}
