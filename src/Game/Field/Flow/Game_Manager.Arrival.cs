/*
 * Shows the player's arrival in a field, from the title of a new area to the start of the area
 * loop. StartAreaTitle tells whether a title plays, and AwaitAreaTitle is then polled until it has
 * ended or been skipped. FadeIn records the destination and starts the tutorial that is due,
 * Appear shows the player to the room again, and StartAreaLoop hands control to the loop at its
 * first step.
 */
namespace Greenvine.Game;

public partial class Game_Manager
{
    /// <summary>
    /// Stays set after the title has ended, until ReleaseAreaName uses it to hide the area name and
    /// clears it.
    /// </summary>
    bool m_isPlayAreaTitle;

    static bool HasAreaTitle() =>
        AssetBundleManager.IsExistAsset(Field.GetAreaTitleAssetPath(AreaID)) && HasFinished(eTutorial.Main04_Battle011);

    static void SetAgentEnabled(bool enabled)
    {
        if (Player != null)
            Player.SetEnableAgent(enabled);
    }

    /// <summary>Plays the title of an area that is visited for the first time.</summary>
    bool StartAreaTitle()
    {
        if (isExtraQuest)
            Room?.SetCustomProperties(ERealtimeHashKey.eExqReadySTT, (int)EExqReadySTT.ePROGRESS);
        SetAgentEnabled(true);
        if (GameStateManager.Instance.GetFlag(EFlag.eVISIT_AREA, AreaID) || !HasAreaTitle())
            return false;

        Game_UI_Common.AreaTitle.SetSpeed(1);
        Game_UI_Common.AreaTitle.Load(AreaID, true);
        m_isPlayAreaTitle = true;
        SetSystemFadeIn();
        InformationManager.Instance.Clear(all: true);
        FieldHud.ShowChatBalloons(false);
        SetFieldBGM(true);

        // The cover that holds input during the entry would swallow the tap that skips the title.
        SetCover(false);
        return true;
    }

    bool AwaitAreaTitle()
    {
        // The fade must end before a tap counts, so a touch during the fade does not skip the
        // title.
        if (!IsSystemFadeInEnd() || !(Game_UI_Common.AreaTitle.IsEnd || System_InputManager.GetInst().IsTouchTrigger()))
            return false;

        // The visit is recorded only here, so a title that was broken off plays again next time.
        GameStateManager.Instance.SetFlag(EFlag.eVISIT_AREA, AreaID);
        FieldHud.ShowChatBalloons(true);
        SetCover(true);
        return true;
    }

    void FadeIn()
    {
        // EndServedRequest compares these three values with the current ones when control is
        // given, to tell a served journey from one asked for in the meantime.
        m_destination = (AreaID, StageID, SpawnID);
        SetSystemFadeIn();
        TutorialManager.Instance.ShowUnseenLessonResult();
        if (!HasFinished(eTutorial.Main11_Quest))
            TutorialManager.Instance.ExecTutorial(
                HasFinished(eTutorial.Main03_Pickup003) ? eTutorial.Main04_Battle001 : eTutorial.Main02_Field001);
        FieldHud.Show();
        Game_UI_MA_Manager.StopAutoPick();
        m_areaKind_Now = m_areaKind_Req = eAreaKind.MapArea;
    }

    static void Appear()
    {
        FieldHud.SetChatFade(false);
        HideFromRoom(false);
    }

    static void HideFromRoom(bool hidden)
    {
        if (RealtimeView_MultiPlay.CurrentCharaData is { } own)
            RealtimeView_MultiPlay.Send_CharaWarpSwitch(own.ID, hidden);
    }

    void StartAreaLoop()
    {
        m_waitSec_Now = 0;
        // Equal kinds mean that no switch is wanted; WatchRequests starts a fade-out as soon as
        // they differ.
        m_areaKind_Now = m_areaKind_Req = eAreaKind.MapArea;
        m_areaStep = eAreaStep.First;
        SetCover(false);
    }
}
