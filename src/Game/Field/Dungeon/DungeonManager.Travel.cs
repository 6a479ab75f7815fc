/*
 * Moves the player between floors and out of the dungeon, asking first where needed. GoNextFloor
 * opens the floor dialog, or the leaving question on the last floor, and RealtimeView_MultiPlay
 * does the travel once OnNextFloor or OnLeaveAnswer has the answer. Movement is switched off while
 * a question is open, and those two callbacks switch it on again. Until then the way out waits in
 * m_areaId, m_stageId and m_spawnId, because the yes or no answer carries no destination.
 */
namespace Greenvine.Game.KRN;

public partial class DungeonManager
{
    const string NextFloorRed = "・前進後無法返回目前迷宮層\n\n";
    const string NextFloorDark = "・可以隨時離開迷宮\n\n\n\n確定前進嗎？";
    const string ClearedQuestion = "迷宮已過關！\n\n確定離開迷宮嗎？";
    const string LeaveQuestion = "準備離開迷宮。\n確定嗎？";

    public static void EnterDungeon(int dungeonId, int floor) => RealtimeView_MultiPlay.DungeonEnter(dungeonId, floor);

    public void EnterDungeon(int areaId, int stageId, int spawnId, int dungeonId, int floor) =>
        RealtimeView_MultiPlay.DungeonEnter(areaId, stageId, spawnId, dungeonId, floor);

    /// <summary>The end of a floor: on to the next one, or out of a cleared dungeon.</summary>
    public void GoNextFloor()
    {
        if (RealtimeView_MultiPlay.CurrentDungeon is not { } dungeon || RealtimeView_MultiPlay.CurrentCharaData is not { } own)
            return;

        // With a MaxFloor of 10, floor 9 leads on to 10, while floor 10 goes to the cleared
        // question below.
        if (own.FloorID < dungeon.MaxFloor)
        {
            var dialog = DungeonFloorMoveDialog.Instance!;
            dialog.SetText(NextFloorRed, NextFloorDark);
            // The next floor is also the lowest on which members are listed.
            dialog.Init(dungeon.ID, own.FloorID + 1, OnNextFloor, false);
            AllowMove(false);
            return;
        }

        if (dungeon.Info is { } info)
            Ask(ClearedQuestion, (info.iReturnArea, info.iReturnStage, info.iReturnSpawn));
    }

    void OnNextFloor(DungeonFloorMoveDialog.eButton button, int floor)
    {
        // Only a chosen member's floor is used. Yes climbs one floor from the present one, and no
        // just gives movement back.
        if (button == DungeonFloorMoveDialog.eButton.Player)
            RealtimeView_MultiPlay.GoDungeonFloor(floor);
        else if (button == DungeonFloorMoveDialog.eButton.Yes)
            RealtimeView_MultiPlay.DungeonAddFloor(1);
        AllowMove(true);
    }

    /// <summary>Leaves to the dungeon's own way back.</summary>
    public void ExitDungeon()
    {
        if (RealtimeView_MultiPlay.CurrentDungeon?.Info is { } info)
            ExitDungeon(info.iReturnArea, info.iReturnStage, info.iReturnSpawn, true);
    }

    public void ExitDungeon(int areaId, int stageId, int spawnId, bool dialog)
    {
        if (RealtimeView_MultiPlay.CurrentDungeon is not { } dungeon)
            return;

        (m_areaId, m_stageId, m_spawnId) = (areaId, stageId, spawnId);
        // No question is asked when the caller declines it, when the dungeon has no info or when
        // IsParts holds; the player then leaves at once.
        if (dialog && dungeon.Info is { } info && !info.IsParts())
            Ask(LeaveQuestion, (areaId, stageId, spawnId));
        else
            Leave(areaId, stageId, spawnId);
    }

    void Ask(string question, (int Area, int Stage, int Spawn) destination)
    {
        (m_areaId, m_stageId, m_spawnId) = destination;
        AllowMove(false);
        m_dialog = DialogCommon.CreateYesNODialog(question, OnLeaveAnswer);
    }

    void OnLeaveAnswer(EButtonKind answer)
    {
        m_dialog = null;
        // Given back on either answer, so that a refusal lets the player walk on.
        AllowMove(true);
        if (answer == EButtonKind.eDECIDE)
            Leave(m_areaId, m_stageId, m_spawnId);
    }

    static void Leave(int area, int stage, int spawn) =>
        RealtimeView_MultiPlay.ExitDungeon(area, stage, spawn, RealtimeView_MultiPlay.IsMultiMode, true);

    static void AllowMove(bool allowed)
    {
        if (Game_Manager.GetInst() is var field && field != null)
            field.SetMoveOKFlag(allowed);
    }
}
