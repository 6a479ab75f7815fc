namespace Greenvine.Game;

/// <summary>The items obtained by breaking others down.</summary>
[WireRecord]
public class Restore
{
    public GetItem[]? GET;

    [WireRecord]
    public class GetItem
    {
        public long ID;
        public int DF;
    }
}

[WireRecord]
public sealed class RestoreResponse : ResponseData<Restore>;
