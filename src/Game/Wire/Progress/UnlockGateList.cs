namespace Greenvine.Game;

/// <summary>The gates that the player has opened.</summary>
[WireRecord]
public class UnlockGateList
{
    public UnlockGate[]? LIST;
}

/// <summary>One open gate.</summary>
[WireRecord]
public class UnlockGate
{
    public int DF;
    public string? NA;
}
