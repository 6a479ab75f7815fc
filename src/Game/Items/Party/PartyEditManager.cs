/*
 * Runs the party edit screen, which shows either the member board or the formation editor,
 * depending on m_eStatus. OnMemberChange and OnCancel switch between the two through routines that
 * wait for the leaving view's animation before the next one appears. To leave for another screen,
 * m_eNext is set first and OnClose called after it. When the closing animation ends, OnCloseEnd
 * hands the destination and target character to the request callback given to Init.
 */
namespace Greenvine.Game;

/// <summary>The party edit screen: the four members with their automatic item use, and the formation editor.</summary>
public partial class PartyEditManager : Component
{
    public enum EStatus { eINIT, eDISP, eSELECT, eEND }

    public const int ciMEMBER_DISP_MAX = 4;

    public Label m_sTitle;
    public Button m_sMemberEditButton;
    public AnimationController m_sAnim;
    public AnimationController m_sMainMenuAnim;
    public SceneObject m_goBoard;
    public PartyEditMemberList m_sMemberList;
    public PartyEditFormation m_sFormationChange;
    public SpawnPrefabData? m_sItemSetting;
    [Transient] public PartyInfo m_sPartyInfo;
    public EStatus m_eStatus = EStatus.eDISP;
    [Transient] PartyEditRequest? m_sRequest;
    /// <summary>
    /// Where to go after closing; Init resets it to eNONE, which a plain close passes on unchanged.
    /// </summary>
    public EPartyMode m_eNext;
    public int m_iTargetChara;
    /// <summary>
    /// Non-null while the way back from the editor is running, so a repeated cancel does not start
    /// it twice.
    /// </summary>
    [Transient] Routine? m_sExitMemberCoroutine;

    static bool IsExtraQuestOnField => RealtimeView_MultiPlay.IsExtraQuestMode && System_MenuManager.IsField();

    public void Init(PartyInfo info, PartyEditRequest req)
    {
        Owner.SetActive(true);
        (m_eNext, m_sRequest) = (EPartyMode.eNONE, req);
        // Needs at least two characters, as there is nobody to exchange with one, and is closed
        // during an extra quest on the field.
        m_sMemberEditButton.IsEnabled = info.MMB.Count > 1 && !IsExtraQuestOnField;
        LockedNote.On(m_sMemberEditButton, IsExtraQuestOnField ? "額外任務中無法編成隊伍" : "夥伴加入後即可編成隊伍");
        UIWidgetUpdateColor.Regist(m_sMemberEditButton.Owner);
        m_sPartyInfo = info;
        // The status outlives a close: leaving from the editor through Leave keeps eSELECT, so the
        // next Init opens the editor again rather than the board.
        if (m_eStatus == EStatus.eSELECT)
        {
            m_sTitle.Text = "編成成員";
            m_sMemberList.Owner.SetActive(false);
            m_sMainMenuAnim.Owner.SetActive(false);
            m_goBoard.SetActive(false);
            m_sFormationChange.Init();
        }
        else
        {
            m_sTitle.Text = "編成隊伍";
            // The board first: the members are shown on it, and their models made there.
            m_goBoard.SetActive(true);
            m_sMemberList.Owner.SetActive(true);
            m_sMemberList.Init(info);
            m_sFormationChange.Owner.SetActive(false);
            m_sMainMenuAnim.Owner.SetActive(true);
            m_sMainMenuAnim.PlayInAnimation(true);
        }

        m_sAnim.PlayInAnimation(true);
        UISound.Play(eSoundID.system_005);
    }

    public void OnMemberChange()
    {
        if (IsExtraQuestOnField || m_eStatus == EStatus.eSELECT)
            return;

        // Set before the routine starts, so a second tap during the animation is turned away by
        // the check above.
        m_eStatus = EStatus.eSELECT;
        m_sTitle.Text = "編成成員";
        m_sMemberList.Dismiss();
        m_sMainMenuAnim.PlayOutAnimation(true);
        Run(OpenFormation());
    }

