/*
 * Collects the tweens of an object, or of its whole subtree, and then drives them as one set.
 * SetScript must run first and may be called again, since it replaces the earlier list. Until then
 * the list is empty, so stopping and playing do nothing.
 */
namespace Greenvine.Game;

/// <summary>Stops, plays and polls the tweens of a subtree; a negative group number takes every tween.</summary>
public class Widget_Wrapper_Tween : Widget_Wrapper_Base
{
    readonly List<Tween> m_scrTweenerList = [];
    bool m_useGroupID;
    int m_groupID;

    public void SetScript(SceneObject parent, bool includeChilds, int groupID = -1) => Initialize(parent, includeChilds, groupID);

    public void SetScript(SceneObject parent, string childName, bool includeChilds, int groupID = -1) =>
        Initialize(GetChildObject(parent, childName), includeChilds, groupID);

    public void StopTween() => m_scrTweenerList.ForEach(Rewind);

    public void PlayTween(bool forward = true)
    {
        // Only a warning: the tweens still running are restarted along with the rest.
        if (!IsTweenFinished())
            Log.Warning("Widget_Wrapper_Tween : まだ前のTween終わってない");
        foreach (var tween in m_scrTweenerList)
            tween.Restart(forward);
    }

    /// <summary>
    /// An empty list counts as finished, and so does a tween that has become null.
    /// </summary>
    public bool IsTweenFinished() => !m_scrTweenerList.Exists(tween => tween != null && tween.Enabled);

    protected void Initialize(SceneObject? parent, bool includeChilds, int groupID)
    {
        m_useGroupID = groupID >= 0;
        m_groupID = groupID;
        m_scrTweenerList.Clear();
        // A child name that was not found arrives here as null and leaves the list empty.
        if (parent != null)
            GetTweenScript(parent, includeChilds);
    }

    protected void GetTweenScript(SceneObject parent, bool includeChilds)
    {
        var tweens = includeChilds ? parent.GetAllBelow<Tween>(includeInactive: true) : parent.GetAll<Tween>();
        foreach (var tween in tweens.Where(tween => !m_useGroupID || tween.Group == m_groupID))
        {
            // Collecting a tween also stops it at its start, so SetScript interrupts whatever it
            // was playing.
            Rewind(tween);
            m_scrTweenerList.Add(tween);
        }
    }

    static void Rewind(Tween tween)
    {
        tween.IsForward = false;
        tween.StopAt(0);
    }
}
