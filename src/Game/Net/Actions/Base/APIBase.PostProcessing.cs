namespace Greenvine.Game;

public abstract partial class APIBase
{
    protected static InventoryList Inventory => GameStateManager.Instance.Inventory;

    /// <summary>For answers that carry the whole inventory; the envelope's merge alone never removes an item.</summary>
    protected void ReplaceInventory()
    {
        if (GetCommonData().INV is { } whole)
            GameStateManager.Instance.Inventory = whole;
    }

    protected static void RemoveItems(IEnumerable<long> ids)
    {
        foreach (var id in ids)
            Inventory.Remove(id);
    }

    protected static void MoveItems(IEnumerable<long> ids, EStorageKind storage) =>
        Inventory.Add(storage, [.. ids.Distinct().Select(id => Inventory.Find(id, true)).OfType<InventoryInfo>()]);

    protected static void UpdateEnhancedItem(long id, RespireResult? result)
    {
        if (result?.GET is not { } enhanced || Inventory.Find(id, true) is not { } item)
            return;

        item.QTY = enhanced.QTY;
        item.TRT = enhanced.TRT;
        Inventory.Update(item);
    }

    /// <summary>Marks done the tutorial whose completion the request carried, if any.</summary>
    protected static void FinishTutorial(ResponseBase? tutorial)
    {
        if (tutorial != null)
            TutorialManager.Instance.SetFlag_DF(tutorial.DF, true);
    }
}
