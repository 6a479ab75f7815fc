using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public partial class ExtraQuestManager
{
    const float EnterRetrySeconds = 0.2f;
    const int EnterTries = 11;
    const int HubChecks = 50;
    const string ErrorToTitle = "エラーが発生した為\nタイトルに戻ります。";

    /// <summary>Opens the room scene from the hub: the room list for an empty name, else that room.</summary>
    public static void Enter_ExtraQuestMenu(Action? onClose, string roomName)
    {
        if (Instance != null)
            Instance.Run(Instance.EnterMenu(onClose, roomName ?? ""));
    }

    /// <summary>After a forced exit: back into the room list, with no close callback.</summary>
    public void ReEnterExtraQuest() => Run(EnterMenu(null, ""));

    /// <summary>Whether the room scene is to open once the hub is up; its first step gives up the orders that a quest left.</summary>
    public bool IsEnteringRoomScene { get; private set; }

    public void ExecEnterExtraQuestWaitUntilEnterAcademy(Action? onClose, string roomName)
    {
        ActivateCollider(true);
        IsEnteringRoomScene = true;
        Run(EnterWhenHubIsUp(onClose, roomName));
    }

    /// <summary>
    /// An extra quest runs only with its room. One still ordered when the hub is entered with no room scene to follow, as after a game
    /// that ended in the middle of one, is given up as the room scene and the map give such orders up, so that the hub's quest bar does
    /// not name it as the quest under way.
    /// </summary>
    public void GiveUpStaleOrders()
    {
        if (IsEnteringRoomScene || IsExtraQuestMode())
            return;
        var orders = GameStateManager.Instance.sQuestStatusList ?? [];
        if (orders.Exists(quest => quest.IsOrder() && MasterData.Quest.Find(quest.DF)?.GROUP == EQuestGroup.Extra))
            ResetOrderQuest(EQuestGroup.Extra, null);
    }

    Steps EnterMenu(Action? onClose, string roomName)
    {
        QuestStartInitialize();
        Game_MA_GateManager.SetMultiRequest(true, store: true);
        for (var tries = 0; GetInst().GetNowMenu() != eSystemMenuKind.Academy; tries++)
        {
            if (tries >= EnterTries)
            {
                DialogCommon.CreateOKDialog(ErrorToTitle, ToTitle);
                yield break;
            }

            yield return Wait.Seconds(EnterRetrySeconds);
        }

        var room = ExqRoomManager.GetInst();
        if (room == null)
            yield break;

        if (roomName == "")
            room.Init(onClose, EExqRoomMode.eROOM_LIST, "", false);
        else
            room.Init(onClose, EExqRoomMode.eROOM_PARTY, roomName, false);
        if (LoadingManager.IsBlackOut)
            LoadingManager.Disable(0.5f);
    }

    Steps EnterWhenHubIsUp(Action? onClose, string roomName)
    {
        for (var check = 0; check < HubChecks; check++)
        {
            if (System_InputManager.GetInst() is var input && input != null)
                input.SetIgnoreAllTouch();
            if (Academy_Manager.GetInst() != null && LoadingManager.IsEnd)
            {
                yield return Wait.For(EnterMenu(onClose, roomName));
                IsEnteringRoomScene = false;
                yield break;
            }

            yield return Wait.Seconds(EnterRetrySeconds);
        }

        IsEnteringRoomScene = false;
        ActivateCollider(false);
    }

    static void ToTitle(EButtonKind _) => GetInst().SetMenuRequest(eSystemMenuKind.Title, false, false, true);
}
