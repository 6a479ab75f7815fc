namespace Greenvine.Game;

[Unbuilt]
public class QuestWindow : Component
{
    public void Init(QuestSummary summary, BannerInfo? bannerInfo, DegreeMissionInfo[]? degree, Action<bool, int, bool> onExit, QuestListWindow.ETabKind tab)
    {
        onExit(false, GameStateManager.Instance.iPresentNum, false);
        Owner.Destroy();
    }
    [Template("UI/UI_Quest/UI_QuestBoard_Root")]
    static void Build(QuestWindow screen) { }
    public static QuestWindow Create(SceneObject root) => Prefab.Spawn<QuestWindow>("UI/UI_Quest/UI_QuestBoard_Root", root);
    public void Init(QuestDetail quest) => Owner.Destroy();
}
