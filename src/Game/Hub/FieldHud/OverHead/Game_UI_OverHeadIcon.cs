/*
 * Owns the list of followed objects, with one entry for each pair of object and position. SetObj
 * and AddObj reuse the entry of a pair or create it, and the entry makes its own icon. Each late
 * update moves the icons and collects the entries whose object is gone. All removals pass through
 * m_clsRemoveObjList and FlushRemovals, which empties that list again, so it is always empty
 * between calls.
 */
namespace Greenvine.Game;

/// <summary>Keeps the marks that hang over moving 3D objects, drawn by the UI and moved each frame to where the object is seen.</summary>
public partial class Game_UI_OverHeadIcon : Component
{
    public enum eParent { ADV, MapArea, BattleArea }

    [Transient] List<StalkObj> m_clsStalkObjList = [];
    [Transient] List<StalkObj> m_clsRemoveObjList = [];
    public SceneObject? m_goEmotePrefab;

    public int Count => m_clsStalkObjList.Count;

    public SceneObject? SetObj(bool bAdd, SceneObject goStalkObj, eOverHeadPos ePos, eOverHeadIcon eIcon, eParent eParent)
    {
        if (!bAdd)
        {
            RemoveObj(goStalkObj, ePos);
            return null;
        }

        // Marks made here belong to the field's HUD, whoever asks.
        return eIcon == eOverHeadIcon.EnumMax ? null : AddObj(goStalkObj, ePos, eIcon, eParent.MapArea);
    }

    /// <summary>
    /// The balloon form returns null on every path, because a balloon is held in the entry's
    /// scrEmote and never in goIcon.
    /// </summary>
    public SceneObject? SetObj(bool bAdd, SceneObject goStalkObj, eOverHeadPos ePos, EEmoticon eEmote, eParent eParent)
    {
        if (!bAdd)
        {
            RemoveObj(goStalkObj, ePos);
            return null;
        }

        var entry = Find(goStalkObj, ePos);
        if (entry == null)
        {
            entry = new StalkObj(goStalkObj, ePos, eOverHeadIcon.EnumMax, eEmote, eParent);
            m_clsStalkObjList.Add(entry);
            entry.MakeIcon(m_goEmotePrefab);
            return null;
        }

        // Takes away a mark but keeps the balloon, which ChangeEmote then plays with the new
        // emotion.
        entry.DestroyIcon(false);
        entry.ChangeEmote(eEmote, m_goEmotePrefab);
        return entry.goIcon;
    }

    /// <summary>
    /// The eParent given counts only for a new entry; an existing one keeps the parent it was made
    /// with.
    /// </summary>
    public SceneObject? AddObj(SceneObject goStalkObj, eOverHeadPos ePos, eOverHeadIcon eIcon, eParent eParent)
    {
        var entry = Find(goStalkObj, ePos);
        if (entry == null)
        {
            entry = new StalkObj(goStalkObj, ePos, eIcon, EEmoticon.eNONE, eParent);
            m_clsStalkObjList.Add(entry);
            entry.MakeIcon(null);
        }
        else
        {
            entry.DestroyIcon(false);
            entry.ChangeIcon(eIcon);
        }
        return entry.goIcon;
    }

    /// <summary>
    /// Passing EnumMax removes the object's icons at all positions. Entries whose object no longer
    /// exists are swept out along the way.
    /// </summary>
    public void RemoveObj(SceneObject goStalkObj, eOverHeadPos ePos) =>
        RemoveWhere(entry => entry.IsMatch(goStalkObj, ePos) || !entry.IsExist_StalkObj());

    public void RemoveObj(eParent eIconParent) => RemoveWhere(entry => entry.eIconParent == eIconParent || !entry.IsExist_StalkObj());

    public void SetActiveIcon(bool bActive, SceneObject goStalkObj, eOverHeadPos ePos)
    {
        foreach (var entry in m_clsStalkObjList)
            if (entry.IsMatch(goStalkObj, ePos))
                entry.SetActive(bActive);
    }

    protected override void OnLateUpdate()
    {
        foreach (var entry in m_clsStalkObjList)
        {
            // Entries without an object are set aside, since the list must not change while it is
            // being enumerated.
            if (entry.IsExist_StalkObj())
                entry.Stalk();
            else
                m_clsRemoveObjList.Add(entry);
        }
        FlushRemovals();
    }

    StalkObj? Find(SceneObject goStalkObj, eOverHeadPos ePos) => m_clsStalkObjList.Find(entry => entry.IsReplaceOK(goStalkObj, ePos));

    void RemoveWhere(Predicate<StalkObj> matches)
    {
        // FindAll returns a separate list, so removing from the main one afterwards disturbs
        // nothing.
        m_clsRemoveObjList.AddRange(m_clsStalkObjList.FindAll(matches));
        FlushRemovals();
    }

    void FlushRemovals()
    {
        foreach (var entry in m_clsRemoveObjList)
        {
            // The balloon is destroyed too, because after this the list no longer holds the entry
            // that could reuse it.
            entry.DestroyIcon(true);
            m_clsStalkObjList.Remove(entry);
        }
        m_clsRemoveObjList.Clear();
    }

    [Template(Game_UI_Common.AlwaysFolder + "OverHead")]
    static void Build(Game_UI_OverHeadIcon layer) => layer.m_goEmotePrefab = BuiltIn.Require<SceneObject>(Emoticon.TemplatePath);
}
