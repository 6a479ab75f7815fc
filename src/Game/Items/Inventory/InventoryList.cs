using System.Diagnostics.CodeAnalysis;

namespace Greenvine.Game;

/// <summary>The player's items by where they lie. Queries give new lists of the stored records; an absent list counts as empty.</summary>
[WireRecord]
public class InventoryList
{
    public Info? INFO;
    public List<InventoryInfo>? CON = []; // The storage.
    public List<InventoryInfo>? RCK = []; // The bag.
    public List<InventoryInfo>? EQU = []; // Worn by the party.
    public List<InventoryInfo>? CD_EQU = []; // Worn for looks.

    public InventoryList()
    {
    }

    /// <summary>A bag with the items that the members of a battle carry.</summary>
    public InventoryList(IReadOnlyDictionary<int, MultiPlay_BattleCharaData> CharaList) =>
        RCK = CharaList.Values
            .SelectMany(member => member.CarriedItems)
            .Select(item => new InventoryInfo { ID = item.ID, DF = item.DF, QTY = item.QTY, EC = item.EC })
            .ToList();

    /// <summary>Everything but the storage.</summary>
    public List<InventoryInfo> All => [.. RCK ?? [], .. EQU ?? [], .. CD_EQU ?? []];

    public List<InventoryInfo> AllAndContainer => [.. CON ?? [], .. RCK ?? [], .. EQU ?? [], .. CD_EQU ?? []];

    /// <summary>With the storage when the player has allowed its use and is not on the field.</summary>
    public List<InventoryInfo> AllAndContainerConditional => Usable(System_MenuManager.IsField());

    private IEnumerable<List<InventoryInfo>> Lists => new[] { CON, RCK, EQU, CD_EQU }.OfType<List<InventoryInfo>>();

    /// <summary>Makes whatever is absent, without counting.</summary>
    [MemberNotNull(nameof(INFO), nameof(CON), nameof(RCK), nameof(EQU), nameof(CD_EQU))]
    public void Init()
    {
        CON ??= [];
        RCK ??= [];
        EQU ??= [];
        CD_EQU ??= [];
        InitInfo();
    }

    public InventoryInfo? Find(long inventoryID, bool container)
    {
        Predicate<InventoryInfo> match = item => item.ID == inventoryID;
        return (container ? CON?.Find(match) : null) ?? RCK?.Find(match) ?? EQU?.Find(match) ?? CD_EQU?.Find(match);
    }

    public List<InventoryInfo> FindAll(int df, bool isField) => Usable(isField).FindAll(item => item.DF == df);

    /// <summary>How many of a kind the player holds, as every screen counts it: worn ones too, and the container's where it may be used.</summary>
    public int Held(int df) => FindAll(df, System_MenuManager.IsField()).Count;

    public List<InventoryInfo> FindRck(int df) => RCK?.FindAll(item => item.DF == df) ?? [];

    /// <summary>Merges: an item that comes again replaces the stored one wherever that lay. May adopt the incoming lists.</summary>
    public void Add(InventoryList? add)
    {
        if (add == null || add == this)
            return;

        Remove(add.AllAndContainer);
        Append(ref CON, add.CON);
        Append(ref RCK, add.RCK);
        Append(ref EQU, add.EQU);
        Append(ref CD_EQU, add.CD_EQU);
        UpdateCount();
    }

    /// <summary>Moves items into one storage; a storage that has no list here loses them.</summary>
    public void Add(EStorageKind strage, List<InventoryInfo> add)
    {
        Remove(add);
        switch (strage)
        {
            case EStorageKind.eCONTAINER: Append(ref CON, add); break;
            case EStorageKind.eRUCK: Append(ref RCK, add); break;
            case EStorageKind.eEQUIP: Append(ref EQU, add); break;
            case EStorageKind.eVIS_EQUIP: Append(ref CD_EQU, add); break;
        }

        UpdateCount();
    }

    /// <summary>Has nothing to store: callers change the record that <see cref="Find"/> gave them in place.</summary>
    public void Update(InventoryInfo target)
    {
    }

    /// <summary>Removes the first item with that id from each list.</summary>
    public void Remove(long itemID)
    {
        foreach (var list in Lists)
        {
            if (list.FindIndex(item => item.ID == itemID) is >= 0 and var index)
                list.RemoveAt(index);
        }

        UpdateCount();
    }

    public void Remove(List<InventoryInfo>? remove)
    {
        if (remove != null)
            Remove(remove.Select(item => item.ID));
    }

    /// <summary>Removes every item that has one of the ids.</summary>
    public void Remove(IEnumerable<long> itemID)
    {
        var ids = itemID.ToHashSet();
        foreach (var list in Lists)
            list.RemoveAll(item => ids.Contains(item.ID));

        UpdateCount();
    }

    [MemberNotNull(nameof(INFO))]
    public void UpdateCount()
    {
        InitInfo();
        INFO.CON.CNT = CON?.Count ?? INFO.CON.CNT;
        INFO.RCK.CNT = RCK?.Count ?? INFO.RCK.CNT;
    }

    /// <summary>Forgets the capacities and every item but the appearance equipment.</summary>
    public void Clear() => (CON, RCK, EQU, INFO) = ([], [], [], new Info());

    /// <summary>The sizes of the lists, for developers.</summary>
    public string Dump() => $"CON {CON?.Count ?? 0}, RCK {RCK?.Count ?? 0}, EQU {EQU?.Count ?? 0}, CD_EQU {CD_EQU?.Count ?? 0}";

    private List<InventoryInfo> Usable(bool isField) => !isField && GameStateManager.Instance.UseContainerItem ? AllAndContainer : All;

    [MemberNotNull(nameof(INFO))]
    private void InitInfo()
    {
        INFO ??= new Info();
        INFO.CON ??= new Have();
        INFO.RCK ??= new Have();
    }

    private static void Append(ref List<InventoryInfo>? list, List<InventoryInfo>? add)
    {
        if (list == null)
            list = add;
        else if (add != null)
            list.AddRange(add);
    }

    /// <summary>How full the storage and the bag are.</summary>
    [WireRecord]
    public class Info
    {
        public Have CON;
        public Have RCK;

        public bool IsCapacityOver() => CON?.CNT > CON?.SZ || RCK?.CNT > RCK?.SZ;
    }

    [WireRecord]
    public class Have
    {
        public int CNT; // Items held, each taking one place.
        public int SZ = 100; // Capacity.
    }
}
