namespace Greenvine.Game;

[Unbuilt]
public class ExtraQuestManager : Component
{
    public static ExtraQuestManager? Instance => null;

    public bool IsExtraQuestMode() => false;

    public void ResetOrderQuest(EQuestGroup group, Action callback) => callback();

    public void ConfirmNotExistsOwner() { }
}
