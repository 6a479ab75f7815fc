/*
 * Runs the hub's launcher: fills it on entry, slides it in and out, opens and closes its menu, and
 * starts the departure to the field. Init draws what the home answers already hold and ends with
 * the activity request. Open saves the current music for Close and PutAway to resume, and hides
 * the side controls while the menu is up. OnGotoField asks the server about the player's load
 * first, unless the tutorial still decides the destination.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

/// <summary>The hub's bar of buttons and its menu, with the player's name, the banners and the badges.</summary>
public partial class AcademyLauncher : LauncherBase
{
    public Label m_sPlayerName;
    public Label m_sPlayerLevel;
    public AnimationController m_sAnimInOut;
    public SceneObject m_goMoveUIRoot;
    public HomeBannerManager m_sBanner;

    /// <summary>
    /// Set while the departure request is pending, which makes OnGotoField ignore further taps.
    /// </summary>
    [Transient] Routine? m_cAPI;
    float m_fPrevBGMTime;
    /// <summary>
    /// None means that no music has been saved, so closing the menu leaves the current music alone.
    /// </summary>
    eMusicID m_ePrevBGMKind = eMusicID.None;

    static Academy_Manager Hub => Academy_Manager.GetInst()!;

    public void Init(ResponseDataCommon common, HomeEnter res, HuntStatus hunt)
    {
        m_sPlayerName.Text = Markup.Plain(common.USER!.NA);
        ShowLevel();
        m_sBanner.Init(res.BNRS);
        InitSubMenu();
        UpdateUIActive();
        UpdateGrowBadge();
        UpdateMissionBadge();
        UpdateQuestBadge();
        UpdatePresentBadge();
        UpdateTreasureBadge(hunt);
        UpdateMissionBadge();
        m_goGachaBadge.SetActive(NeedsGachaBadge(res.GB));
        UpdatetActivityBadge();
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        m_sAnimInOut.PlayInAnimation();
    }

    public void Dismiss()
    {
        // The end handler is set before the animation starts. DismissEnd then switches the
        // launcher off only after it has slid out.
        m_sAnimInOut.SetOnEndMethod(Owner, nameof(DismissEnd));
        m_sAnimInOut.PlayOutAnimation();
    }

    public void DismissEnd() => Owner.SetActive(false);

    public override void Open()
    {
        base.Open();
        m_goMoveUIRoot.SetActive(false);
        // A running tutorial keeps its own music. Close and PutAway make the same test, so they do
        // not resume a tune that was not replaced.
        if (TutorialManager.Instance.IsExec())
            return;

        // The kind and position must be read before PlayMusic, which replaces the tune they
        // describe.
        var sounds = Sound_Manager.GetInst();
        (m_ePrevBGMKind, m_fPrevBGMTime) = (sounds.GetPlayMusicID(), sounds.GetNowMusicTime());
        sounds.PlayMusic(eMusicID.MyRoom);
    }

    public override void Close()
    {
        base.Close();
        // Follows the state that the base class leaves behind, so the side controls stay hidden if
        // the menu is still open.
        m_goMoveUIRoot.SetActive(!m_bOpen);
        if (!TutorialManager.Instance.IsExec() && m_ePrevBGMKind != eMusicID.None)
            Sound_Manager.GetInst().PlayMusic(m_ePrevBGMKind, true, m_fPrevBGMTime);
    }

    /// <summary>Shuts the menu at once, as a screen opened from it covers the hub: with no sound and no unlock lesson.</summary>
    public void PutAway()
    {
        // Tiles call this on every tap. Without the test, a tap with the menu already shut would
        // restart the saved music from its old position.
        if (!m_bOpen)
            return;
        ForceAllClose();
        if (!TutorialManager.Instance.IsExec() && m_ePrevBGMKind != eMusicID.None)
            Sound_Manager.GetInst().PlayMusic(m_ePrevBGMKind, true, m_fPrevBGMTime);
    }

    public override void ForceAllClose()
    {
        base.ForceAllClose();
        m_goMoveUIRoot.SetActive(true);
    }

    // Unlock tutorials that end outside the hub's own schedule report only here.
    public override void UpdateUIActive()
    {
        base.UpdateUIActive();
        // Inactive objects are included so that tiles in a hidden part of the launcher are
        // rechecked too.
        GetAllBelow<Academy_TutorialObject>(includeInactive: true).ForEach(gated => gated.UpdateInfo());
    }

    public void OnFloorChange() => Hub.SetMove();

    /// <summary>A tap on the padlock of a tile still locked: what opens it.</summary>
    public void OnLockedTile(eTutorial until) => LockedNote.Tell(LockedNote.Until(until));

    public void OnGotoField()
    {
        if (m_cAPI != null)
            return;

        if (IsDone(eTutorial.Main12_QuestClear))
        {
            m_cAPI = Run(LeaveUnlessOverloaded());
            return;
        }

        HubExits.ToTutorialArea();
        Hub.SetGateData();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Null releases every window in ReleaseMenu's list; the storage and treasure slots are
        // outside it and need their own calls.
        ReleaseMenu(null);
        m_sContainer.ReleaseInstance();
        m_sTreasure.ReleaseInstance();
    }

    /// <summary>
    /// Without a party, or without the player's character in it, the level is left blank.
    /// </summary>
    public override void ShowLevel() =>
        m_sPlayerLevel.Text = GameStateManager.Instance.sParty?.GetMember(GameUtil.PlayerCharaID)?.LV.ToString() ?? "";

    Steps LeaveUnlessOverloaded()
    {
        GateInfoResponse? answer = null;
        NetworkManager.HomeGateInfo(res => answer = res);
        while (answer == null)
            yield return Wait.Frame;

        // Cleared before any of the ways out, so the departure button works again after an error
        // or an overload scene.
        m_cAPI = null;
        if (answer.ERR != 0)
            yield break;

        if (OverloadScenario(answer.INV?.INFO) is { } scenario)
        {
            ADVManager.Load(scenario);
            yield break;
        }

        HubExits.ToFirstArea();
        Hub.SetGateData();
    }

    /// <summary>
    /// Only a count above the size is an overload: 31 items in 30 places block the departure, 30 do
    /// not. The container is tested first, so its scene plays when both are overfull. Without load
    /// data nothing blocks.
    /// </summary>
    static string? OverloadScenario(InventoryList.Info? load) => load switch
    {
        { CON: var container } when container.SZ < container.CNT => "full_container",
        { RCK: var bag } when bag.SZ < bag.CNT => "full_ruck",
        _ => null,
    };
}
