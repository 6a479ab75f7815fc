/*
 * Runs the equipment screen as a set of states guarded by one lock, m_bRequestNow. Init resets
 * everything for one party member; after that, button handlers either write the wanted state to
 * m_eRequestStat or send a changed copy of the character through NetworkManager, whose answer
 * comes back to OnEquipComplete. A handler that tests the lock returns while it is set and
 * otherwise takes it, and it is released by a finished or refused request, a declined dialog or
 * the end of a window animation. DataInit fills the favourites or candidates panel for m_eStat
 * from the response stored for that state.
 */
namespace Greenvine.Game;

/// <summary>The equipment screen: a character's model beside its status and what it wears, with candidates, favourites and automatic equipping.</summary>
public partial class EquipmentManager : Component
{
    public enum EStep { eNONE, eGETINFO, eBRINGIN, eWAIT, eDISMISS, eOUT, eEND }

    public Label m_sCharaName;
    public Label m_sCharaCount;
    public SceneObject[] m_agoPage = [];
    public SceneObject m_goCharaUI;
    public SceneObject m_goChangeCharaButton;
    public Label m_sEditStat;
    public SceneObject m_goSwitchEditMode;
    public SceneObject m_goSelectDecideButton;
    public EquipmentTitle m_sTitle;
    public EquipmentStatus m_sStatus;
    public EquipmentList m_sEquipList;
    public EquipmentSelect m_sEquipSelect;
    public EquipmentFavorite m_sFavorite;
    public EquipmentModel m_sModel;
    public EquipmentVisualSetting m_sVisual;
    public Button m_sFavButton;
    public EquipmentAutoDialog m_sAutoDialog;
    public SceneObject m_goDisplayModeRoot;
    public UITweenReset m_sDisplayButtonTween;
    public Label m_sDisplayText;
    public int m_iCharaID;
    public int m_iCharacterNum;
    public int m_iCharaIndex;
    public EEquipUIStatus m_eStat;
    /// <summary>
    /// The state asked for, kept apart from m_eStat, which DataInit, OnBack and OnEquipComplete
    /// read as the current one.
    /// </summary>
    public EEquipUIStatus m_eRequestStat;
    public EEquipWindowKind m_eEnableWindow;
    /// <summary>
    /// Decides which set of slots the main list edits: EQU when false, CD_EQU when true. Sub
    /// equipment ignores it when sending or clearing.
    /// </summary>
    public bool m_bVisualMode;
    public bool m_bDisplayUIMode = true;
    [Transient] List<EquipmentWindow> m_asWindowList = [];
    public EStep m_eStep = EStep.eBRINGIN;
    [Transient] CharaDetail m_sSelectCharacter = new();
    [Transient] PartyEditRequest? m_sRequest;
    /// <summary>
    /// The copy last sent, so that UpdateVisual can send its EQU after another request has
    /// succeeded.
    /// </summary>
    [Transient] CharaDetail? m_sSendData;
    /// <summary>
    /// Its meaning follows the list it came from: the part number for a main slot, the row's index
    /// for a sub slot.
    /// </summary>
    public int m_iSelectIndex;
    /// <summary>
    /// The item now in the slot being changed, or null when an empty sub slot was picked.
    /// </summary>
    [Transient] InventoryInfo? m_sSelectInventory;
    public bool m_bInitComplete;
    [Transient] ResponseDataCommon? m_sChangeResponse;
    [Transient] PartyEquipFavoListResponse? m_sFavoriteResponse;
    public bool m_bRequestNow;

    public bool IsActive => Owner.IsActive;

    public CharaDetail SelectCharacter => m_sSelectCharacter;

    EEquipKind ListKind => m_sEquipList.Kind;

    static List<InventoryInfo> Items => GameStateManager.Instance.Inventory.All;

    /// <summary>The screen fetches the character again and reads the party and items from the player state.</summary>
    public void Init(PartyInfo party, PartyMemberShow first, List<InventoryInfo> inv, PartyEditRequest req)
    {
        ChatSetActive(false);
        // Goes through the Windows property, so the windows are found even if OnCreate has not yet
        // filled the list.
        Windows.ForEach(window => window.Owner.SetActive(false));
        (m_sRequest, m_sChangeResponse, m_sFavoriteResponse) = (req, null, null);
        Owner.SetActive(true);
        m_sModel.Owner.SetActive(true);
        m_goCharaUI.SetActive(true);
        m_goDisplayModeRoot.SetActive(true);
        // The lock is taken at once, so handlers that test it ignore taps while the step is still
        // eGETINFO.
        m_bRequestNow = true;
        m_iCharaID = first.CH.DF;
        var editable = GetEditableMemberList();
        m_iCharacterNum = editable.Count;
        // Gives -1 when the member is not among the editable ones; the wrap in SwitchCharacter
        // brings the index back into range.
        m_iCharaIndex = editable.FindIndex(member => member.DF == m_iCharaID);
        foreach (var page in m_agoPage)
            page.SetActive(m_iCharacterNum > 1);
        m_bVisualMode = false;
        // The caption names the mode that a press leads to, not the one shown, so it must be reset
        // together with m_bVisualMode.
        m_sEditStat.Text = "外觀";
        (m_eStat, m_eRequestStat, m_eStep, m_eEnableWindow) = (EEquipUIStatus.eNOW, EEquipUIStatus.eNOW, EStep.eGETINFO, EEquipWindowKind.eSTATUS);
        m_sEquipList.Init();
        m_sStatus.Init();
        InitScene();
        m_sTitle.Bringin();
    }

