/*
 * Opens the picker for its different uses. Each entry point goes through the same steps in order:
 * Offer stores the candidates and limits, OpenForItems sets the selection and callbacks, makes the
 * pages and shows the window, and CreateKind or CreateInventory fills the view. The order matters,
 * because the counter reads the limit that Offer stored and the views fill pages that must exist
 * by then.
 */
namespace Greenvine.Game;

public partial class ItemSelectWindow
{
    /// <summary>Lets the player change a selection, which must not be empty, among the items of its first one's kind.</summary>
    public void Init(bool desc, List<InventoryInfo> list, List<InventoryInfo> selection, int selectMax, Action<List<InventoryInfo>> onExit)
    {
        Offer(list, desc, selectMax, selectMax, inventoryOnly: true);
        // Two separate copies: taps edit the first, while the close button hands back the second,
        // so the caller's own list stays as it was.
        OpenForItems([.. selection], [.. selection], chosen => onExit?.Invoke(chosen!));
        CreateInventory(selection[0].DF);
    }

    /// <summary>Starts with the poorest items chosen; the close button gives up even those.</summary>
    public void InitDelivery(
        bool desc, int material_id, int selectMin, int selectMax, List<InventoryInfo> inv, Action<List<InventoryInfo>> onExit)
    {
        Offer(ByQuality(material_id, inv, EOrder.eASC), desc, selectMin, selectMax, inventoryOnly: true);
        // Relies on Offer having just stored the list in ascending quality. Items with a nonzero
        // EC are passed over, and a selectMin of 0 still picks one item, since Max(1, 0) is 1.
        OpenForItems([.. m_vInventoryList.Where(item => item.EC == 0).Take(Math.Max(1, selectMin))], [], chosen => onExit?.Invoke(chosen!));
        CreateInventory(material_id);
    }

    public void InitKind(int select, List<InventoryInfo>? list, Action<List<int>>? onExit) =>
        InitKind(select, KindsOf(list ?? []), list, onExit);

    public void InitKind(int select, List<int> kind, List<InventoryInfo>? list, Action<List<int>>? onExit)
    {
        Offer(list ?? [], desc: false, min: 0, max: 1, inventoryOnly: false);
        // Must come before the assignment below, because it clears the kind-only flag and the kind
        // callback and derives the chosen kinds from an empty selection.
        OpenForItems([], [], null);
        (m_bSelectKindOnly, m_viKind, m_viSelectKind, m_sKindExitCallback) = (true, [.. kind], [select], onExit);
        CreateKind();
    }

    /// <summary>Fetches the inventory and offers its items of a sub-category. The given selection is changed in place.</summary>
    public void Init(bool desc, List<InventoryInfo>? selection, int selectMax, int category, Action<List<InventoryInfo>?>? onExit) =>
        NetworkManager.InventorySummary(res =>
        {
            // On an error, or when this object equals null by the time the reply arrives, the
            // window stays shut and onExit is not called.
            if (res.ERR != 0 || this == null)
                return;

            Offer(res.INV?.All ?? [], desc, selectMax, selectMax, inventoryOnly: false);
            m_viKind = KindsOf(m_vInventoryList.Where(item => MasterData.Item.Load(item.DF)?.GEN == category));
            OpenForItems(selection ?? [], selection?.ToList(), onExit);
            CreateKind();
        });

    /// <summary>Protected items come last in each run, and worn equipment after all that is not worn.</summary>
    static List<InventoryInfo> ByQuality(int itemID, List<InventoryInfo> items, EOrder order)
    {
        // For equipment the order argument is not used: items with EC below 1 come first, then the
        // rest, both ascending. An item without master data counts as category 0.
        return GameUtil.IsEquip((ECategory)(MasterData.Item.Load(itemID)?.CATEG ?? 0))
            ? [.. Sorted(items.FindAll(item => item.EC < 1), EOrder.eASC), .. Sorted(items.FindAll(item => item.EC > 0), EOrder.eASC)]
            : Sorted(items, order);

        static List<InventoryInfo> Sorted(List<InventoryInfo> run, EOrder order) =>
            SortUtil.GetSortingConsumableItemList(ESortKind.eQUALITY, run, order);
    }

    void Offer(List<InventoryInfo> candidates, bool desc, int min, int max, bool inventoryOnly) =>
        (m_vInventoryList, m_bDesc, m_iMinNum, m_iMaxNum, m_bInventoryOnly) = (candidates, desc, min, max, inventoryOnly);

    void OpenForItems(List<InventoryInfo> selection, List<InventoryInfo>? atOpening, Action<List<InventoryInfo>?>? onExit)
    {
        (m_vSelectItemList, m_vPrevSelectItemList, m_viSelectKind) = (selection, atOpening, KindsOf(selection));
        (m_bSelectKindOnly, m_sExitCallback, m_sKindExitCallback) = (false, onExit, null);
        Bringin();
        Init();
        WriteCounter(selection.Count);
    }
}
