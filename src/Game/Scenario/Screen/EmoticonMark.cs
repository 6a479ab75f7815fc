/*
 * Keeps one emotion balloon and moves it between the places in m_atrRoot, rather than making one
 * for each. Init creates it once, under the first place; Play then records the kind, which
 * SetVisible reads to decide whether the balloon returns with the talk window. Until Init has made
 * a balloon, Play and SetVisible do nothing.
 */
namespace Greenvine.Game.ADV;

/// <summary>The emotion balloon beside the talk window.</summary>
public class EmoticonMark : Component
{
    public SceneObject[] m_atrRoot = [];
    Emoticon? m_sEmoticon;
    EEmoticon m_eKind;
    int m_iPosIndex;

    public bool IsAnimEnd => m_sEmoticon == null || m_sEmoticon.IsAnimEnd;
    public bool IsDisp => m_eKind != EEmoticon.eNONE;

    public void Init()
    {
        m_eKind = EEmoticon.eNONE;
        if (m_sEmoticon != null || m_atrRoot.Length == 0)
            return;
        m_sEmoticon = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(Emoticon.TemplatePath), m_atrRoot[0], false, false, true)
            .Get<Emoticon>();
        if (m_sEmoticon != null)
            m_sEmoticon.Owner.SetActive(false);
    }

    public void Play(EEmoticon kind, int posIndex)
    {
        if (m_sEmoticon == null)
            return;
        if (kind == m_eKind)
        {
            if (posIndex == m_iPosIndex)
                Log.Warning($"EmoticonMark: {kind} is shown already");
            // The same kind at another place goes on: a balloon shown at place 0 moves to place 1
            // and plays again.
            if (posIndex == m_iPosIndex || kind == EEmoticon.eNONE)
                return;
        }

        // An index out of range leaves the balloon where it last stood, and the kind still plays
        // there.
        if (kind != EEmoticon.eNONE && posIndex >= 0 && posIndex < m_atrRoot.Length)
        {
            m_sEmoticon.Owner.SetParent(m_atrRoot[posIndex], keepWorld: false);
            m_iPosIndex = posIndex;
        }

        m_eKind = kind;
        m_sEmoticon.Owner.SetActive(true);
        m_sEmoticon.Play((int)kind);
    }

    /// <summary>Hides the balloon while the talk window is hidden; it comes back with it.</summary>
    public void SetVisible(bool visible)
    {
        if (m_sEmoticon != null)
            m_sEmoticon.Owner.SetActive(visible && IsDisp);
    }
}
