/*
 * Makes message dialogs in one call. Each creator chooses a starting method and its arguments, and
 * Create spawns the shared template, runs that method on it and returns the dialog. The callback
 * is only stored at that point; OnAnimationEnd invokes it after the dialog has been dismissed,
 * with the kind of the button that was pressed.
 */
namespace Greenvine.Game;

public partial class DialogCommon
{
    const string TemplatePath = "UI/Dialog/Dialog_Common00";

    public static DialogCommon CreateOKDialog(string message, Action<EButtonKind>? callback = null) =>
        Create(dialog => dialog.Init(message, "確認", callback));

    public static DialogCommon CreateYesNODialog(string message, Action<EButtonKind>? callback) =>
        Create(dialog => dialog.InitYesNo(message, true, callback));

    public static DialogCommon CreateYesNODialog(string caption, string message, Action<EButtonKind>? callback) =>
        Create(dialog => dialog.InitYesNo(caption, message, true, callback));

    /// <summary>
    /// Passing false hides the close control, which leaves the two buttons to answer with.
    /// </summary>
    public static DialogCommon CreateForceYesNODialog(string message, Action<EButtonKind>? callback) =>
        Create(dialog => dialog.InitYesNo(message, false, callback));

    public static DialogCommon CreateForceYesNODialog(string caption, string message, Action<EButtonKind>? callback) =>
        Create(dialog => dialog.InitYesNo(caption, message, false, callback));

    /// <summary>
    /// Shows no answer button, so the close control reports eCANCEL.
    /// </summary>
    public static DialogCommon CreateDialog(string message, Action<EButtonKind>? callback = null) =>
        Create(dialog => dialog.InitSimple(message, callback));

    public static DialogCommon CreateDialog(string caption, string message, Action<EButtonKind>? callback) =>
        Create(dialog => dialog.InitSimple(caption, message, callback));

    /// <summary>
    /// A null popup gives no dialog and drops the callback, so the caller has to go on by itself.
    /// </summary>
    public static DialogCommon? CreateDialog(PopupInfo? popup, Action<EButtonKind>? callback) =>
        popup is null ? null : Create(dialog => dialog.InitPopup(popup, callback));

    public static DialogCommon CreateCapacityOverDialog(InventoryList.Info counts, Action<EButtonKind>? callback = null) => Create(dialog =>
    {
        // A CNT of 105 against an SZ of 100 reports 5.
        var excess = counts.RCK.CNT - counts.RCK.SZ;
        dialog.Show("背包已滿。", $"有[c][ff0000]{excess}個[-][/c]超過所持上限\r\n\r\n請擴充背包\r\n或者丟棄道具\r\n騰出背包空間。", callback);
        // As the only button, it also makes the close control report eDECIDE.
        dialog.ShowButtons(("OK", EButtonKind.eDECIDE));
    });

    static DialogCommon Create(Action<DialogCommon> initialise)
    {
        var dialog = Prefab.Spawn<DialogCommon>(TemplatePath);
        initialise(dialog);
        return dialog;
    }

    void InitPopup(PopupInfo popup, Action<EButtonKind>? callback)
    {
        switch (popup.BTN)
        {
            case null or []:
                InitSimple(popup.CAP, popup.MSG, callback);
                break;
            case [var only]:
                Init(popup.MSG, only.NA, callback);
                break;
            // The data names the accepting button first, but it goes into the second slot, as in
            // the yes/no dialogs. Entries after the second are ignored.
            case [var accept, var refuse, ..]:
                Show(popup.CAP, popup.MSG, callback);
                SetButton(refuse.NA, EButtonKind.eCANCEL, accept.NA, EButtonKind.eDECIDE);
                break;
        }
    }
}
