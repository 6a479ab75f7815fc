namespace Greenvine.Game;

/// <summary>The server flags that were asked for.</summary>
[WireRecord]
public class FlagInfo
{
    public List<UnlockFlag>? flags;
}

/// <summary>One server flag with its value.</summary>
[WireRecord]
public class UnlockFlag
{
    public int flag_df;
    public int flag_vl;
}

[WireRecord]
public sealed class FlagInfoResponse : ResponseData<FlagInfo>;
