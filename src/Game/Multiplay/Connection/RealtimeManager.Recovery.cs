/*
 * Brings the player back after an unexpected loss of the connection. Recover either tries the lost
 * room again or pauses the field and runs NewRoomProc, which a failed rejoin also leads to. That
 * procedure waits for the tutorial, story, quest notices and priority windows to finish, then asks
 * which kind of room to make, or returns to the title from an extra quest. MakeNewRoom picks the
 * place to come back to and requests the field scene. The count of priority windows, kept by
 * SetPriorityUI and OnUpdate, is what holds the dialogs back.
 */
using Greenvine.Game.ADV;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

public sealed partial class RealtimeManager
{
    readonly List<Func<bool>> m_fcEndFuncList = [];
    int m_iPriorityUINum;

    public bool IsExistPriorityUI() => m_iPriorityUINum > 0;

    /// <summary>Counts a window that the recovery dialogs must not cover, until it is removed or its end condition holds.</summary>
    public void SetPriorityUI(bool bAdd, Func<bool>? fcEndFunc = null)
    {
        Log.Info($"SetPriorityUI {bAdd} {fcEndFunc?.Method.Name}");
        // Clamped at zero, so a surplus removal cannot cancel out a window added later.
        m_iPriorityUINum = Math.Max(0, m_iPriorityUINum + (bAdd ? 1 : -1));
        if (fcEndFunc == null) return;

        if (bAdd) m_fcEndFuncList.Add(fcEndFunc);
        else m_fcEndFuncList.Remove(fcEndFunc);
    }

    /// <summary>Enters the field again in a new room, at the same place where that is possible.</summary>
    public void MakeNewRoom(bool bMulti)
    {
        Game_MA_GateManager.SetMultiRequest(bMulti, true);
        // The forced creation makes the next field entry skip the search, so the player gets a new
        // multiplayer room and not a listed one.
        if (bMulti) (m_bTimeOut_Log, m_bForceHost) = (false, true);

        // Inside a dungeon the player returns to the place its data names. Elsewhere the position
        // is kept unless a ferry or a town forces a move.
        if (RealtimeView_MultiPlay.CurrentDungeon?.Info is { } dungeon)
        {
            m_bTimeOut_Log = false;
            Game_MA_GateManager.RequestJump(dungeon.iReturnArea, dungeon.iReturnStage, dungeon.iReturnSpawn);
        }
        else
        {
            RealtimeView_MultiPlay.KillOnlyZoredoEnemy();
            if (Game_Chara_MA_Player.m_isOnBoat) LeaveFerry(bMulti);
        }

        if (IsVillage()) LeaveTown();
        RequestScene(eSystemMenuKind.Field);
    }

    protected override void OnUpdate()
    {
        // Conditions left over once the count is zero are dropped, or they would later push it
        // below zero.
        if (!IsExistPriorityUI()) m_fcEndFuncList.Clear();
        // One ended condition is taken off per frame: with two windows whose conditions both hold,
        // the count goes from 2 to 1 now and to 0 in the next frame.
        if (m_fcEndFuncList.Find(hasEnded => hasEnded()) is not { } ended) return;

        m_fcEndFuncList.Remove(ended);
        m_iPriorityUINum--;
    }

    void Recover()
    {
        // With no field loaded, or one that permits it, the lost room is tried first and
        // OnRejoinRoom decides what follows. Otherwise both loss flags are lowered and the
        // new-room procedure starts at once.
        var field = Game_Manager.GetInst();
        if (field == null || field.IsRejoinOK())
        {
            RejoinRoom(OnRejoinRoom);
            return;
        }

        field.SetPauseStep(true);
        m_bTimeOut = m_bTimeOut_Log = false;
        Run(NewRoomProc());
    }

    void OnRejoinRoom(bool bSuccess, string strMessage)
    {
        Log.Info($"RejoinRoom is {(bSuccess ? "success" : "failed")}.\n{strMessage}");
        // RejoinRoom had set the pair to false and true. Success reverses it, so that a later loss
        // is again treated as unexpected and reaches Recover.
        if (bSuccess) (m_bTimeOut, m_bTimeOut_Log) = (true, false);
        else Run(NewRoomProc());
    }

