/*
 * Pages through the candidates with a fixed set of three panels that are refilled for each page.
 * Bringin must come first, since it creates the panels and activates the object with its list
 * still hidden; Init then collects the candidates, sets up the pager, shows page 0 and plays the
 * opening animation. The arrows go through PageInit, and Dismiss plays the closing animation,
 * whose end hides the object.
 */
namespace Greenvine.Game;

/// <summary>The characters that could take one character's place, three to a page.</summary>
public partial class PartyEditCharaChange : Component
{
    public const int ciDISPMAX = 3;

    public AnimationController m_sAnim;
    public SceneObject m_goPrefab;
    public Grid m_sRootGrid;
    public Button m_sNextArrow;
    public Button m_sPrevArrow;
    public SceneObject m_goListRoot;
    public Label m_sPageNum;
    public int m_iPageMax;
    public int m_iPageIndex;
    [Transient] public List<PartyEditMemberInfo> m_vInfoList = [];
    [Transient] public List<PartyMember> m_vMemberList = [];
    [Transient] PartyInfo? m_sPartyInfo;

    /// <summary>
    /// Can be called again for each opening, because CreateMemberInfoList keeps panels that already
    /// exist.
    /// </summary>
    public void Bringin()
    {
        CreateMemberInfoList();
        Owner.SetActive(true);
        m_goListRoot.SetActive(false);
    }

    /// <summary>Leaves out the character named, or the leader for 0.</summary>
    public void Init(int target, PartyInfo party)
    {
        m_goListRoot.SetActive(true);
        m_sPartyInfo = party;
        // On the field only members already in the formation are offered. Both branches make a new
        // list, so the removal below leaves party.MMB whole.
        m_vMemberList = System_MenuManager.IsField()
            ? party.MMB.FindAll(member => party.FRM.Exists(slot => slot.DF == member.DF))
            : [.. party.MMB];
        var left = target != 0 ? target : party.GetLeaderID();
        var index = m_vMemberList.FindIndex(member => member.DF == left);
        if (index >= 0)
            m_vMemberList.RemoveAt(index);

        // Rounds up: 7 candidates give (7 + 2) / 3 = 3 pages, and none give 0.
        m_iPageMax = (m_vMemberList.Count + ciDISPMAX - 1) / ciDISPMAX;
        m_sNextArrow.Owner.SetActive(m_iPageMax > 1);
        m_sPrevArrow.Owner.SetActive(m_iPageMax > 1);
        m_sPageNum.Owner.Parent!.SetActive(m_iPageMax > 1);
        PageInit(0);
        m_sAnim.PlayInAnimation(true);
    }

    /// <summary>Pages wrap at both ends.</summary>
    public void PageInit(int page)
    {
        // Adding the page count keeps the step back from page 0 positive: with 3 pages, -1 becomes
        // 2, and 3 becomes 0. With no pages the modulo would divide by zero, so it is skipped.
        m_iPageIndex = m_iPageMax > 0 ? (page + m_iPageMax) % m_iPageMax : page;
        var first = m_iPageIndex * ciDISPMAX;
        for (var i = 0; i < ciDISPMAX && i < m_vInfoList.Count; i++)
        {
            var panel = m_vInfoList[i];
            // The last page may be short: with 7 candidates, page 2 starts at index 6 and its
            // second and third panels are hidden.
            if (first + i >= m_vMemberList.Count || first + i < 0)
            {
                panel.Owner.SetActive(false);
                continue;
            }

            var member = m_vMemberList[first + i];
            panel.Init(member.DF, null);
            panel.SetRole(RoleOf(member.DF));
        }

        m_sPageNum.Text = $"{m_iPageIndex + 1}/{m_iPageMax}";
    }

    public void OnNextPage() => PageInit(m_iPageIndex + 1);

    public void OnPrevPage() => PageInit(m_iPageIndex - 1);

    /// <summary>
    /// The object stays active until the animation ends and calls OnCloseEnd by name, so renaming
    /// that method must keep the nameof in step.
    /// </summary>
    public void Dismiss()
    {
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation(true);
    }

    public void OnCloseEnd() => Owner.SetActive(false);

    public void CreateMemberInfoList()
    {
        if (m_vInfoList.Count > 0)
            return;

        for (var i = 0; i < ciDISPMAX; i++)
        {
            var panel = Util.InstantiateInChildren(m_goPrefab, m_sRootGrid.Owner, false, false, true);
            panel.Name = m_goPrefab.Name;
            m_vInfoList.Add(panel.Get<PartyEditMemberInfo>()!);
        }

        // The grid is arranged once, after all the panels are in it.
        m_sRootGrid.Reposition();
    }

    /// <summary>
    /// Leader is tested first, as the leader also has a slot in FRM and would otherwise be marked a
    /// plain member.
    /// </summary>
    PartyEditMemberInfo.ERole RoleOf(int df) =>
        df == m_sPartyInfo!.GetLeaderID() ? PartyEditMemberInfo.ERole.eLEADER
        : m_sPartyInfo.FRM.Exists(slot => slot.DF == df) ? PartyEditMemberInfo.ERole.eMEMBER
        : PartyEditMemberInfo.ERole.eNONE;
}
