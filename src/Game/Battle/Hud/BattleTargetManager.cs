/*
 * Keeps one button for each enemy, cloned from a pattern button in the layout. Init must come
 * first, since it finds that pattern and builds the starting row; Add puts in a later enemy.
 * OnUpdate then shows or hides each button with its enemy and fits the background to the number
 * standing. Delete empties the row but keeps the pattern, so Init can build it again.
 */
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The row of enemy buttons: a tap locks the local player's attacks on that enemy, a second tap lets go.</summary>
public partial class BattleTargetManager : UIBase
{
    const string GridPath = "Target_Select_Grid";
    const float ButtonWidth = 53;
    const float BaseWidth = 72;

    public Color[] casCOLOR = new Color[6];
    /// <summary>
    /// Turns a battle position into the name the grid sorts by. Positions 0 to 4 become "3", "5",
    /// "1", "4", "2", so the row runs 2, 4, 0, 3, 1.
    /// </summary>
    public List<int> m_IconOrderList = [3, 5, 1, 4, 2];
    public MultiPlay_BattleData? m_battleData;
    public SceneObject? m_button;
    /// <summary>
    /// Keyed by posId, while cmp is keyed by the member's Index; don't mix the two keys.
    /// </summary>
    public Dictionary<int, SceneObject> trans = [];
    public Dictionary<int, BattleTargetItem> cmp = [];

    public void Init()
    {
        SetDraw(true);
        m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        // Looked up once and kept hidden, as it serves only for cloning.
        if (m_button == null)
        {
            m_button = Owner.Find(GridPath + "/Enemy_Select_Btn");
            if (m_button != null)
                m_button.SetActive(false);
        }
        foreach (var member in m_battleData?.Members.ToList() ?? [])
        {
            if (member.IsEnemy && member.IsActive)
                Make(member);
        }
        Relayout();
    }

    public void Add(Member member)
    {
        Make(member);
        Relayout();
    }

    void Make(Member member)
    {
        // Without the pattern or a battle record no button is made, and the caller isn't told.
        if (m_button == null || member.BattleCharaData is not { } record)
            return;
        var position = record.posId;
        // One button to a position: a newcomer replaces the button of whoever stood there before.
        if (trans.TryGetValue(position, out var old) && old != null)
            old.Destroy();
        var button = m_button.Clone(m_button.Parent);
        button.Name = m_IconOrderList[position % m_IconOrderList.Count].ToString();
        button.SetActive(true);
        trans[position] = button;
        var item = button.Add<BattleTargetItem>();
        cmp[member.Index] = item;
        item.Init(member);
    }

    void Relayout()
    {
        var grid = HudNodes.Part<Arranger>(Owner, GridPath);
        if (grid == null)
            return;
        grid.SortByName = true;
        grid.Reposition();
    }

    protected override void OnUpdate()
    {
        if (m_battleData == null || m_battleData.IsFinish)
            return;
        var standing = 0;
        foreach (var member in m_battleData.Members)
        {
            // An enemy without a button isn't counted, so the background fits the buttons and not
            // the battle.
            if (!member.IsEnemy || !cmp.TryGetValue(member.Index, out var item) || item == null)
                continue;
            item.Owner.SetActive(member.IsActive);
            if (member.IsActive)
                standing++;
        }
        Relayout();
        var background = HudNodes.Part<Sprite>(Owner, "Base_Change_Widget");
        if (background != null)
        {
            // Three standing enemies give 53 * 3 + 72 = 231. With none, the background is hidden.
            background.Width = ButtonWidth * standing + BaseWidth;
            background.Owner.SetActive(standing > 0);
        }
    }

    public void SetDraw(bool enableFlag)
    {
        Owner.SetActive(enableFlag);
        foreach (var item in cmp.Values)
            if (item != null)
                item.SetDraw(enableFlag);
    }

    public void Delete()
    {
        foreach (var button in trans.Values)
            if (button != null)
                button.Destroy();
        foreach (var item in cmp.Values)
        {
            if (item == null)
                continue;
            // Needed besides destroying the buttons, since a lock effect may hang below its enemy.
            item.Delete();
            item.Destroy();
        }
        trans.Clear();
        cmp.Clear();
    }
}