    /// <summary>
    /// In the editor, cancel goes back to the board; elsewhere it closes the whole screen.
    /// </summary>
    public void OnCancel()
    {
        if (m_eStatus != EStatus.eSELECT)
        {
            OnClose();
            return;
        }

        if (m_sExitMemberCoroutine == null)
            m_sExitMemberCoroutine = Run(ExitMemberEdit());
    }

    public void OnClose()
    {
        // The end handler is set before the animation starts; the callback and the hiding of the
        // screen wait for it.
        m_sAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sAnim.PlayOutAnimation(true);
        UISound.Play(eSoundID.system_003);
    }

    public void OnCloseEnd()
    {
        m_sRequest?.Invoke(m_eNext, m_iTargetChara);
        m_sItemSetting?.ReleaseInstance();
        Owner.SetActive(false);
    }

    public void OnEditBattleItem()
    {
        m_eNext = EPartyMode.eITEM_SET;
        OnClose();
    }

    public void OnTraining(PartyMember target) => Leave(EPartyMode.eTRAINING, target);

    public void OnEquipment(PartyMember target) => Leave(EPartyMode.eEQUIPMENT, target);

    /// <summary>Sends the formation with one member's automatic item use switched; a refusal puts the switch back.</summary>
    public void OnSwitchUsetItem(PartyEditMemberInfo select)
    {
        // An empty panel, or a member without a place in the formation, has no entry to switch.
        if (select.Info == null || m_sPartyInfo.FRM.Find(slot => slot.DF == select.Info.DF) is not { } entry)
            return;

        UISound.Play(eSoundID.system_001);
        var before = entry.IA;
        // Changed before sending because the request carries the whole FRM list, this entry
        // included. 0 becomes 1 and a positive value becomes 0; the old value is kept for a
        // refusal.
        entry.IA = entry.IA < 1 ? 1 : 0;
        NetworkManager.PartyMemberChoose([.. m_sPartyInfo.FRM], res =>
        {
            if (res.ERR == 0)
                return;

            entry.IA = before;
            // Set without notifying, so that putting the switch back is not taken for another tap.
            select.m_sUseItemToggle.Set(before > 0, notify: false);
        });
    }

    void Leave(EPartyMode next, PartyMember? target)
    {
        if (target == null)
            return;

        (m_eNext, m_iTargetChara) = (next, target.DF);
        Run(CloseForScreen());
    }

    Steps CloseForScreen()
    {
        // The editor has its own leaving animation, which must finish before the screen around it
        // closes.
        if (m_eStatus == EStatus.eSELECT)
        {
            m_sFormationChange.Dismiss();
            while (!m_sFormationChange.IsDissmissEnd())
                yield return Wait.Frame;
        }

        OnClose();
    }

    Steps OpenFormation()
    {
        // The menu lies on the board, so hiding the board earlier would cut its animation short.
        while (!m_sMainMenuAnim.IsOutAnimationEnd())
            yield return Wait.Frame;

        m_sMainMenuAnim.Owner.SetActive(false);

        m_goBoard.SetActive(false);
        m_sFormationChange.Init();
        UISound.Play(eSoundID.system_001);
    }

    Steps ExitMemberEdit()
    {
        m_sFormationChange.Dismiss();
        while (!m_sFormationChange.IsDissmissEnd())
            yield return Wait.Frame;

        m_sFormationChange.Owner.SetActive(false);
        m_eStatus = EStatus.eDISP;
        m_sTitle.Text = "編成隊伍";
        // The editor works on the party in the game state, so the reference is taken anew instead
        // of kept from Init.
        m_sPartyInfo = GameStateManager.Instance.sParty;
        // The board first: the members are shown on it, and their models made there.
        m_goBoard.SetActive(true);
        m_sMemberList.Owner.SetActive(true);
        m_sMemberList.Init(m_sPartyInfo);
        m_sMainMenuAnim.Owner.SetActive(true);
        m_sMainMenuAnim.PlayInAnimation(true);
        UISound.Play(eSoundID.system_003);
        // Without this, the next cancel in the editor would find a routine still noted and do
        // nothing.
        m_sExitMemberCoroutine = null;
    }
}
