/*
 * Holds small display components for limit breaks. TrainingLimitbreakMark keeps a reused list of
 * TrainingLimitbreakMarkIcon, redraws it through Create and then lights the marks just gained.
 * TrainingExeedNumInfo keeps a shown and a target amount and moves one towards the other on each
 * update. TrainingAnimEvent passes an animation's event to a single callback, which the caller
 * sets beforehand and clears when done.
 */
namespace Greenvine.Game;

/// <summary>A character's limit breaks as up to six marks; a new mark lights up with a flourish.</summary>
public class TrainingLimitbreakMark : Component
{
    const int MaxMarks = 6;

    public Grid m_sSmallGrid;
    public SceneObject m_goSmallPrefab;
    public List<TrainingLimitbreakMarkIcon> m_vSmallList = [];
    public Grid? m_sLargeGrid;
    public SceneObject? m_goBigPrefab;
    public List<TrainingLimitbreakMarkIcon> m_vLargeList = [];
    public int m_iNow;
    public int m_iSmall;
    public int m_iLarge;

    public static void Build(Layout<TrainingLimitbreakMark> ui, TrainingLimitbreakMark mark, float size = 30)
    {
        var grid = ui.Grid(size * 0.9f, size, columns: MaxMarks, gap: 0).Named("Small");
        mark.m_sSmallGrid = grid;
        mark.m_goSmallPrefab = grid.Item<TrainingLimitbreakMarkIcon>((cell, icon) => TrainingLimitbreakMarkIcon.Build(cell, icon, size)).Size(size * 0.9f, size);
    }

    /// <summary>
    /// Shows the count without a flourish and makes it the base from which the next Play works out
    /// how many marks are new.
    /// </summary>
    public void Init(int now)
    {
        m_iNow = m_iSmall = now;
        Create(now, m_vSmallList, m_goSmallPrefab, m_sSmallGrid);
    }

    public void Play(int next)
    {
        // The old count has to be read before it is overwritten. Going from 2 to 3, Create shows
        // three marks and one is lit with a sound. An equal or lower count lights none and stays
        // silent.
        var old = m_iSmall;
        m_iNow = m_iSmall = next;
        Create(next, m_vSmallList, m_goSmallPrefab, m_sSmallGrid);
        if (Play(next - old, m_vSmallList))
            UISound.Play(eSoundID.menu_032);
    }

    public static void Create(int num, List<TrainingLimitbreakMarkIcon> list, SceneObject template, Grid grid)
    {
        // Marks that no longer exist are dropped first, so the count below builds replacements and
        // the loop doesn't touch a dead one.
        list.RemoveAll(mark => mark == null);
        // Builds only what is missing, at most six: with 2 marks in the list and num 8, min(6, 8)
        // - 2 = 4 are added. Surplus marks are not removed but hidden in the loop.
        for (var missing = Math.Min(MaxMarks, num) - list.Count; missing > 0; missing--)
            list.Add(Util.InstantiateInChildren<TrainingLimitbreakMarkIcon>(template, grid.Owner, false, false, true));

        // Past six, the marks go round again with a higher sprite.
        for (var i = 0; i < Math.Max(list.Count, num); i++)
        {
            var mark = list[i % MaxMarks];
            mark.Owner.SetActive(i < num);
            mark.Init(i < num);
            if (i < num)
            {
                mark.m_sNow.SpriteName = GameUtil.GetLimitBreakSpriteName(num, i % MaxMarks);
                mark.Owner.Name = (i % MaxMarks).ToString("D2");
            }
        }
        grid.Reposition();
    }

    /// <summary>Lights the last <paramref name="count"/> active marks; false when none lit.</summary>
    public static bool Play(int count, List<TrainingLimitbreakMarkIcon> list)
    {
        var played = false;
        // Runs from the end, because the newest marks are the last active ones. With four of six
        // active and a count of 2, the marks at 3 and 2 are lit. A count of 0 or less lights
        // nothing.
        for (var i = list.Count - 1; i >= 0 && count > 0; i--)
        {
            if (!list[i].Owner.IsActive)
                continue;
            list[i].Play();
            played = true;
            count--;
        }
        return played;
    }
}

