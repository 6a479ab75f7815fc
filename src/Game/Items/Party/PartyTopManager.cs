/*
 * Runs the party menu as a path of screens. SetMode pushes earlier changes to the field, requests
 * the data for a screen, and opens and registers it once the reply succeeds. Screens answer
 * through OnRequest, which enters another screen or goes back; OnBack reopens the previous one or,
 * with none left, closes the menu and calls the owner. The path, the target character and the
 * member snapshot are shared by these steps, and Init must set them up before the first SetMode.
 */
namespace Greenvine.Game;

/// <summary>The root of the party menu: it fetches each screen's data, opens it, and goes back through the screens entered.</summary>
public partial class PartyTopManager : Component
{
    public Label m_sTitle;
    public SpawnPrefabData m_sPartyEdit;
    public SpawnPrefabData m_sItemSet;
    public SpawnPrefabData m_sTraining;
    public SpawnPrefabData m_sEquipment;
    public SceneObject m_trDetailRoot;
    /// <summary>
    /// The screens entered, oldest first; the last is the current one.
    /// </summary>
    [Transient] public List<EPartyMode> m_vModeTree = [];
    [Transient] Action? m_sOnClose;
    /// <summary>
    /// The character that the training and equipment requests ask for; each OnRequest overwrites
    /// it.
    /// </summary>
    public int m_iTargetCharaDF = 1;
    [Transient] public List<PartyMember> m_vPrevMember = [];
    [Transient] ExqRoomRequest? m_sRequestExqRoom;
    EExqRoomMode m_sExqRoomMode;
    string m_sRoomName = "";

    public void Init(Action? onClose, EPartyMode defaultMode)
    {
        Owner.SetActive(true);
        FieldHud.HideAreaName();
        m_sOnClose = onClose;
        m_vModeTree.Clear();
        // The snapshot has to exist before SetMode, which starts by comparing the party with it.
        CopyMemberInfo();
        SetMode(defaultMode);
    }

    public void SetRequest(ExqRoomRequest req, EExqRoomMode mode, string roomName) =>
        (m_sRequestExqRoom, m_sExqRoomMode, m_sRoomName) = (req, mode, roomName);

    public void SetMode(EPartyMode mode)
    {
        // Hands over what the previous screen changed before the next one is requested. A mode
        // without a case below does nothing more.
        UpdateMultiMember();
        switch (mode)
        {
            case EPartyMode.eEDIT:
                NetworkManager.PartyMemberInfo(res => WhenOk(res, () =>
                {
                    m_sPartyEdit.GetObject<PartyEditManager>().Init(res.PTY!, OnRequest);
                    // Registered inside the reply, so a refused request leaves the path as it was.
                    RegistMode(EPartyMode.eEDIT);
                }));
                break;
            case EPartyMode.eITEM_SET:
                NetworkManager.PartyItemInfo(res => WhenOk(res, () =>
                {
                    m_sItemSet.GetObject<PartyItemManager>().Init(res.INV ?? new InventoryList(), res.API, OnRequest, m_trDetailRoot);
                    RegistMode(EPartyMode.eITEM_SET);
                }));
                break;
            case EPartyMode.eTRAINING:
                // The second request is sent only after the first succeeds, and a refusal of
                // either goes through WhenOk.
                NetworkManager.GrowInfo(info => WhenOk(info, () => NetworkManager.GrowCharaShow(m_iTargetCharaDF, res => WhenOk(res, () =>
                {
                    m_sTraining.GetObject<TrainingManager>().Init(TrainableMembers(), (res.INV ?? new InventoryList()).All, res.API, OnRequest);
                    RegistMode(EPartyMode.eTRAINING);
                }))));
                break;
            case EPartyMode.eEQUIPMENT:
                // The screen needs both replies: the party comes from the first, the character's
                // detail and the inventory from the second.
                NetworkManager.PartyMemberInfo(info => WhenOk(info, () => NetworkManager.PartyMemberDetail(m_iTargetCharaDF, res => WhenOk(res, () =>
                {
                    m_sEquipment.GetObject<EquipmentManager>().Init(info.PTY!, res.API, (res.INV ?? new InventoryList()).All, OnRequest);
                    RegistMode(EPartyMode.eEQUIPMENT);
                }))));
                break;
        }
    }

