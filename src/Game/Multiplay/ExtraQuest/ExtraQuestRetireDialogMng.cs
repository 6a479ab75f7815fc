namespace Greenvine.Game;

[Unbuilt]
public static class ExtraQuestRetireDialogMng
{
    public static void CreateRetireDialog(bool isOwner, Action? onClose, float timeLimit, string text) => onClose?.Invoke();
}
