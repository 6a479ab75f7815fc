/*
 * Runs the character editor from opening to closing. Init copies the player's current look into
 * the preview model, and the pages then change the look held by that model, not the player's data.
 * OnDecide sends the model's look to the server, and OnChosen writes the accepted look back to the
 * offer, the party and the user name, plays the effect and closes the screen. Both ways out meet
 * in Close, whose animation ends in OnCloseEnd, which reports m_bChange to the caller and destroys
 * the screen.
 */
namespace Greenvine.Game;

/// <summary>Changes the player character's name, gender, skin, eyes and hair on a live preview, and sends the new look.</summary>
public partial class CharaEditManager : Component
{
    /// <summary>
    /// Counted from the server's answer, like the delay below: the sound comes at 1.35 seconds and
    /// the screen starts to close at 2.5, so the sound falls within the performance.
    /// </summary>
    const float DecideSoundSeconds = 1.35f;
    const float PerformanceSeconds = 2.5f;
    const string GenderWarning = "準備變更性別。\r\n變更性別後會卸下無法裝備的物品。\r\n\r\n確定變更嗎？";

    public Button m_sDecideButton;
    public Button m_sBackButton;
    public AnimationController m_sTabAnim;
    public AnimationController m_sSelectWindowAnim;
    public UICurveLabel m_sPlayerName;
    public EquipmentModel m_sModel;
    public SceneObject m_goDecideButton;

    /// <summary>Male, then female.</summary>
    public SceneObject[] m_agoDecideEffect = [];
    public Label m_sSelectTitle;
    public CharaEditUserName m_sSelectName;
    public CharaEditGender m_sSelectGender;
    public CharaEditHead m_sSelectHead;
    public CharaEditTabItem[] m_asTabs = [];

    /// <summary>
    /// True once the server has accepted a look. It is what the exit callback receives, and it also
    /// stops OnClose from asking about undecided changes.
    /// </summary>
    [Transient] bool m_bChange;
    [Transient] Action<bool>? m_sOnExit;
    /// <summary>
    /// Set when the screen is opened without a back button; OnDecide then skips the gender
    /// question.
    /// </summary>
    [Transient] bool m_bFirst;
    [Transient] bool m_bInit;
    [Transient] ECharaMakePartKind m_eSelectKind = ECharaMakePartKind.eNAME;
    [Transient] MakeCharaData m_sMakeCharaData;
    /// <summary>
    /// The gender on opening, which OnDecide compares with the requested one.
    /// </summary>
    [Transient] int m_iPrevGender;
    [Transient] SalonInfo m_sInfo;
    /// <summary>
    /// The running page change, kept so that another tap on a tab can stop it.
    /// </summary>
    [Transient] Routine? m_sChangeWindow;

