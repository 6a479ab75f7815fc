/*
 * Shows how far one title has been earned. Init finds the player's progress by the title's DF and
 * passes it with the needed steps to InitProgress, which draws one mark for each step. BuildParts
 * is shared with derived bars and makes a single mark, the template for the rest.
 */
namespace Greenvine.Game;

/// <summary>One title that must be earned before a quest opens, with a mark for each step and a cleared mark.</summary>
public class QuestUnlockCondition : Component
{
    static readonly Color Reached = Color.FromBytes(255, 60, 85);

    public Picture? m_txFaceIcon;
    public Picture m_txDegreeIcon;
    public SceneObject? m_goNextLine;
    public Sprite m_sProgressMark;
    public SceneObject m_goClearMark;

    public static void BuildParts(Node row, QuestUnlockCondition condition)
    {
        var icon = row.Size(64);
        condition.m_txDegreeIcon = icon.Picture().Size(56);
        condition.m_goClearMark = icon.Icon(Glyph.Check, 30).At(Pivot.BottomRight, -4, -4).Hidden();
        var marks = row.Grid(18, 18, 0, 4, Pivot.Left).Width(120).Height(18);
        condition.m_sProgressMark = marks.Icon("radio_dot", 16);
    }

    public void Init(MasterQuestInfo.UnlockTitle title, DegreeMissionInfo[]? progress, bool next)
    {
        // Null progress, or no entry for this title, counts as 0 steps reached.
        var now = progress?.FirstOrDefault(entry => entry.DF == title.DF)?.NOW ?? 0;
        if (MasterData.Degree.Find(title.DF, title.STP) is { } degree)
            m_txDegreeIcon.Texture = BuiltIn.Load<Texture>(UIDefine.GetDegreeIconPath(degree));
        InitProgress(now, title.STP);
        if (m_goNextLine != null)
            m_goNextLine.SetActive(next);
    }

    public void InitProgress(int now, int max)
    {
        var grid = Owner.GetBelow<Grid>(includeInactive: true)!;
        var marks = grid.Owner.Children.Select(child => child.Get<Sprite>()).OfType<Sprite>().ToList();
        // The larger count lets one loop add missing marks and hide spare ones. With one mark, now
        // 2 and max 3, two are cloned, the first two turn red and the third stays white.
        var count = Math.Max(max, marks.Count);
        for (var i = 0; i < count; i++)
        {
            if (i >= marks.Count)
                marks.Add(Util.InstantiateInChildren(m_sProgressMark.Owner, grid.Owner, false, false, true).Get<Sprite>()!);
            marks[i].Owner.SetActive(i < max);
            marks[i].Color = i < now ? Reached : Color.White;
        }
        // Set before repositioning so that hidden marks take no space.
        grid.SkipInactive = true;
        grid.Reposition();
        // Reaching the last step is enough, so 3 of 3 shows the mark and 2 of 3 doesn't.
        m_goClearMark.SetActive(now >= max);
    }
}
