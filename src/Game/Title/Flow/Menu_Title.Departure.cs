/*
 * Takes a signed-in player from the tutorial flags to the next scene. The methods that return an
 * eMainStep name the step to go to next, while the network callbacks just store results or raise
 * m_bIsError for the waiting steps. A disassembly left pending in the preferences is sent again
 * before the fade. InitNextScene then picks the hub, which leaves at once, or a field, which has a
 * home entry step of its own first.
 */
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public partial class Menu_Title
{
    const int FirstQuestArea = 1;
    const int FirstStage = 1;

    /// <summary>Hands the service settings of a home entry to the screens that use them.</summary>
    public static void ApplyHomeSettings(HomeEnter home)
    {
        PhoneBindWindow.bindPhone = home.bindPhone;
        PhoneBindWindow.taskSiginPoliteWebUrl = home.taskSiginPoliteWebUrl;
        FacebookView.isShared = home.shareFacebook;
        EditCommentWindow.giftAppId = home.giftAppId;
        EditCommentWindow.giftClientUrl = home.giftClientUrl;
        EditCommentWindow.giftIsOpen = home.giftIsOpen;
        AcademyLauncher.taskCheckUrl = home.taskCheckUrl;
        AcademyLauncher.hasMonthCardReward = home.hasMonthCardReward;
    }

    static bool IsDone(eTutorial tutorial) => TutorialManager.Instance.GetFlag(tutorial);

    static eMainStep AfterTutorialFlags()
    {
        Game_MA_GateManager.Init();
        // A stored request takes the detour through ResendDisassembly; without one the flow goes
        // straight to the fade.
        return Preferences.Has(GameDefine.sKEY_DISASSEMBLE_VALUE) ? eMainStep.Dissemble_Init : eMainStep.FadeO_Init;
    }

    eMainStep RequestTutorialFlags()
    {
        NetworkManager.TutorialSummary(OnTutorialFlags);
        return eMainStep.TutorialSummary_Wait;
    }

    void OnTutorialFlags(ResponseDataCommon response)
    {
        // A failed answer leaves the flags as they were.
        if (Succeeded(response))
            TutorialManager.Instance.RestoreFlags(response.TUTO);
    }

    eMainStep ResendDisassembly()
    {
        var pending = Preferences.GetString(GameDefine.sKEY_DISASSEMBLE_VALUE);
        // Text that cannot be read as a request is passed over, so a damaged entry does not stop
        // the player from going on.
        if (!Json.TryRead<APIHomeShopGachaDisassemble.Request>(pending, out var request))
            return eMainStep.FadeO_Init;

        NetworkManager.GachaDisassemble(request.DF, request.LOT, ReceiveAPI);
        return eMainStep.Dissemble_Wait;
    }

    /// <summary>A player who quit during a field tutorial goes back to that field; everyone else goes to the hub.</summary>
    eMainStep InitNextScene()
    {
        // Without Main01 done the hub is next, whatever the other flags say. With it, an
        // unfinished Main04 leads to the tutorial area, at spawn 1 if Main03 is done and at 0 if
        // not. After Main04, the first quest area follows while Main11 is done and Main12 is not.
        if (IsDone(eTutorial.Main01_Academy001))
        {
            if (!IsDone(eTutorial.Main04_Battle011))
                return HeadForField(HubExits.TutorialArea, spawn: IsDone(eTutorial.Main03_Pickup003) ? 1 : 0);
            if (IsDone(eTutorial.Main11_Quest) && !IsDone(eTutorial.Main12_QuestClear))
                return HeadForField(FirstQuestArea, spawn: 0);
        }

        m_eNextMenuKind = eSystemMenuKind.Academy;
        return Leave();
    }

    eMainStep HeadForField(int area, int spawn)
    {
        // The jump names the place inside the field, and m_eNextMenuKind the kind of scene; a
        // field needs both.
        Game_MA_GateManager.RequestJump(area, FirstStage, spawn);
        m_eNextMenuKind = eSystemMenuKind.Field;
        return eMainStep.Tutorial_Field_Init;
    }

    eMainStep RequestHomeEntry()
    {
        NetworkManager.HomeEnter(OnHomeEnter);
        return eMainStep.Tutorial_Field_Wait;
    }

    void OnHomeEnter(HomeEnterResponse response)
    {
        // Or-ed in, so that a good answer does not clear an error raised earlier. The settings
        // below are applied whenever they are present, even beside an error.
        m_bIsError |= response.ERR >= 1;
        if (response.API != null)
            ApplyHomeSettings(response.API);
    }

    eMainStep Leave()
    {
        // InitNextScene sets m_eNextMenuKind before it calls this, so the destination is known
        // when the change is requested.
        SetChangeMenuRequest();
        return eMainStep.End;
    }
}
