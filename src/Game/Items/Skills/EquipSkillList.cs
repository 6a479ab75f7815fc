/*
 * Fills rows from a list of skills and colours those that differ from the remembered list. Init
 * remembers the new list before calling Diff, so nothing is coloured on a first fill.
 */
namespace Greenvine.Game;

/// <summary>A list of skills that can point out what has changed since it was last filled.</summary>
public class EquipSkillList : UIListViewBase<EquipSkillItem>
{
    public SceneObject? m_goNoneText;
    [Transient] List<ActiveSkill>? m_vSkillList;

    public void Init(List<ActiveSkill>? list)
    {
        m_vSkillList = list;
        Diff(list);
    }

    public void InitNone()
    {
        Clear();
        ShowNone(true);
    }

    public void Diff(List<ActiveSkill>? list)
    {
        InitNone();
        if (list is not { Count: > 0 })
            return;

        foreach (var (index, skill) in list.Index())
        {
            var row = GetObject();
            row.Init(skill);
            // Compares by position: going from ids 5, 7 to 5, 9, 7 colours the second and third
            // rows.
            if (m_vSkillList?.ElementAtOrDefault(index)?.id != skill?.id)
                row.SetChangeColor();
        }

        ShowNone(false);
        Reposition();
        m_vSkillList = list;
    }

    void ShowNone(bool shown)
    {
        if (m_goNoneText != null)
            m_goNoneText.SetActive(shown);
    }
}