    public static CharaEditManager Create(SceneObject root) =>
        Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(TemplatePath), root).GetBelow<CharaEditManager>(includeInactive: true)!;

    /// <summary>Opens the screen on the offer; <paramref name="onExit"/> learns whether the look was changed.</summary>
    public void Init(SalonInfo info, Action<bool>? onExit, bool enableBack)
    {
        Owner.SetActive(true);
        (m_sOnExit, m_sInfo) = (onExit, info);
        (m_bInit, m_bChange, m_bFirst) = (true, false, !enableBack);
        m_sBackButton.Owner.SetActive(enableBack);
        m_goDecideButton.SetActive(false);

        var make = info.MAKE;
        m_sPlayerName.Text = make.NAME ?? "";
        // Checks the starting name at once, so the decide button is right before anything has been
        // typed.
        OnChangeName(make.NAME ?? "");
        m_sMakeCharaData = new MakeCharaData { name = make.NAME ?? "", eyeId = make.FAC, eyeColor = make.EYE };
        m_sMakeCharaData.raceKind = (eRaceKind)make.GEN;
        // The gender number also serves as character, head and body id; CharaEditGender keeps the
        // same rule when the gender changes.
        m_sMakeCharaData.charaId = m_sMakeCharaData.headId = m_sMakeCharaData.bodyId = make.GEN;
        (m_sMakeCharaData.hairId, m_sMakeCharaData.hairColor, m_sMakeCharaData.skinColor) = (make.HAI, make.HAI_C, make.SKI);
        m_iPrevGender = make.GEN;

        m_sModel.Init(m_sMakeCharaData, force: false);
        m_sModel.PlayExAnim((int)Game_Chara_Equip_Base.EExMotionKind.eWAIT, oneshot: false);

        foreach (var tab in m_asTabs)
            tab.Init(enable: true, select: tab.Kind == m_eSelectKind);
        m_sTabAnim.PlayInAnimation();
        InitSelectWindow();
        foreach (var effect in m_agoDecideEffect)
            effect.SetActive(false);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_005);
    }

    /// <summary>Bound to the tabs.</summary>
    public void OnChangeTab(CharaEditTabItem tab)
    {
        // Before Init there is no offer for the pages to read.
        if (!m_bInit)
            return;

        m_eSelectKind = tab.Kind;
        Sound_Manager.GetInst().PlaySound(eSoundID.system_001);
        // Stopping the earlier change means that quick taps never leave two routines swapping
        // pages; the last tab tapped wins.
        Stop(m_sChangeWindow);
        m_sChangeWindow = Run(ChangeSelectWindow());
    }

    /// <summary>Bound to the name input's changes.</summary>
    public void OnChangeName(string value)
    {
        // A name that the world would refuse is refused here, as it is typed, before any question that follows it.
        var refusal = NameRefusal.Of(value);
        // A null refusal means that the name is acceptable.
        m_sDecideButton.IsEnabled = refusal == null;
        LockedNote.On(m_sDecideButton, refusal ?? NameRefusal.Empty);
    }

    /// <summary>Bound to the decide button; a change of gender is confirmed first, except when the character is being made.</summary>
    public void OnDecide()
    {
        if (!m_bFirst && m_sModel.RequestedCharaData is { } look && (int)look.raceKind != m_iPrevGender)
        {
            // The send waits in the callback, so any answer but decide leaves the screen open with
            // the edits intact.
            DialogCommon.CreateYesNODialog(GenderWarning, answer =>
            {
                if (answer == EButtonKind.eDECIDE)
                    SendCharaData(decideSE: false);
            });
            return;
        }

        SendCharaData(decideSE: true);
    }

    /// <summary>
    /// Bound to the back button; the screen goes without sending anything. A look changed and not yet decided is not dropped without a
    /// word: the player is asked first, and may stay to decide it.
    /// </summary>
    [AsksBeforeDropping]
    public void OnClose() => DropChanges.Ask(!m_bChange && HasUndecidedChanges(), this, Close);

    /// <summary>
    /// Compares the preview's look with the held one, field by field, after converting it to the
    /// server's form. The name is trimmed as SendCharaData would trim it, so "Mira " against "Mira"
    /// is no change; a missing name counts as empty, and with no requested look there is nothing to
    /// lose.
    /// </summary>
    bool HasUndecidedChanges()
    {
        if (m_sModel.RequestedCharaData is not { } requested)
            return false;
        var (look, held) = (GameUtil.ConvertFromMakeCaraData(requested), m_sInfo.MAKE);
        return WordRules.Trimmed(look.NAME ?? "") != (held.NAME ?? "") || (look.GEN, look.HAI, look.HAI_C, look.SKI, look.FAC, look.EYE)
            != (held.GEN, held.HAI, held.HAI_C, held.SKI, held.FAC, held.EYE);
    }

    void Close()
    {
        // Only the tabs' animation reports its end; the window's runs beside it for the same time.
        m_sTabAnim.SetOnEndMethod(Owner, nameof(OnCloseEnd));
        m_sTabAnim.PlayOutAnimation();
        m_sSelectWindowAnim.PlayOutAnimation();
        Sound_Manager.GetInst().PlaySound(eSoundID.system_003);
        // Keeps the buttons from being pressed again while the screen fades out.
        Util.SetEnableButton(Owner, false);
    }

    /// <summary>
    /// Called by name when the tabs have gone. The caller is told before the object is destroyed.
    /// </summary>
    public void OnCloseEnd()
    {
        m_sOnExit?.Invoke(m_bChange);
        Util.SetEnableButton(Owner, true);
        Owner.Destroy();
    }

    Steps ChangeSelectWindow()
    {
        m_sSelectWindowAnim.PlayOutAnimation();
        // Hidden until InitSelectWindow shows it again, so nothing can be decided while the window
        // is between pages.
        m_goDecideButton.SetActive(false);
        while (!m_sSelectWindowAnim.IsOutAnimationEnd())
            yield return Wait.Frame;
        InitSelectWindow();
    }

    /// <summary>
    /// Shows the page for m_eSelectKind, read at this moment, and plays the window in. It serves
    /// both the opening and each change of tab.
    /// </summary>
    void InitSelectWindow()
    {
        CharaEditSelectBase[] panels = [m_sSelectName, m_sSelectGender, m_sSelectHead];
        // All pages go off first, whichever was showing; skin, eyes and hair then reuse the same
        // head page with a different part.
        foreach (var panel in panels)
            panel.Owner.SetActive(false);

        CharaEditSelectBase? shown = null;
        switch (m_eSelectKind)
        {
            case ECharaMakePartKind.eNAME:
                Show(m_sSelectName).Init();
                break;
            case ECharaMakePartKind.eGENDER:
                Show(m_sSelectGender).Init();
                break;
            case ECharaMakePartKind.eSKIN:
                Show(m_sSelectHead).Init(CharaEditHead.EPartKind.eSKIN, m_sInfo);
                break;
            case ECharaMakePartKind.eFACE:
                Show(m_sSelectHead).Init(CharaEditHead.EPartKind.eFACE, m_sInfo);
                break;
            case ECharaMakePartKind.eHAIR:
                Show(m_sSelectHead).Init(CharaEditHead.EPartKind.eHAIR, m_sInfo);
                break;
        }

        m_goDecideButton.SetActive(true);
        // Read after the page's Init, because the head page's title depends on the part it has
        // just been given.
        m_sSelectTitle.Text = shown != null ? shown.GetTitle() : "";
        m_sSelectWindowAnim.PlayInAnimation();

        // Activates the page and notes it for the title, and returns it under its own type so that
        // the matching Init can be called on it.
        T Show<T>(T panel) where T : CharaEditSelectBase
        {
            panel.Owner.SetActive(true);
            shown = panel;
            return panel;
        }
    }

    /// <summary>
    /// Needs a requested look in the model. The sound is played on the direct path and left out
    /// after the gender question.
    /// </summary>
    void SendCharaData(bool decideSE)
    {
        var look = GameUtil.ConvertFromMakeCaraData(m_sModel.RequestedCharaData!);
        // Blanks typed before or after the name are no part of it: the world takes no name padded with them.
        look.NAME = WordRules.Trimmed(look.NAME ?? "");
        if (decideSE)
            Sound_Manager.GetInst().PlaySound(eSoundID.system_002);
        NetworkManager.SalonChoose(GameUtil.PlayerCharaID, look, OnChosen);
    }

    void OnChosen(SalonChooseResponse res)
    {
        // On an error nothing is stored and the screen stays open, so the player can change the
        // look or decide again.
        if (res.ERR != 0)
            return;

        var chara = res.API!.CH;
        // The server's version replaces the held look, not the one that was sent, so later
        // comparisons start from what was really stored.
        m_sInfo.MAKE = chara.MK;
        var state = GameStateManager.Instance;
        // The party's copy of the player needs the same update; the equipment is taken over too,
        // since a change of gender can take items off.
        if (state.sParty?.GetMember(GameUtil.PlayerCharaID) is { } member)
            (member.MK, member.GEN, member.EQU) = (chara.MK, chara.MK.GEN, chara.EQU);
        state.UserName = m_sInfo.MAKE.NAME ?? "";

        m_bChange = true;
        var gender = chara.MK.GEN;
        // Genders count from 1 and the array from 0: gender 2 lights the second effect, while 0 or
        // 3 lights none instead of running out of range.
        if (gender >= 1 && gender <= m_agoDecideEffect.Length)
            m_agoDecideEffect[gender - 1].SetActive(true);
        m_sModel.PlayExAnim((int)Game_Chara_Equip_Base.EExMotionKind.eCONFIRM, oneshot: true);

        CallLater(PlayDecideSE, DecideSoundSeconds);
        // Locks the buttons during the performance, so the look cannot be sent twice or the screen
        // closed early.
        Util.SetEnableButton(Owner, false);
        // Goes to Close directly, past the question in OnClose, as the look has been accepted.
        CallLater(Close, PerformanceSeconds);
        Sound_Manager.GetInst().LoadSystemVoice([gender]);
    }

    void PlayDecideSE() => Sound_Manager.GetInst().PlaySound(eSoundID.menu_006);
}
