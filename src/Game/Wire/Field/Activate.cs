namespace Greenvine.Game;

/// <summary>The result of activating a gimmick.</summary>
[WireRecord]
public class Activate
{
    public bool ACT;
}

[WireRecord]
public sealed class GimmickActivateResponse : ResponseData<Activate>;
