/*
 * Keeps the chat log as a table of rows copied from three templates. Init rebuilds the rows from
 * the room's ChatList and must run before AddLog, which ignores lines until then. AddLog notes
 * whether the player is reading back, appends a row and drops the oldest beyond the limit. The
 * table's later reposition calls OnReposition, which uses that same note to keep or reset the
 * scroll position.
 */
namespace Greenvine.Game;

/// <summary>The room's lines, oldest first, at most a hundred as they arrive; the view follows the newest unless the player reads back.</summary>
public class Game_UI_Chat_Window_Log : Component
{
    public static readonly Vector3 sr_v3MakeOffsetPos = new(0, 1000, 0);
    public const int sr_iLogMax = 100;

    // The bar's value at the newest end.
    const float NewestEnd = 0.995f;

    [Transient] public bool m_bInitialized;
    /// <summary>
    /// Set by AddLog and read again in OnReposition, which comes later, when the bar may already
    /// have moved.
    /// </summary>
    [Transient] public bool m_bReading;
    [Transient] public bool m_bActiveTable_Log;
    [Transient] readonly Queue<SceneObject> m_goLogQueue = [];
    public SceneObject m_goPlayerBase_L;
    public SceneObject m_goPlayerBase_R;
    public SceneObject m_goSystemBase;
    public ScrollView m_scrScrollView;
    public Table m_scrTable;
    public UIScrollListArrow? m_scrArrow;
    [Transient] public ScrollBar? m_scrBar;

    public int LineCount => m_goLogQueue.Count;

    protected override void OnCreate()
    {
        m_scrTable.Repositioned.Add(OnReposition);
        ShowTemplates(false);
    }

    public void Init()
    {
        // The children are copied to an array first, as destroying them may change the collection
        // being walked.
        foreach (var child in m_scrTable.Owner.Children.ToArray())
            child.Destroy();
        m_goLogQueue.Clear();

        ShowTemplates(true);
        foreach (var line in RealtimeView_MultiPlay.ChatList)
        {
            if (!line.IsIgnore() && MakeChild(line) is var made && made != null)
                m_goLogQueue.Enqueue(made);
        }
        ShowTemplates(false);
        m_scrTable.RepositionLater();
        m_scrScrollView.ResetPosition();
        m_bInitialized = true;
    }

    /// <summary>
    /// The player counts as reading back when the bar stands below a threshold that nears the newest end as the log fills:
    /// never with no lines, below 0.495 with two.
    /// </summary>
    public static bool IsReading(float barValue, int lines) => barValue < NewestEnd - MathF.Pow(0.5f, lines * 0.5f);

    public void AddLog(MultiPlay_ChatData line)
    {
        if (!m_bInitialized)
            return;

        m_bActiveTable_Log = m_scrTable.Owner.IsActiveInHierarchy;
        // Measured before the new row is added, with the old count. With ten lines the threshold
        // is 0.995 - 0.5^5 = 0.96375. A hidden log or one without a bar counts as not reading, so
        // it follows the newest line.
        m_bReading = m_bActiveTable_Log && m_scrBar != null && IsReading(m_scrBar.Value, m_goLogQueue.Count);

        ShowTemplates(true);
        var made = MakeChild(line);
        ShowTemplates(false);
        if (made != null)
        {
            made.SetActive(true);
            m_goLogQueue.Enqueue(made);
        }
        // The queue holds rows in order of arrival, so its front is the oldest. Init does not
        // trim, so a longer history is cut here on the next line.
        while (m_goLogQueue.Count > sr_iLogMax)
            m_goLogQueue.Dequeue().Destroy();

        m_scrTable.RepositionLater();
        if (!m_bReading)
            m_scrScrollView.ResetPosition();
    }

    public SceneObject? MakeChild(MultiPlay_ChatData line)
    {
        SceneObject made;
        switch ((eChatType)line.Type)
        {
            case eChatType.Phrase or eChatType.Stamp:
                var own = line.PlayerID == RealtimeView_MultiPlay.PlayerID;
                made = m_scrTable.Owner.AddChild(own ? m_goPlayerBase_R : m_goPlayerBase_L);
                made.Get<Game_UI_Chat_Window_Log_Player>()!.SetChatData(line);
                break;
            case eChatType.System:
                made = m_scrTable.Owner.AddChild(m_goSystemBase);
                made.Get<Game_UI_Chat_Window_Log_System>()!.SetChatData(line);
                break;
            default:
                return null;
        }

        // Named in order, so that the table stacks the lines as they came.
        (made.Name, made.LocalPosition) = ((++m_iMade).ToString("D8"), sr_v3MakeOffsetPos);
        return made;
    }

    /// <summary>
    /// Counts on through each Init, so a new row's name sorts after the earlier ones. The eight
    /// digits keep text order equal to number order: 00000009 comes before 00000010.
    /// </summary>
    [Transient] int m_iMade;

    /// <summary>
    /// Leaves the rows standing, but AddLog drops new lines until Init has rebuilt the log from
    /// ChatList.
    /// </summary>
    public void Reset() => m_bInitialized = false;

    public void SetScrollBar(ScrollBar? bar)
    {
        m_scrBar = bar;
        if (bar != null && m_scrScrollView != null)
            m_scrScrollView.VerticalBar = bar;
    }

    public void OnReposition()
    {
        if (!m_bReading)
            m_scrScrollView.ResetPosition();
        if (m_scrArrow != null)
            m_scrArrow.Reset();
    }

    void ShowTemplates(bool shown)
    {
        m_goPlayerBase_L.SetActive(shown);
        m_goPlayerBase_R.SetActive(shown);
        m_goSystemBase.SetActive(shown);
    }
}
