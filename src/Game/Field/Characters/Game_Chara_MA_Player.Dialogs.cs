/*
 * Opens dialogs and keeps their outcome for code that waits on it: each Create method lowers
 * m_isEndDialog, and OnEndDialog stores the button and raises it again. InventoryOverCheck is a
 * chain of its own, from a notice to the inventory's drop screen, with movement barred from the
 * start until that screen closes.
 */
namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    EButtonKind m_dialogResult;
    bool m_isEndDialog = true;
    bool m_isEndAPI = true;
    bool m_isErrorAPI;

    public void CreateYNDialog(string content, string? cancel = null, string? decide = null)
    {
        // Lowered before the dialog opens, so an earlier answer is not taken for this one.
        m_isEndDialog = false;
        var dialog = DialogCommon.CreateYesNODialog(content, OnEndDialog);
        // Own labels need both texts; with only one given, the dialog keeps its usual buttons.
        if (!string.IsNullOrEmpty(cancel) && !string.IsNullOrEmpty(decide))
            dialog.SetButton(cancel, EButtonKind.eCANCEL, decide, EButtonKind.eDECIDE);
    }

    public void CreateDialog(string subject, string content)
    {
        m_isEndDialog = false;
        DialogCommon.CreateDialog(subject, content, OnEndDialog);
    }

    public void CreateDialog(string content)
    {
        m_isEndDialog = false;
        DialogCommon.CreateOKDialog(content, OnEndDialog);
    }

    public void CreateHoldItemDialog(string content) => CreateYNDialog(content);

    public void OnEndDialog(EButtonKind result) => (m_dialogResult, m_isEndDialog) = (result, true);

    /// <summary>Makes the player throw things away when the bag overflows.</summary>
    public void InventoryOverCheck()
    {
        if (GameStateManager.Instance.Inventory.INFO is not { } counts || !counts.IsCapacityOver())
            return;

        RealtimeManager.Instance.SetPriorityUI(true);
        ForceAddPos(0);
        // Stays barred after the notice closes; DropSurplus allows moving again at its end.
        AllowMoving(false);
        DialogCommon.CreateCapacityOverDialog(counts, _ =>
        {
            RealtimeManager.Instance.SetPriorityUI(false);
            // The character may be gone by the time the notice is closed.
            if (this != null)
                Run(DropSurplus());
        });
    }

    static Steps DropSurplus()
    {
        RealtimeManager.Instance.SetPriorityUI(true);
        Game_UI_Common.Inventory.Init(GameStateManager.Instance.Inventory, InventoryListManager.EInventoryEditKind.eDROP, false);
        // Holds the steps below until the player has closed the inventory.
        yield return Wait.Until(() => !Game_UI_Common.Inventory.IsActive);
        AllowMoving(true);
        RealtimeManager.Instance.SetPriorityUI(false);
    }

    static void AllowMoving(bool allowed)
    {
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(allowed);
    }
}
