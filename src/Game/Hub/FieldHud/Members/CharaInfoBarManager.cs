/*
 * Keeps one bar for each active room member, keyed by the member's id, and matches the bars to the
 * room's records whenever UpdateList is called. That call clears a mark on every bar, creates or
 * refreshes a bar for each valid record and marks it, then drops whatever stayed unmarked.
 * OnUpdate separately flips all bars between the two display modes on one shared timer, so they
 * change together.
 */
namespace Greenvine.Game;

/// <summary>Lists every member of the room as a bar, the own one first, and offers their profiles.</summary>
public partial class CharaInfoBarManager : Component
{
    public enum eMode { CharaInfo, DungeonInfo }

    /// <summary>
    /// Seconds each mode stays on screen, indexed by eMode: 2.5 for CharaInfo, 1.5 for DungeonInfo.
    /// </summary>
    public static readonly float[] sr_fModeDispTime = [2.5f, 1.5f];

    // How long a member's client may take to send its equipment for the profile.
    const float ProfileWaitSeconds = 7;

    static CharaInfoBarManager? s_Instance;

    [Transient] Dictionary<int, CharaInfoBar> m_scrBarDic = [];
    [Transient] List<int> m_iRemoveKeyList = [];
    public Table m_scrTable;
    public SceneObject m_goBarPrefab;
    [Transient] bool m_bInited;
    [Transient] float m_fWaitTime;
    [Transient] int m_iModeNow;
    [Transient] PlayerDetailManager? m_scrDetailWindow;
    [Transient] Routine? m_cCoroutine;

    public static CharaInfoBarManager? Instance => s_Instance != null ? s_Instance : null;

    public IReadOnlyDictionary<int, CharaInfoBar> Bars => m_scrBarDic;

    public void UpdateList(Dictionary<int, MultiPlay_CharaData> clsCharaList)
    {
        foreach (var bar in m_scrBarDic.Values)
            bar.IsRef = false;

        var changed = false;
        foreach (var record in clsCharaList.Values)
        {
            if (record.ID < 1 || !record.IsActive)
                continue;

            if (!m_scrBarDic.TryGetValue(record.ID, out var bar))
            {
                bar = MakeBar(record);
                changed = true;
            }
            bar.UpdateData(record, !m_bInited, m_iModeNow);
            bar.Owner.SetActive(true);
            bar.IsRef = true;
        }

        // The ids are only gathered here; the bars leave the dictionary once its enumeration is
        // over.
        foreach (var (id, bar) in m_scrBarDic)
            if (!bar.IsRef)
                m_iRemoveKeyList.Add(id);
        foreach (var id in m_iRemoveKeyList)
        {
            var bar = m_scrBarDic[id];
            // Detached first, so that the Reposition below no longer counts the bar among the
            // table's children.
            bar.Owner.SetParent(null);
            bar.Owner.Destroy();
            m_scrBarDic.Remove(id);
            changed = true;
        }
        m_iRemoveKeyList.Clear();

        if (changed)
            m_scrTable.Reposition();
        m_bInited = true;
    }

    /// <summary>The name by which the table sorts a bar: the own one before all, then by id.</summary>
    public static string BarName(int id, bool own) => (own ? 0 : id).ToString("D8");

    CharaInfoBar MakeBar(MultiPlay_CharaData record)
    {
        var body = m_scrTable.Owner.AddChild(m_goBarPrefab);
        body.SetActive(false);
        // Eight digits make text order equal number order: id 12 becomes 00000012 and sorts before
        // 00000100, while the own bar is 00000000.
        body.Name = BarName(record.ID, record.IsOwner);
        var bar = body.Get<CharaInfoBar>()!;
        bar.ChangeMode((int)eMode.CharaInfo, true);
        m_scrBarDic[record.ID] = bar;
        return bar;
    }

    protected override void OnCreate()
    {
        s_Instance = this;
        m_scrTable.SortByName = true;
    }

    protected override void OnDestroy()
    {
        // A newer manager may have taken the place already, and must not be cleared by the old
        // one's end.
        if (s_Instance == this)
            s_Instance = null;
    }

    protected override void OnUpdate()
    {
        m_fWaitTime += Clock.Delta;
        if (m_fWaitTime < sr_fModeDispTime[m_iModeNow])
            return;

        // Swaps 0 and 1, so it relies on there being exactly two modes.
        m_iModeNow = 1 - m_iModeNow;
        foreach (var bar in m_scrBarDic.Values)
            bar.ChangeMode(m_iModeNow, false);
        m_fWaitTime = 0;
    }
}
