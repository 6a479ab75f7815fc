namespace Greenvine.Game;

/// <summary>The items that the party takes into battle, to use by hand and automatically.</summary>
[WireRecord]
public class PartyItemInfo
{
    public PartyItemManualInfo MANU;
    public List<PartyItemData> AUTO;
    public List<EnableItem> ENB;

    [WireRecord]
    public class EnableItem : ResponseBase
    {
        public int CATEG;
    }
}

/// <summary>The hand-picked battle items and how many there may be.</summary>
[WireRecord]
public class PartyItemManualInfo
{
    public int LIM;
    public List<PartyItemData> LIST;
}

/// <summary>One position of a battle-item set.</summary>
[WireRecord]
public class PartyItemData
{
    public int NO;
    public int DF;
    public int CNT;
}

[WireRecord]
public sealed class PartyItemResponse : ResponseData<PartyItemInfo>;

[WireRecord]
public sealed class PartyItemChooseResponse : ResponseData<PartyItemInfo>;
