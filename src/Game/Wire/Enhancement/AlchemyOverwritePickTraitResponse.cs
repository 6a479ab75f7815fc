namespace Greenvine.Game;

/// <summary>The traits that an item may take and what each donor costs; a payload, despite its name.</summary>
[WireRecord]
public class AlchemyOverwritePickTraitResponse
{
    public Dictionary<string, List<WealthAmount>> WTH_COSTS; // By the donor's inventory id in decimal.
    public List<int> ENABLED_TRT;

    [WireRecord]
    public class WealthAmount
    {
        public int TYPE; // A currency.
        public int AMOUNT;
    }
}

[WireRecord]
public sealed class PickTraitResponse : ResponseData<AlchemyOverwritePickTraitResponse>;