    public void OnRequest(EPartyMode next, int charaDF)
    {
        // Set before SetMode, which sends this character in its requests.
        m_iTargetCharaDF = charaDF;
        if (next != EPartyMode.eNONE)
            SetMode(next);
        else
            OnBack();
    }

    public void OnBack()
    {
        // From [eEDIT, eEQUIPMENT] this leaves [eEDIT], and SetMode fetches the edit screen's data
        // afresh. From [eEDIT] alone nothing is left and the menu closes.
        if (m_vModeTree.Count > 0)
            m_vModeTree.RemoveAt(m_vModeTree.Count - 1);
        if (m_vModeTree.Count > 0)
        {
            SetMode(m_vModeTree[^1]);
            return;
        }

        if (m_sRequestExqRoom != null)
        {
            // The request is used once: it is cleared before the call, so one set during the call
            // is not lost. It takes the place of m_sOnClose, which is then not invoked.
            var request = m_sRequestExqRoom;
            m_sRequestExqRoom = null;
            request(m_sExqRoomMode, m_sRoomName);
        }
        else
        {
            m_sOnClose?.Invoke();
        }

        // Has to come before the menu is hidden, because OnDisable empties the snapshot that the
        // comparison needs.
        UpdateMultiMember();
        Owner.SetActive(false);
    }

    public void RegistMode(EPartyMode mode)
    {
        // Going back reopens a mode that is already last in the path; adding it again would make
        // the next step back return to the same screen.
        if (m_vModeTree.Count == 0 || m_vModeTree[^1] != mode)
            m_vModeTree.Add(mode);
    }

    public void CopyMemberInfo()
    {
        m_vPrevMember.Clear();
        var party = GameStateManager.Instance.sParty;
        // Without a party the snapshot stays empty, and slots whose member is not found are left
        // out.
        foreach (var slot in party?.FRM ?? [])
        {
            if (party!.MMB.Find(member => member.DF == slot.DF) is { } member)
                m_vPrevMember.Add(new PartyMember { DF = member.DF, EQU = member.EQU.Clone() });
        }
    }

    protected override void OnDisable()
    {
        m_vPrevMember.Clear();
        // Lets go of the four screen instances together with the menu, so the next opening obtains
        // them again through GetObject.
        foreach (var slot in (SpawnPrefabData[])[m_sPartyEdit, m_sItemSet, m_sTraining, m_sEquipment])
            slot?.ReleaseInstance();
    }

    /// <summary>A refused request opens nothing; when that leaves no screen of the menu open, the menu closes as going back from the last would.</summary>
    void WhenOk(ResponseDataCommon res, Action open)
    {
        if (res.ERR == 0)
        {
            open();
            return;
        }

        if (AnyScreenShown())
            return;

        // Emptying the path first makes OnBack take its closing branch instead of requesting an
        // earlier screen.
        m_vModeTree.Clear();
        OnBack();
    }

    /// <summary>
    /// A screen not yet created has no instance and counts as not shown.
    /// </summary>
    bool AnyScreenShown() => ((SpawnPrefabData[])[m_sPartyEdit, m_sItemSet, m_sTraining, m_sEquipment])
        .Any(slot => slot.m_goInstance != null && slot.m_goInstance.IsActive);

    List<PartyMember> TrainableMembers()
    {
        var onField = System_MenuManager.IsField();
        // On the field only members in the battle party can train; elsewhere everyone can except
        // those out exploring.
        return GameStateManager.Instance.sParty.MMB.FindAll(member =>
            onField ? member.ROLE.ROLETYPE == MemberRole.InBattleParty : member.ROLE.ROLETYPE != MemberRole.Exploring);
    }
}
