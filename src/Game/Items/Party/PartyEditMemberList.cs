/*
 * Fills one character panel per slot root from a party's formation and drives the roots' in and
 * out animations. Panels are created on the first Init and kept, so panel and root share an index,
 * which is the slot number minus one. Dismiss starts the out animations and a step routine that
 * hides the roots afterwards; Bringin shows them again without refilling the panels.
 */
namespace Greenvine.Game;

/// <summary>The member panels of the party edit screen, one under each slot's root.</summary>
public class PartyEditMemberList : Component
{
    public SceneObject m_goPrefab;
    public AnimationController[] m_asLocRootAnim = [];
    public SceneObject? m_goSubMemberGrayOut;
    [Transient] public List<PartyEditMemberInfo> m_vInfoList = [];

    public void Init(PartyInfo party)
    {
        CreateMemberInfoList();
        if (m_goSubMemberGrayOut != null)
            m_goSubMemberGrayOut.SetActive(RealtimeView_MultiPlay.IsExtraQuestMode);
        // Clears each panel first, so a slot missing from party.FRM does not keep the character of
        // an earlier Init.
        foreach (var (index, info) in m_vInfoList.Index())
        {
            info.Init(0, null);
            info.Owner.LocalPosition = Vector3.Zero;
            m_asLocRootAnim[index].Owner.SetActive(true);
            m_asLocRootAnim[index].PlayInAnimation(true);
        }

        foreach (var slot in party.FRM)
        {
            // Slot numbers start at 1: with four panels, NO 4 fills index 3, while NO 0 and NO 5
            // are skipped instead of indexing outside the list.
            if (slot.NO < 1 || slot.NO > m_vInfoList.Count)
                continue;

            var info = m_vInfoList[slot.NO - 1];
            info.Init(slot.DF, slot);
            info.SetRole(slot.NO == 1 ? PartyEditMemberInfo.ERole.eLEADER : PartyEditMemberInfo.ERole.eNONE);
        }
    }

    public void Dismiss()
    {
        // HideWhenGone reads the first root, so an empty array has to stop here.
        if (m_asLocRootAnim.Length == 0)
            return;

        foreach (var root in m_asLocRootAnim)
            root.PlayOutAnimation(true);
        Run(HideWhenGone());
    }

    public void Bringin()
    {
        foreach (var root in m_asLocRootAnim)
        {
            root.Owner.SetActive(true);
            root.PlayInAnimation(true);
        }
    }

    public bool IsAnimEnd() => m_asLocRootAnim.All(root => root.IsAnimationEnd());

    public void DisableChara()
    {
        foreach (var info in m_vInfoList)
            info.OnClose();
    }

    public void CreateMemberInfoList()
    {
        // Later calls keep the existing panels; adding a second batch would break the match
        // between panel and root indexes.
        if (m_vInfoList.Count > 0)
            return;

        foreach (var root in m_asLocRootAnim)
        {
            var panel = Util.InstantiateInChildren(m_goPrefab, root.Owner, false, false, true);
            panel.Name = m_goPrefab.Name;
            panel.SetActive(true);
            m_vInfoList.Add(panel.Get<PartyEditMemberInfo>()!);
        }
    }

    Steps HideWhenGone()
    {
        // The first root's animation stands for the whole group: once it is out, all roots are
        // hidden together.
        while (!m_asLocRootAnim[0].IsOutAnimationEnd())
            yield return Wait.Frame;

        foreach (var root in m_asLocRootAnim)
            root.Owner.SetActive(false);
    }
}
