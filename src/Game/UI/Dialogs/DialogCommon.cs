namespace Greenvine.Game;

[Unbuilt]
public class DialogCommon : Component
{
    public static bool IsDisp() => false;
    public static DialogCommon CreateOKDialog(string message, Action<EButtonKind>? callback = null) => null!;
    public static DialogCommon CreateYesNODialog(string message, Action<EButtonKind>? callback) => null!;
    public static DialogCommon CreateYesNODialog(string caption, string message, Action<EButtonKind>? callback) => null!;
    public static DialogCommon CreateForceYesNODialog(string caption, string message, Action<EButtonKind>? callback) => null!;
    public static DialogCommon CreateDialog(string caption, string message, Action<EButtonKind>? callback) => null!;
    public static DialogCommon? CreateDialog(PopupInfo? popup, Action<EButtonKind>? callback) => null;
}
