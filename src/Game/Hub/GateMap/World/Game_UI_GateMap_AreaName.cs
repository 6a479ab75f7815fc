/*
 * Fills an area's plate and later shows or hides its contents. SetInfo has to come first: it
 * stores the area that OnTapped looks up and gathers the nodes that SetActiveAreaName switches.
 */
namespace Greenvine.Game;

/// <summary>An area's name on the map, with pins that count players and the leader's face on the player's own area.</summary>
public class Game_UI_GateMap_AreaName : Component
{
    public static readonly int sr_iPinMax = 4;

    public Label m_scrAreaName;
    public SceneObject[] m_goPinL = [];
    public SceneObject[] m_goPinS = [];
    public SceneObject m_goPinRoot;
    public Picture m_scrCharaIcon;
    public UITweenReset? m_TweenRoot;
    [Transient] List<SceneObject> childTransforms = [];
    [Transient] int m_iArea;

    /// <summary>A tap on the plate tells what the place is and how it is reached.</summary>
    public void OnTapped()
    {
        var area = MasterData.AreaInfo.Find(m_iArea);
        if (area != null)
            GateMapPlaceNote.Tell(area.iAreaNameId, GameStateManager.Instance.IsUnlockArea(m_iArea));
    }

    public void SetInfo(int iArea, int iLv)
    {
        m_iArea = iArea;
        var area = MasterData.AreaInfo.Find(iArea);
        var name = area != null ? MasterData.FieldName.Find(area.iAreaNameId) : null;
        // An area without a name row leaves the plate's label, pins and face untouched.
        if (name == null)
            return;

        m_scrAreaName.Text = GameStateManager.Instance.IsUnlockArea(iArea) ? name.strAreaName : "???";

        // A large pin stands for five and a small one for one. 13 gives 13 / 5 = 2 large and 13 %
        // 5 = 3 small; 24 is the highest count that four of each can show.
        var group = sr_iPinMax + 1;
        for (var i = 0; i < sr_iPinMax; i++)
        {
            m_goPinL[i].SetActive(i < iLv / group);
            m_goPinS[i].SetActive(i < iLv % group);
        }

        var here = iArea == Game_UI_GateMap.Instance.GetNowAreaID();
        m_scrCharaIcon.Owner.SetActive(here);
        if (here)
            UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(GameStateManager.Instance.GetLeader().DF, true), m_scrCharaIcon, true);

        // Gathered after pins and face are set, so only nodes active now are listed, and
        // SetActiveAreaName(true) does not bring up the ones hidden here.
        childTransforms = [];
        if (m_TweenRoot != null)
            Gather(m_TweenRoot.Owner);
    }

    void Gather(SceneObject node)
    {
        // An inactive node ends its whole branch; its children are not visited.
        if (!node.IsActive)
            return;

        childTransforms.Add(node);
        foreach (var child in node.Children)
            Gather(child);
    }

    public void SetActivePin(bool bActive) => m_goPinRoot.SetActive(bActive);

    public void SetActiveAreaName(bool active)
    {
        if (m_TweenRoot == null || childTransforms.Count == 0)
            return;

        foreach (var node in childTransforms)
        {
            // The root is left alone so that it stays active as the parent; it is told apart by
            // name, so a child of the same name is skipped too.
            if (node.Name != m_TweenRoot.Owner.Name)
                node.SetActive(active);
        }
    }
}
