namespace Greenvine.Game;

/// <summary>An exploration as it departed, with its result when it returned at once.</summary>
[WireRecord]
public class HuntStart
{
    public HuntInfo HUNT;
    public HuntResult? RSLT;
}

[WireRecord]
public sealed class HuntStartResponse : ResponseData<HuntStart>;
