namespace Greenvine.Game;

/// <summary>A list of objects that are shown and hidden together with this one.</summary>
public class LinkActive : Component
{
    readonly List<SceneObject> m_goLinkObjList = [];

    public void AddLinkObj(SceneObject? linked)
    {
        if (linked != null && !m_goLinkObjList.Contains(linked))
            m_goLinkObjList.Add(linked);
    }

    public void SetActiveLinkObj(bool bActive)
    {
        foreach (var linked in m_goLinkObjList.Where(linked => linked != null))
            linked.SetActive(bActive);
    }

    protected override void OnEnable() => SetActiveLinkObj(true);

    protected override void OnDisable() => SetActiveLinkObj(false);
}
