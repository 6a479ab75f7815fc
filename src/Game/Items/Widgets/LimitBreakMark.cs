/*
 * Shows a number of stars by reusing one row of sprites. The Init methods differ only in the count
 * and sprite names they hand to Show, which finds the template star and grid on its first call.
 */
namespace Greenvine.Game;

/// <summary>A row of stars for an item's quality rank, a grade or a character's rarity.</summary>
public class LimitBreakMark : Component
{
    const int LevelsPerStar = 10;

    SceneObject m_goMark;
    Grid m_sGrid;
    bool m_bInit;

    public void Init(EQuality rank) => Show(GameUtil.GetQualityStarNum(rank), _ => SpriteOf(rank == EQuality.eMAX ? 2 : 1));

    public void InitGrade(int grade) => Show(grade, _ => SpriteOf(1));

    /// <summary>
    /// The level cap is divided as whole numbers, so a cap of 45 passes 4.
    /// </summary>
    public void InitChara(int starNum) =>
        Show(starNum, index => GameUtil.GetLimitBreakSpriteName(GameStateManager.Instance.iLEVEL_CAP / LevelsPerStar, index));

    public static string SpriteOf(int tier) => $"Limit_Break_Mark_{tier:D2}";

    /// <summary>
    /// Before the first Show there is no grid to arrange.
    /// </summary>
    protected override void OnEnable()
    {
        if (m_bInit)
            m_sGrid.Reposition();
    }

    void Show(int count, Func<int, string> spriteAt)
    {
        if (!m_bInit)
            (m_goMark, m_sGrid, m_bInit) = (Owner.Children[0], GetBelow<Grid>(includeInactive: true)!, true);

        var marks = GetAllBelow<Sprite>(includeInactive: true);
        // Stars are added but never removed: going from 5 to 3 hides the last two for later use.
        while (marks.Count < count)
            marks.Add(Util.InstantiateInChildren<Sprite>(m_goMark, Owner));

        foreach (var (index, mark) in marks.Index())
        {
            mark.Owner.SetActive(index < count);
            if (index < count)
                (mark.SpriteName, mark.Owner.Name) = (spriteAt(index), index.ToString("D2"));
        }

        m_sGrid.Reposition();
    }
}
