namespace Greenvine.Game;

/// <summary>The hint volumes of one maze, pointed along the route of the quest that the player is doing.</summary>
public class Game_MA_MazeHintManager : Component
{
    static readonly Vector3 BackWay = new(0, 0, -15);

    static Game_MA_MazeHintManager? s_scrInstance;

    public List<Game_MA_MazeHintColl> m_scrCollList = [];

    public static Game_MA_MazeHintManager? Instance => s_scrInstance;

    protected override void OnCreate() => s_scrInstance = this;

    protected override void OnDestroy()
    {
        if (s_scrInstance == this)
            s_scrInstance = null;
    }

    public void UpdateRoute(bool bReturn)
    {
        if (bReturn)
        {
            foreach (var hint in m_scrCollList)
            {
                hint.SetMovePos(BackWay);
                hint.SetEnable(true);
            }
            return;
        }

        var route = ChooseRoute(MasterData.FairyRoute.List, GameStateManager.Instance.sQuestStatusList);
        foreach (var hint in m_scrCollList)
        {
            var move = route?.clsMoveList.Find(step => step.iCollId == hint.m_iCollId);
            if (move != null)
                hint.SetMovePos(move.v3Move);
            hint.SetEnable(move != null);
        }
    }

    /// <summary>Route 1, unless a later route of the table belongs to a quest in progress: the last such route wins.</summary>
    public static FairyRoute? ChooseRoute(IReadOnlyList<FairyRoute> routes, IEnumerable<QuestDetail> quests)
    {
        var ordering = quests.Where(quest => quest.STT == (int)EQuestSTT.Ordering).Select(quest => quest.DF).ToHashSet();
        var chosen = routes.FirstOrDefault(route => route.iId == 1);
        foreach (var route in routes)
            foreach (var df in route.iQuestDFList)
                if (df > 0 && ordering.Contains(df))
                    chosen = route;
        return chosen;
    }
}
