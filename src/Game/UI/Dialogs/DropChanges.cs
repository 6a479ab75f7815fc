namespace Greenvine.Game;

/// <summary>Marks a handler of a back or 取消 button that asks before it drops what the player changed and has not decided.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AsksBeforeDroppingAttribute : Attribute;

/// <summary>
/// The question that a window asks before its back or 取消 drops what the player typed or chose and has not decided: the player may
/// stay to decide it, or go and leave things as they were.
/// </summary>
public static class DropChanges
{
    public const string Question = "變更尚未確定。\r\n要放棄這些變更並返回嗎？";

    /// <summary>Leaves at once when nothing was changed; else asks first, and leaves only when the player agrees to drop the changes.</summary>
    public static void Ask(bool changed, Component window, Action leave)
    {
        if (!changed)
        {
            leave();
            return;
        }

        DialogCommon.CreateYesNODialog(Question, answer =>
        {
            if (answer == EButtonKind.eDECIDE && window != null)
                leave();
        });
    }
}
