namespace Greenvine.Game;

/// <summary>The done states of the tutorials.</summary>
[WireRecord]
public class TutorialStatusList
{
    public TutorialStatus[]? LIST;
}

/// <summary>One tutorial, by its server id.</summary>
[WireRecord]
public class TutorialStatus
{
    public int DF;
    public string? NAME;
    public int FIN; // Done only when exactly 1.
}