    /// <summary>
    /// On the field only members in the battle party can be edited; elsewhere, everyone except
    /// those who are exploring.
    /// </summary>
    public List<PartyMember> GetEditableMemberList()
    {
        var onField = System_MenuManager.IsField();
        return GameStateManager.Instance.sParty.MMB.FindAll(member =>
            onField ? member.ROLE.ROLETYPE == MemberRole.InBattleParty : member.ROLE.ROLETYPE != MemberRole.Exploring);
    }

    /// <summary>
    /// An empty main row is ignored. Otherwise the slot and its item are recorded before the change
    /// state is requested, because DataInit hands both to the candidates panel.
    /// </summary>
    public void OnChangeEquip(EquipmentListItem target)
    {
        if (m_bRequestNow || target.Data == null)
            return;

        m_bRequestNow = true;
        (m_sSelectInventory, m_iSelectIndex) = (target.Data.Inventory, (int)target.Data.PartKind);
        UISound.Play(eSoundID.UI_Change);
        m_eRequestStat = EEquipUIStatus.eCHANGE;
    }

    /// <summary>
    /// Unlike a main row, an empty sub row is accepted: the item is then null, and the slot comes
    /// from the row's own index.
    /// </summary>
    public void OnChangeSubEquip(EquipmentSubListItem target)
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        (m_sSelectInventory, m_iSelectIndex) = (target.Data != null ? target.Data.Info : null, target.Index);
        UISound.Play(eSoundID.UI_Change);
        m_eRequestStat = EEquipUIStatus.eCHANGE;
    }

    public void OnChangeCharaLeft() => SwitchCharacter(-1);

    public void OnChangeCharaRight() => SwitchCharacter(1);

    public void OnDecideSelect(CharaDetail data)
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        UISound.Play(eSoundID.menu_026);
        OnDecideSelectExecute(data);
    }

    /// <summary>
    /// Expects the lock to be held already, and OnEquipComplete deals with it once the answer
    /// arrives. The sub list is tested first, so it wins even in visual mode.
    /// </summary>
    public void OnDecideSelectExecute(CharaDetail data)
    {
        m_sSendData = data.Clone();
        if (ListKind == EEquipKind.eSUB)
            NetworkManager.PartyEquipSubChoose(data.DF, [.. data.SUB], OnEquipComplete);
        else if (m_bVisualMode)
            NetworkManager.PartyVisualEquipChoose(data.DF, data.CD_EQU, data.CD_V, OnEquipComplete);
        else
            NetworkManager.PartyEquipChoose(data.DF, data.EQU, OnEquipComplete);
    }

    /// <summary>
    /// Sends the main slots of the last copy as a second request, only if the first succeeded and a
    /// copy was kept.
    /// </summary>
    public void UpdateVisual(ResponseDataCommon res)
    {
        if (res.ERR == 0 && m_sSendData != null)
            NetworkManager.PartyEquipChoose(m_sSendData.DF, m_sSendData.EQU, OnEquipComplete);
    }

    public void OnClear()
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        // The lock is held while the question is open. Declining releases it; accepting keeps it
        // for the request that follows.
        DialogCommon.CreateYesNODialog("將所有裝備卸下嗎？", answer =>
        {
            if (answer != EButtonKind.eDECIDE)
            {
                m_bRequestNow = false;
                return;
            }

            var copy = m_sSelectCharacter.Clone();
            // Only the set being edited is emptied. For the main slots, the bared copy also passes
            // through RemoveCannotEquip before it is sent.
            if (ListKind == EEquipKind.eSUB)
                copy.SUB.Clear();
            else if (m_bVisualMode)
                copy.CD_EQU.SetArray(new long[(int)EEquipPart.eNUM]);
            else
                copy = GameUtil.RemoveCannotEquip(Bare(copy), Items, out _);
            OnDecideSelectExecute(copy);
        });
    }

    public void OnRecommended() => m_sAutoDialog.Init(m_sSelectCharacter, ListKind, ChangeEquip);

    /// <summary>The server has applied the recommendation already, so nothing is sent.</summary>
    public void ChangeEquip(CharaDetail chara, EEquipKind tabKind)
    {
        InitChara(chara);
        m_sEquipList.Owner.SetActive(true);
        m_sEquipList.Init(chara, Items, m_bVisualMode, tabKind);
        m_bInitComplete = true;
        m_sModel.PlayChangeEffect();
        DialogCommon.CreateOKDialog("已變更為自動裝備。");
    }

    public void OnFavorite()
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        m_eRequestStat = EEquipUIStatus.eFAV;
    }

    /// <summary>
    /// Handed to the favourites panel as its callback. The state is then eFAV, so OnBack requests
    /// eNOW instead of closing the screen; OnBack does nothing while the lock is held.
    /// </summary>
    public void EquipFavo(CharaDetail chara)
    {
        m_sSelectCharacter = chara;
        m_sStatus.Init(chara);
        // While the favourites hide it, the model is rebuilt when it is shown again.
        if (m_sModel.Owner.IsActiveInHierarchy)
            m_sModel.Init(chara, Items, true);
        m_sVisual.Init(chara);
        // Then back to the equipment worn, as the back button goes.
        OnBack();
    }

    public void OnBack()
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        if (m_eStat == EEquipUIStatus.eNOW)
            OnClose();
        else
            m_eRequestStat = EEquipUIStatus.eNOW;
    }

    /// <summary>Sends a copy, so that a refusal leaves the shown character as it was.</summary>
    public void OnSwitchVisualOnOff(EquipmentVisualItem target)
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        var copy = m_sSelectCharacter.Clone();
        // Flips one part: 0 is sent if it counts as visual now, 1 if not.
        copy.CD_V[(int)target.Part] = target.IsVisual ? 0 : 1;
        m_sSendData = copy;
        NetworkManager.PartyVisualEquipChoose(copy.DF, copy.CD_EQU, copy.CD_V, OnEquipComplete);
        UISound.Play(eSoundID.UI_Change);
    }

    public void OnSwitchVisualMode()
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        m_bVisualMode = !m_bVisualMode;
        m_sEditStat.Text = m_bVisualMode ? "裝備" : "外觀";
        m_sEquipList.Init(m_sSelectCharacter, Items, m_bVisualMode);
        // Status and visual settings share the right column, so one slides out as the other comes
        // in, and m_eEnableWindow records which is up.
        if (m_bVisualMode)
        {
            m_sVisual.Init(m_sSelectCharacter);
            WindownInOut(EEquipWindowKind.eVISUAL, true);
            WindownInOut(EEquipWindowKind.eSTATUS, false);
            m_eEnableWindow = EEquipWindowKind.eVISUAL;
        }
        else
        {
            WindownInOut(EEquipWindowKind.eVISUAL, false);
            WindownInOut(EEquipWindowKind.eSTATUS, true);
            m_eEnableWindow = EEquipWindowKind.eSTATUS;
        }

        m_sTitle.Init(m_eStat, ListKind, m_iSelectIndex, m_bVisualMode);
        UISound.Play(eSoundID.UI_Change);
        Run(DetectAnimationEnd(display: false));
    }

    public void OnSwitchDisplayUIMode()
    {
        if (m_bRequestNow)
            return;

        m_bRequestNow = true;
        m_bDisplayUIMode = !m_bDisplayUIMode;
        m_sDisplayText.Text = m_bDisplayUIMode ? "OFF" : "ON";
        // The caption must sit below an object with a BackButtonObject, since the lookup is not
        // checked for null.
        m_sDisplayText.Owner.GetAbove<BackButtonObject>()!.Enabled = !m_bDisplayUIMode;
        WindownInOut(EEquipWindowKind.eNOW, m_bDisplayUIMode);
        RightWindowInOut(m_bDisplayUIMode);
        m_sTitle.Owner.SetActive(m_bDisplayUIMode);
        m_goCharaUI.SetActive(m_bDisplayUIMode);
        // With the panels hidden, the drag area grows from the 330 by 440 touch box to
        // m_vExpandedColliderSize, 1200 by 620.
        m_sModel.ExpandCollider(!m_bDisplayUIMode);
        if (m_bDisplayUIMode)
        {
            m_sDisplayButtonTween.TweenReverse();
            UISound.Play(eSoundID.UI_Bringin);
        }
        else
        {
            m_sDisplayButtonTween.TweenForward();
            UISound.Play(eSoundID.UI_Dismiss);
        }

        Run(DetectAnimationEnd(display: true));
    }

    public void DataInit()
    {
        m_sTitle.Init(m_eStat, ListKind, m_iSelectIndex, m_bVisualMode);
        // Without its response a state fills nothing, and eNOW has no case here; only the title is
        // refreshed.
        switch (m_eStat)
        {
            case EEquipUIStatus.eFAV when m_sFavoriteResponse != null:
                var items = GameStateManager.Instance.Inventory.AllAndContainer;
                // Items that came with the response are added to the player's own, so favourites
                // can be matched against both.
                if (m_sFavoriteResponse.INV != null)
                    items = [.. items, .. m_sFavoriteResponse.INV.AllAndContainer];
                m_sFavorite.Init(m_sSelectCharacter, m_sFavoriteResponse.API, items, m_bVisualMode, ListKind, EquipFavo);
                break;
            case EEquipUIStatus.eCHANGE when m_sChangeResponse != null:
                m_sEquipSelect.Init(ListKind, m_iSelectIndex, m_sSelectCharacter, m_sSelectInventory,
                    (m_sChangeResponse.INV ?? new InventoryList()).All, Items, m_bVisualMode);
                break;
        }
    }

    protected override void OnCreate() => m_asWindowList = [.. Owner.GetAllBelow<EquipmentWindow>(includeInactive: true)];

    /// <summary>
    /// Drops the stored responses, so that DataInit cannot fill a panel from an earlier visit.
    /// </summary>
    protected override void OnDisable() => (m_sChangeResponse, m_sFavoriteResponse) = (null, null);

    /// <summary>
    /// Searches again for as long as the list is empty. Inactive objects must be included, because
    /// each window is switched off when it is built.
    /// </summary>
    List<EquipmentWindow> Windows => m_asWindowList.Count > 0 ? m_asWindowList : m_asWindowList = [.. Owner.GetAllBelow<EquipmentWindow>(includeInactive: true)];

    /// <summary>
    /// Zeroes the main slots of the object passed in and returns that same object, so callers must
    /// pass a clone.
    /// </summary>
    static CharaDetail Bare(CharaDetail copy)
    {
        copy.EQU.SetArray(new long[(int)EEquipPart.eNUM]);
        return copy;
    }

    static void ChatSetActive(bool on)
    {
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null)
            chat.SetActive(on, Game_UI_Chat_Manager.eActiveOrder.UI);
    }

    void SwitchCharacter(int step)
    {
        if (m_bRequestNow || m_iCharacterNum == 0)
            return;

        m_bRequestNow = true;
        UISound.Play(eSoundID.UI_Change);
        // The remainder keeps the sign of a negative number in C#, hence the second wrap: with 3
        // members, stepping left from 0 gives (-1 + 3) % 3 = 2.
        m_iCharaIndex = ((m_iCharaIndex + step) % m_iCharacterNum + m_iCharacterNum) % m_iCharacterNum;
        var editable = GetEditableMemberList();
        // The list is read afresh and may have become shorter than m_iCharacterNum, so the index
        // is capped at its last entry.
        NetworkManager.PartyMemberDetail(editable[Math.Min(m_iCharaIndex, editable.Count - 1)].DF, res =>
        {
            if (res.ERR == 0)
                ReflectMember(res.API.CH);
            m_bRequestNow = false;
        });
    }

    /// <summary>
    /// A refusal only releases the lock, leaving the shown character alone. On success in eNOW the
    /// member is fetched again and the lock is released after that answer, whether or not it
    /// succeeded.
    /// </summary>
    void OnEquipComplete(ResponseDataCommon res)
    {
        if (res.ERR != 0)
        {
            m_bRequestNow = false;
            return;
        }

        if (m_eStat == EEquipUIStatus.eNOW)
        {
            NetworkManager.PartyMemberDetail(m_iCharaID, answer =>
            {
                if (answer.ERR == 0)
                    ReflectMember(answer.API.CH);
                m_bRequestNow = false;
            });
        }

        m_sModel.PlayChangeEffect();
        // From the candidates panel this leads back to the worn equipment; in eNOW it asks for no
        // change.
        m_eRequestStat = EEquipUIStatus.eNOW;
    }

    // The button's tweens take their first step as they start, so the group's elapsed time can stop just short of
    // its length: the tween's own end is what is waited for.
    Steps DetectAnimationEnd(bool display)
    {
        // Checks once a frame. The button's tween counts only for the display switch, as the
        // visual switch does not play it.
        while (!IsWindowAnimationEnd() || (display && !m_sDisplayButtonTween.IsAnimEnd))
            yield return Wait.Frame;

        m_bRequestNow = false;
    }
}
