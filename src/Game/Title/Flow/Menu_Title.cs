/*
 * Runs the title as a state machine: once the scene switcher is done, MenuUpdate calls RunStep,
 * which does the work of m_eMainStep and returns the next step, or null to stay. Network and
 * dialog callbacks write m_eMainStep themselves. ReceiveAPI advances it by one on success, while
 * Succeeded parks it on Error after a refusal and offers a reload. A step without a matching case
 * waits until a callback moves it or another scene replaces the title.
 */
using Greenvine.Game.Corvane;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

/// <summary>The title scene's controller: it carries the player from a cold start to the hub or to a tutorial field.</summary>
public partial class Menu_Title : Menu_Base
{
    const float cfDISP_OPENING_WAIT_TIME = 300;

    /// <summary>
    /// Set in OnCreate and cleared in OnDestroy, so GetInst gives null before the first title
    /// exists and after it has gone.
    /// </summary>
    static Menu_Title? g_scrInst;

    eMainStep m_eMainStep;
    eSystemMenuKind m_eNextMenuKind;
    /// <summary>
    /// While set, ControlWait_Wait starts the sign-in, so BackToTitleScreen clears it; otherwise
    /// the title would sign in again at once.
    /// </summary>
    bool m_bSelection;
    /// <summary>
    /// Set by Succeeded on a refusal. Steps that wait for NetworkManager.IsExec() to end read it to
    /// tell a failed request from a finished one.
    /// </summary>
    bool m_bIsError;
    bool m_bMakeChara;
    float m_fWaitTime;
    eRaceKind m_eRaceKind = eRaceKind.Human_Female;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The title keeps the last forced-update or download confirmation dialog that it showed.")]
    DialogCommon? m_sDownloadConfirm;
    SpawnPrefabData m_sCharaEdit = new();
    /// <summary>
    /// Null until OnAppearance builds the character choice, so the CharaEdit step also waits
    /// through the request before it.
    /// </summary>
    CharaSelectManager? m_sEdit;
    TitleMenuWindow m_sMenu;
    List<SoundClip> m_vTitleCall = [];
    SceneObject m_goTitle;
    SceneObject m_goMenuButton;
    SceneObject m_goTakeoverCode;
    SceneObject m_goContinueObj;
    SceneObject m_goDebugNewGame;
    SceneObject m_goLinkID;
    Grid m_sButtonGrid;
    Label m_sInfoLabel;
    Label m_sUserID;
    Label m_sClientVersion;
    Label m_sDecideName;
    Label m_sGUID;
    Label m_sServerURL;
    Label m_sXUniq;
    TextField m_sInput;
    UserName m_sUserName = new();

    public eMainStep Step => m_eMainStep;

    public static Menu_Title? GetInst() => g_scrInst;

    /// <summary>
    /// Requests whatever m_eNextMenuKind holds at the call, so the kind must be set first.
    /// </summary>
    public void SetChangeMenuRequest() => System_MenuManager.GetInst().SetMenuRequest(m_eNextMenuKind, false, false, true);

    protected override void OnCreate()
    {
        g_scrInst = this;
        foreach (var hidden in (SceneObject[])[m_goLinkID, m_goTakeoverCode, m_sUserName.goRoot, m_goDebugNewGame, m_goMenuButton])
            hidden.SetActive(false);
        m_sClientVersion.Text = "版本 : " + GameDefine.csBundleVersion;
    }

    protected override void OnFirstFrame()
    {
        QNSDK_Mgr.InitSDK();
        AttributionController.Init();
        AnalyticsController.Init();
        FacebookController.Init();
        QNSDK_Mgr._loginOutCallback = LoginOutSdk;
    }

    /// <summary>
    /// Delegates are equal when target and method both match, so a handler registered by another
    /// title instance is left in place.
    /// </summary>
    protected override void OnDestroy()
    {
        m_sCharaEdit.ReleaseInstance();
        g_scrInst = null;

        // The handler is the current scene's: once the title has gone, a sign-out made inside the SDK no longer comes back here.
        if (QNSDK_Mgr._loginOutCallback == LoginOutSdk)
            QNSDK_Mgr._loginOutCallback = null;
    }

    protected override void MenuUpdate()
    {
        var switcher = System_MenuManager.GetInst();
        // A returned step overwrites m_eMainStep, so a callback that sets the step has to run
        // after the method that sent its request has returned. A null result leaves the callback's
        // value alone.
        if (switcher != null && switcher.IsDone && RunStep() is { } next)
            m_eMainStep = next;
    }

    static void ReloadTitle() => System_MenuManager.GetInst().SetMenuRequest(eSystemMenuKind.Title, true, true, true);

