namespace Greenvine.Game;

/// <summary>The result of resting at an inn.</summary>
[WireRecord]
public class VillageHeal
{
    public int HEAL; // Granted only when exactly 1.
}

[WireRecord]
public sealed class VillageHealResponse : ResponseData<VillageHeal>;
