/*
 * Shows one icon per job by cloning a hidden sprite into a grid, and hides itself altogether when
 * the job list is empty. The clones stay in a pool that only grows, so a later Init reuses them.
 */
namespace Greenvine.Game;

/// <summary>The marks of the jobs that may use a piece of equipment.</summary>
public class EquipJobList : Component
{
    public Sprite m_sMarkPrefab;
    public Grid m_sGrid;
    [Transient] public List<Sprite> m_vMarkList = [];

    public void Init(List<EJobKind> jobList)
    {
        m_sMarkPrefab.Owner.SetActive(false);
        Owner.SetActive(jobList.Count > 0);
        if (jobList.Count == 0)
            return;

        while (m_vMarkList.Count < jobList.Count)
            m_vMarkList.Add(Util.InstantiateInChildren<Sprite>(m_sMarkPrefab.Owner, m_sGrid.Owner));
        // With 5 pooled marks and 3 jobs, marks 0 to 2 get an icon and marks 3 and 4 are hidden.
        foreach (var (i, mark) in m_vMarkList.Index())
        {
            mark.Owner.SetActive(i < jobList.Count);
            if (i < jobList.Count)
                mark.SpriteName = UIDefine.GetJobIconPath(jobList[i]);
        }

        m_sGrid.SkipInactive = true;
        m_sGrid.Reposition();
        m_sGrid.RepositionLater();
    }
}
