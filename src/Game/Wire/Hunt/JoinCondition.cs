namespace Greenvine.Game;

/// <summary>Something that an exploration requires or rewards in its party.</summary>
[WireRecord]
public class JoinCondition
{
    public int CNDID;
    public int ESS; // 1 essential, 0 a bonus.
    public int RATEBNS;
    public eConditionType TYPE;
    public List<int> VALS;
    public int ACVBNS; // Not 0 when the party meets it.

    /// <summary>The level, count or character that the condition is about; 0 when it names none.</summary>
    public int FirstValue() => VALS?.FirstOrDefault() ?? 0;
}
