namespace Greenvine.Game;

/// <summary>The capacity of the bag or the storage, and what enlarging it costs.</summary>
[WireRecord]
public class StrageExpandInfo
{
    public Info ENL;

    [WireRecord]
    public class Info
    {
        public int CNT; // Enlargements made.
        public int MAX; // Enlargements possible in all.
        public int NOW;
        public int NEXT;
        public int PRC;
    }
}

[WireRecord]
public sealed class StrageShowResponse : ResponseData<StrageExpandInfo>;

[WireRecord]
public sealed class InventoryEnlargeResponse : ResponseData<StrageExpandInfo>;
