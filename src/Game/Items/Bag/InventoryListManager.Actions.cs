/*
 * Carries out the bag screen's buttons: selling or discarding, breaking items down, and enlarging
 * the bag. A removal goes from OnDisposeOrDrop through its dialogs to SendRemoval, and its reply
 * to OnRemoved; a restoration goes from OnRestore to OnRestored. Both replies carry the ids that
 * were sent and, on success, end in Forget, which takes them out of the inventory and rebuilds the
 * screen in its present mode.
 */
namespace Greenvine.Game;

public partial class InventoryListManager
{
    bool IsSelling => m_eDropKind == EInventoryEditKind.eDISPOSE;

    /// <summary>
    /// Each read builds a new array, so ids taken for a request stay the same when the selection is
    /// cleared later.
    /// </summary>
    long[] SelectedIds => [.. m_sList.SelectList.Select(item => item.ID)];

    public void OnChangeModeDisposeOrDrop()
    {
        SetMode(m_eDropKind);
        UIWidgetUpdateColor.Regist(m_sDisposeButton.Owner);
    }

    public void OnDisposeOrDrop()
    {
        var held = m_sList.SelectList.FindAll(item => item.HLD > 0);
        if (held.Count > 0)
            DialogFavWarning.Create(Owner).Init(held, OnDecide(ConfirmRemoval));
        else
            ConfirmRemoval();
    }

    public void OnRestoreList()
    {
        m_sRestoreList.Init(m_sList.SelectList);
        UISound.Play(eSoundID.system_000);
    }

    public void OnRestore()
    {
        if (SelectedIds is { Length: > 0 } ids)
            NetworkManager.InventoryRestore(ids, res => OnRestored(res, ids));
        UISound.Play(eSoundID.system_002);
    }

    public void OnExpansion() => BoxExpansion.Offer(ruck: true, OnExpansionFinish);

    /// <summary>
    /// Wraps a step so that it runs only on eDECIDE; with another result the chain ends and nothing
    /// is sent.
    /// </summary>
    static Action<EButtonKind> OnDecide(Action next) => result =>
    {
        if (result == EButtonKind.eDECIDE)
            next();
    };

    void ConfirmRemoval() =>
        DialogCommon.CreateForceYesNODialog($"確認{NameOf(m_eDropKind)}{m_sList.SelectList.Count}個道具嗎？", OnDecide(SendRemoval));

    void SendRemoval()
    {
        var ids = SelectedIds;
        if (ids.Length > 0 && IsSelling)
            NetworkManager.InventoryDispose(ids, res => OnRemoved(res, ids));
        else if (ids.Length > 0)
            NetworkManager.InventoryDrop(ids, res => OnRemoved(res, ids));
        UISound.Play(eSoundID.system_002);
    }

    void OnRemoved(ResponseDataCommon res, long[] ids)
    {
        // A failed removal keeps the mode and the selection, so the player can try again.
        if (res.ERR != 0)
            return;

        Forget(ids);
        if (IsSelling)
            UISound.Play(eSoundID.menu_008);
        ShowBackButton(always: IsSelling && m_bEnableBack);
        DialogCommon.CreateOKDialog($"已{NameOf(m_eDropKind)}{ids.Length}個道具");
    }

    void OnRestored(RestoreResponse res, long[] ids)
    {
        if (res.ERR != 0)
        {
            // SetMode also clears the selection, so after a failed restoration the player has to
            // choose afresh.
            SetMode(m_eEditKind);
            return;
        }

        Forget(ids);
        DialogCommon.CreateOKDialog($"已還原{ids.Length}個道具");
    }

    void Forget(long[] ids)
    {
        // The entries must be gone before SetMode, which rebuilds the list from what the inventory
        // still holds.
        m_sInventories.Remove(ids);
        SetMode(m_eEditKind);
        var field = Game_Manager.GetInst();
        if (System_MenuManager.IsField() && field != null)
            field.UpdateHealItemCount();
    }

    void OnExpansionFinish(InventoryEnlargeResponse res)
    {
        if (res.ERR != 0)
            return;

        // The new capacity is stored first because ShowBackButton compares the bag's count with
        // it.
        Bag.SZ = res.API.ENL.NOW;
        m_sList.UpdateLimit(Bag.SZ);
        ShowBackButton(m_bEnableBack);
        BoxExpansion.Announce("背包");
    }
}