    /// <summary>Does the current step's work and gives the next step; null while it waits, or when a callback moves it on.</summary>
    eMainStep? RunStep() => m_eMainStep switch
    {
        eMainStep.First_Init => First_Init(),
        eMainStep.First_Wait => eMainStep.FadeI_Init,
        eMainStep.FadeI_Init => FadeIn(eMainStep.FadeI_Wait),
        eMainStep.FadeI_Wait when IsSystemFadeInEnd() => eMainStep.ConfirmTerm_Init,
        eMainStep.ConfirmTerm_Init => AgreeToTerms(),
        eMainStep.ZKTLogin_Send => eMainStep.ZKTLogin_Wait,
        eMainStep.ZKTLogin_Wait => eMainStep.ServerInfo_Init,
        eMainStep.ServerInfo_Init => RequestServerInfo(),
        eMainStep.ServerStatus_Init => RequestServerStatus(),
        eMainStep.ControlWait_Init => IsFirstLaunch ? PlayFirstOpening() : ShowTitleScreen(),
        eMainStep.ControlWait_Wait => m_bSelection ? Authenticate() : Idle(),
        eMainStep.AuthCheck_End => EnsureUser(),
        eMainStep.UserCreate_End => Login(),
        eMainStep.UserLogin_End => BlackOut(HasChosenCharacter ? eMainStep.AssetCheck_Init : eMainStep.CharaEdit_Init),
        eMainStep.CharaEdit_Init when IsSystemBlackOutEnd() => eMainStep.CharaEdit_Wait,
        eMainStep.CharaEdit_Wait => RequestAppearance(),
        eMainStep.CharaEdit when IsCharacterChoiceOver => BlackOut(eMainStep.CharaEdit_End),
        eMainStep.CharaEdit_End => RememberCharacterChoice(),
        eMainStep.AssetCheck_Init => StartVersionCheck(),
        eMainStep.AssetCheck_Wait when AssetVersionChecker.IsEnd => EndVersionCheck(),
        eMainStep.AssetUpdate_Init => PlanDownload(),
        eMainStep.AssetUpdate_Start when IsSystemBlackOutEnd() => StartDownloader(),
        eMainStep.AssetUpdate_Wait => WatchDownloader(),
        eMainStep.AssetLoad_Wait => WatchLoad(),
        eMainStep.TutorialSummary_Init => RequestTutorialFlags(),
        eMainStep.TutorialSummary_Wait when !NetworkManager.IsExec() => AfterTutorialFlags(),
        eMainStep.Dissemble_Init => ResendDisassembly(),
        eMainStep.FadeO_Init => BlackOut(eMainStep.FadeO_Wait),
        eMainStep.FadeO_Wait when IsSystemBlackOutEnd() => InitNextScene(),
        eMainStep.Tutorial_Field_Init => RequestHomeEntry(),
        eMainStep.Tutorial_Field_Wait when !NetworkManager.IsExec() => m_bIsError ? BackToTitleScreen() : Leave(),
        _ => null,
    };

    /// <summary>
    /// Only starts the fade; a step that must wait for its end tests that in its own case, as
    /// FadeI_Wait does.
    /// </summary>
    eMainStep FadeIn(eMainStep next)
    {
        SetSystemFadeIn();
        return next;
    }

    /// <summary>
    /// Gives the next step at once. CharaEdit_Init and FadeO_Wait hold until the blackout has
    /// ended, while AssetCheck_Init and CharaEdit_End do not wait for it.
    /// </summary>
    eMainStep BlackOut(eMainStep next)
    {
        SetSystemBlackOut();
        return next;
    }

    eMainStep BackToTitleScreen()
    {
        m_bSelection = m_bIsError = false;
        m_sCharaEdit.ReleaseInstance();
        return FadeIn(eMainStep.ControlWait_Init);
    }

    void ReceiveAPI<T>(T response) where T : ResponseDataCommon
    {
        // Relies on the order of eMainStep and on the step still being the one that waits for this
        // reply: ServerStatus_Wait becomes ControlWait_Init, and AuthCheck_Wait becomes
        // AuthCheck_End.
        if (Succeeded(response))
            m_eMainStep++;
    }

    /// <summary>Stops the machine on a refusal and offers to start over.</summary>
    bool Succeeded(ResponseDataCommon response)
    {
        if (response.ERR == 0)
            return true;

        m_bIsError = true;
        // RunStep has no case for Error, so no further step runs until the dialog's answer reloads
        // the title scene.
        m_eMainStep = eMainStep.Error;
        DialogCommon.CreateOKDialog($"無法繼續，即將返回標題。\r\n（錯誤代碼 {response.ERR}）", _ => ReloadTitle());
        return false;
    }
}
