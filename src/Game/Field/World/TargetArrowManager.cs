/*
 * Keeps a list of arrows cloned from one prefab, each of which places itself every frame after its
 * Init. Ids need not be unique: adding never replaces, while removing and switching act on each
 * arrow with the id.
 */
namespace Greenvine.Game;

/// <summary>The arrows of the field HUD that point the player to places; scenarios, tutorials and map markers add them by id.</summary>
public partial class TargetArrowManager : Component
{
    public SceneObject m_goPrefab;
    [Transient] public List<TargetArrow> m_vObjectList = [];

    /// <summary>
    /// The prefab itself stays hidden; Init turns each clone on.
    /// </summary>
    protected override void OnCreate() => m_goPrefab.SetActive(false);

    public void Add(int id, Vector3 position, float distance = TargetArrow.DefaultDistance)
    {
        var arrow = Make();
        arrow.Init(id, position, distance);
        m_vObjectList.Add(arrow);
    }

    public void Add(int id, SceneObject target, float angle, float distance)
    {
        var arrow = Make();
        arrow.Init(id, target, angle, distance);
        m_vObjectList.Add(arrow);
    }

    public void Remove(int id)
    {
        // Runs backward because RemoveAt shifts the later entries down, and those have been
        // checked already.
        for (var i = m_vObjectList.Count - 1; i >= 0; i--)
        {
            // An entry whose arrow is already gone passes on to RemoveAt whatever its id.
            if (m_vObjectList[i] != null && m_vObjectList[i].ID != id)
                continue;
            if (m_vObjectList[i] != null)
                m_vObjectList[i].Owner.Destroy();
            m_vObjectList.RemoveAt(i);
        }
    }

    public void SetActive(int id, bool active)
    {
        foreach (var arrow in m_vObjectList)
            if (arrow != null && arrow.ID == id)
                arrow.SetActive(active);
    }

    TargetArrow Make() => Util.InstantiateInChildren(m_goPrefab, Owner).Get<TargetArrow>()!;
}
