namespace Greenvine.Game;

/// <summary>The session record, sent with every request and returned in the envelope.</summary>
[WireRecord]
public class Session
{
    public int ID;
    public int CNT; // Exchanges answered with error code 0.
    public int CV; // Client version.
}