/// <summary>One limit-break mark.</summary>
public class TrainingLimitbreakMarkIcon : Component
{
    public UITweenReset m_sGetAnim;
    public SceneObject m_goNow;
    public Sprite m_sNow;

    public static void Build(Layout<TrainingLimitbreakMarkIcon> ui, TrainingLimitbreakMarkIcon icon, float size)
    {
        ui.Icon("star_empty", size * 0.9f).Faded(0.5f);
        var lit = ui.Icon(GameUtil.GetLimitBreakSpriteName(1, 0), size);
        (icon.m_goNow, icon.m_sNow) = (lit, lit);
        // Both tweens share group 9, so the one handle stored in m_sGetAnim runs the pop and the
        // fade together.
        lit.PopsIn(2.2f, 0.35f, group: 9);
        lit.FadesIn(0.2f, group: 9);
        icon.m_sGetAnim = lit.TweenGroup(9);
    }

    public void Init(bool enable)
    {
        m_goNow.SetActive(enable);
        // Stops the flourish, so a mark that is merely redrawn stands still. Play has to come
        // after this to start it.
        m_sGetAnim.Enabled = false;
    }

    public void Play()
    {
        m_goNow.SetActive(true);
        m_sGetAnim.Enabled = true;
        m_sGetAnim.ResetTweenForward();
    }
}

/// <summary>The limit-break currency that a character spends, counting towards its new amount.</summary>
public class TrainingExeedNumInfo : Game_UI_Status_Base
{
    public Picture m_txIcon;
    public Label m_sLabel;
    public int m_iTargetValue;
    /// <summary>
    /// The amount on the label. It differs from m_iTargetValue only while counting, and OnUpdate
    /// has nothing to do when the two are equal.
    /// </summary>
    public int m_iDispValue;

    public static void Build(Node ui, TrainingExeedNumInfo info)
    {
        ui.AsRow(8);
        info.m_txIcon = ui.Picture().Size(44, 44);
        ui.Text(Style.Caption, "界限糖果");
        info.m_sLabel = ui.Text(Style.Strong).Width(90).AtEnd();
        (info.m_sDefaultColor, info.m_sAddColor, info.m_sDecColor) = (Palette.Cream, Palette.Mint, Palette.Coral);
    }

    /// <summary>
    /// Sets both amounts at once, so a newly shown character's amount appears without counting.
    /// SetTarget changes the target alone and so starts a count.
    /// </summary>
    public void Init(int value, int charaID)
    {
        m_iDispValue = m_iTargetValue = value;
        m_sLabel.Text = value.ToString("N0");
        m_sLabel.Color = m_sDefaultColor;
        m_txIcon.Show(UIDefine.GetFaceIconPath(charaID, true));
    }

    public void SetTarget(int value) => m_iTargetValue = value;

    protected override void OnUpdate()
    {
        if (m_iDispValue == m_iTargetValue)
            return;
        Lerp(m_sLabel, ref m_iDispValue, m_iTargetValue);
        // Tested again after the step, since the next update returns early once the amounts match
        // and would leave the label in its counting colour.
        if (m_iDispValue == m_iTargetValue)
            m_sLabel.Color = m_sDefaultColor;
    }
}

/// <summary>Hands an animation's event on to whoever asked for it last.</summary>
public class TrainingAnimEvent : Component
{
    public Action? m_sCallback;

    public void Init() { }

    /// <summary>
    /// Holds one callback at a time: a new one replaces the last, and null makes EventCallback do
    /// nothing.
    /// </summary>
    public void SetEvent(Action? func) => m_sCallback = func;

    public void EventCallback() => m_sCallback?.Invoke();
}
