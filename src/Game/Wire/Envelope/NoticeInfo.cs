namespace Greenvine.Game;

/// <summary>A server notice for the notice panels.</summary>
[WireRecord]
public class NoticeInfo
{
    public int ID;
    public string MSG = "";
    public string ICO = "";
    public string STRT = "";
    public string END = "";
    public int PRIO = -1;
    public int CNT; // How often it is shown at most, 0 for no limit.

    /// <summary>Sorts smaller priorities first and null last.</summary>
    public static int CompPRIO(NoticeInfo? lhs, NoticeInfo? rhs) => (lhs, rhs) switch
    {
        (null, _) => 1,
        (_, null) => -1,
        _ => lhs.PRIO - rhs.PRIO,
    };
}
