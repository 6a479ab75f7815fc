/*
 * Hosts the board's two views under one root and shows one at a time. Create spawns the board,
 * whose Build makes both views hidden and hands them the root. One Init must follow: with a
 * summary it opens the list, with a quest detail the single view, and it hides the other. The
 * single view destroys the root when its closing ends, so that board cannot be opened again.
 */
namespace Greenvine.Game;

/// <summary>The quest board: the list of quests by group, or the detail of one quest alone.</summary>
public class QuestWindow : Component
{
    public const string csPREFAB_PATH = "UI/UI_Quest/UI_QuestBoard_Root";

    static bool isExtraQuest;

    public QuestListWindow m_sList;
    public QuestSingleWindow m_sSingle;

    /// <summary>The board lists extra quests; one value for every board.</summary>
    public static bool IsExtraQuest
    {
        get => isExtraQuest;
        set => isExtraQuest = value;
    }

    public bool IsActive => Owner.IsActive;

    [Template(csPREFAB_PATH)]
    static void Build(Layout<QuestWindow> ui, QuestWindow board)
    {
        board.m_sList = ui.Child<QuestListWindow>(QuestListWindow.Build).Cover().Hidden();
        board.m_sSingle = ui.Child<QuestSingleWindow>(QuestSingleWindow.Build).Cover().Hidden();
        board.m_sList.m_goRoot = board.m_sSingle.m_goRoot = ui;
    }

    public static QuestWindow Create(SceneObject root) => Prefab.Spawn<QuestWindow>(csPREFAB_PATH, root);

    public void Init(QuestSummary summary, BannerInfo? bannerInfo, DegreeMissionInfo[]? degree, Action<bool, int, bool> onExit, QuestListWindow.ETabKind tab)
    {
        // Set before the list's Init, so that code it runs already reads the new tab's value;
        // opening a single quest leaves it unchanged.
        IsExtraQuest = tab == QuestListWindow.ETabKind.eEXTRA;
        Owner.SetActive(true);
        m_sSingle.Owner.SetActive(false);
        m_sList.Owner.SetActive(true);
        m_sList.Init(summary, bannerInfo, degree, onExit, tab);
    }

    public void Init(QuestDetail quest)
    {
        Owner.SetActive(true);
        m_sList.Owner.SetActive(false);
        m_sSingle.Owner.SetActive(true);
        m_sSingle.Init(quest);
    }

}
