namespace Greenvine.Game;

/// <summary>An item after its trait was changed.</summary>
[WireRecord]
public class AlchemyOverwriteExecuteResult
{
    public InventoryInfo OVERWRITTEN;
}

[WireRecord]
public sealed class OverwriteExecuteResponse : ResponseData<AlchemyOverwriteExecuteResult>;