    Steps NewRoomProc()
    {
        // The waits run one after another, and a condition that has passed is not tested again.
        if (TutorialManager.Instance.IsExec()) TutorialManager.Instance.ForceEnd();
        while (!ADVManager.IsEnd) yield return Wait.Frame;
        while (!QuestAcheiveManager.IsEnd()) yield return Wait.Frame;
        while (IsExistPriorityUI()) yield return Wait.Frame;

        Log.Info("MakeNewRoom");
        if (!RealtimeView_MultiPlay.IsExtraQuestMode) AskForNewRoom();
        else DialogCommon.CreateOKDialog("ネットワークが切断されました。\nタイトルに戻ります。", Logged(_ => RequestScene(eSystemMenuKind.Title)));
    }

    void AskForNewRoom()
    {
        var dialog = DialogCommon.CreateForceYesNODialog("與多人模式伺服器的通信\n已斷開。\n請重新建立房間。\n\n建立哪種模式的房間？", Logged(answer =>
        {
            // The decide button stands for multiplayer and cancel for single player. With no
            // internet neither is carried out: this dialog and AskForTitle take turns until the
            // connection is back or the player agrees to go to the title.
            if (IsConnectInternet()) MakeNewRoom(answer == EButtonKind.eDECIDE);
            else EngineLoop.Post(AskForTitle);
        }));
        dialog.SetButton("單人模式", EButtonKind.eCANCEL, "多人模式", EButtonKind.eDECIDE);
    }

    void AskForTitle() => DialogCommon.CreateYesNODialog("無法連線網路。\n確定返回標題嗎？", Logged(answer =>
    {
        if (answer == EButtonKind.eDECIDE) RequestScene(eSystemMenuKind.Title);
        else EngineLoop.Post(AskForNewRoom);
    }));

    static Action<EButtonKind> Logged(Action<EButtonKind> onAnswer) => answer =>
    {
        Log.Info($"{answer} {IsConnectInternet()}");
        onAnswer(answer);
    };

    static void RequestScene(eSystemMenuKind scene) => GetInst().SetMenuRequest(scene, force: true, fadein: true, fadeout: true);

    static void LeaveFerry(bool bMulti)
    {
        var ferry = Game_Gimmick_BoatMan.s_Instance;
        Log.Info($"BoatMan {ferry != null}");
        // Single player resumes at the spot the ferry gives. Multiplayer, or a missing ferry,
        // jumps to a fixed landing instead: 2, 1, 1 from area 2 and 1, 1, 2 from any other area.
        if (!bMulti && ferry != null) RealtimeView_MultiPlay.CurrentCharaData?.Position = ferry.GetPlayerPos(false);
        else if (Game_Manager.AreaID == 2) Game_MA_GateManager.RequestJump(2, 1, 1);
        else Game_MA_GateManager.RequestJump(1, 1, 2);
        Game_Chara_MA_Player.SetOnBoat(false);
        Game_Chara_MA_Player.ResetBoat();
    }

    static void LeaveTown()
    {
        var town = MasterData.TownInfo.Find(Game_TownMap_Manager.GetTownId());
        if (town?.clsExitList.Find(way => way.eExit == eTownExit.Field) is not { } exit) return;

        var manager = Game_Field_Manager.GetInst();
        // If the town's field exit leads to the area and stage already loaded, moving the
        // character to its spawn point is enough; a jump is requested when it leads elsewhere or
        // the map area is unavailable.
        var isHere = exit.iExitArea == Game_Manager.AreaID && exit.iExitStage == Game_Manager.StageID;
        var area = isHere && manager != null ? manager.GetCurrentMapArea() : null;
        if (area != null) RealtimeView_MultiPlay.CurrentCharaData?.Position = area.GetSpawnPos(exit.iExitSpawn).Position;
        else Game_MA_GateManager.RequestJump(exit.iExitArea, exit.iExitStage, exit.iExitSpawn);
        Game_MA_ForceWalkColl.s_bMapChangeNow = true;
    }
}
