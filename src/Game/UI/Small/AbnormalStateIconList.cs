namespace Greenvine.Game;

/// <summary>The icons of a character's abnormal states, or one mark for all when there are too many.</summary>
public class AbnormalStateIconList : UIListViewBase<AbnormalStateIcon>
{
    const int MostIcons = 9;
    const float IconSize = 28;

    public SceneObject? m_goAll;

    public void MakeObject(List<EAbnormalState> states)
    {
        Clear();
        if (m_goAll != null)
        {
            m_goAll.SetActive(states.Count > MostIcons);
            if (states.Count > MostIcons)
                return;
        }
        foreach (var state in states)
            GetObject().SetState(state);
        m_trRoot.Get<Grid>()!.RepositionLater();
    }

    /// <summary>Writes a line of icons that starts at the left of its box.</summary>
    public static void Build(Layout<AbnormalStateIconList> ui, AbnormalStateIconList list)
    {
        ui.Grid(IconSize, IconSize, gap: 2).Items(list, (cell, icon) => icon.m_scrIcon = cell.Icon("", IconSize));
        list.m_goAll = ui.Icon(Glyph.Warning, IconSize).At(Pivot.Left).Hidden();
    }
}
