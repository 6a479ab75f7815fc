namespace Greenvine.Game;

[Unbuilt]
public static class QuestAcheiveManager
{
    public static void Regist(QuestDetail quest) { }

    public static void Init() { }

    public static bool IsEnd() => true;

    public static void ResetExec() { }

    public static void AddIgnoreStartDF(int iDF) { }
    public static void AutoUpdateQuest(bool update) { }
    public static void AutoDispPop(bool show) { }
}
