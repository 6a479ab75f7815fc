/*
 * Switches a party cell between its two looks, depending on whether PlayerDetailMemberList passes
 * a member or null, and fills in the face and level for a member alone.
 */
namespace Greenvine.Game;

/// <summary>A party member's face and level, or the empty look.</summary>
public class PlayerDetailMemberIcon : Component
{
    public SceneObject m_goCharaRoot;
    public SceneObject m_goEmptyRoot;
    public Picture m_txFace;
    public Label m_sLevel;

    public void Init(PartyCharaInfo? info)
    {
        m_goCharaRoot.SetActive(info != null);
        m_goEmptyRoot.SetActive(info == null);
        if (info == null)
            return;
        m_txFace.Show(UIDefine.GetFaceIconPath(info.DF, true));
        m_sLevel.Text = "Lv" + info.LV;
    }
}
