namespace Greenvine.Game;

public partial class Game_Manager
{
    bool m_mapArea_MoveOKFlag;

    public static int AreaID => Game_MA_GateManager.s_iLatestAreaId;

    public static int StageID => Game_MA_GateManager.s_iLatestStageId;

    public static int SpawnID => Game_MA_GateManager.s_iLatestSpawnId;

    public static int AreaID_Log => Game_MA_GateManager.s_iPrevAreaId;

    public static bool IsFairyArea => AreaID == Game_MA_GateManager.sc_iFairyAreaId;

    public static bool IsHardModeArea => MasterData.AreaInfo.GetIsHardMode(AreaID);

    public eMusicID NormalBattleBGM =>
        MasterData.AreaInfo.Find(RealtimeView_MultiPlay.CurrentDungeon?.Info?.iAreaId ?? AreaID)?.eMusic_NormalBattle
            ?? eMusicID.Battle_Normal;

    // Where the player stood before the gate of an extra quest's dungeon.
    public Vector3 ExGateFrontPos { get; set; }
    public float ExGateFrontRotationY { get; set; }
    public int ExGateAreaID { get; set; }
    public int ExGateStageID { get; set; }

    /// <summary>Whether the player may move, for callers that may run without a field.</summary>
    public static bool AllowsMoving() => m_inst != null && m_inst.IsMoveOK();

    public bool IsMoveOK() =>
        m_areaStep is eAreaStep.Tutorial_Wait or eAreaStep.ControlWait_Wait && m_areaKind_Now == m_areaKind_Req && m_mapArea_MoveOKFlag
        && !FieldHud.HasScreenOpen && !FieldHud.IsGateMapOpen;

    /// <summary>Whether the area has been entered and is being played, whatever holds the player still for now.</summary>
    public bool IsInPlay() =>
        m_areaStep is eAreaStep.Tutorial_Wait or eAreaStep.ControlWait_Wait && m_areaKind_Now == m_areaKind_Req && m_areaKind_Now == eAreaKind.MapArea;

    public void SetMoveOKFlag(bool enable)
    {
        Log.Info($"SetMoveOKFlag\n{m_mapArea_MoveOKFlag} → {enable}");
        m_mapArea_MoveOKFlag = enable;
    }

    public bool GetMoveOKFlag() => m_mapArea_MoveOKFlag;

    public bool IsBattleOK(bool friendcheck = false) => (Player == null || Player.IsBattleOK()) && IsMoveOK();

    public bool IsAutoPickOnOK() =>
        (Player == null || Player.IsAutoPickOnOK()) && (RoomHub == null || RoomHub.IsCharaUpdate) && IsMoveOK();

    public eAreaKind GetAreaKind() => m_areaKind_Now;

    public eAreaKind GetNowAreaKind() => m_areaKind_Now;

    public void SetAreaChangeReq(eAreaKind kind) => m_areaKind_Req = kind;

    public bool IsBattleNowOrWill() => IsInBattle || m_areaKind_Req == eAreaKind.BattleArea;

    public bool IsAreaTitle() => m_eMainStep == eMainStep.AreaTitle_Wait;

    public eMainStep GetNowMainStep() => m_eMainStep;

    public bool IsGetFriendInfo() => m_eMainStep > eMainStep.Friend_Wait;

    public bool IsMakePlayer() => m_eMainStep is >= eMainStep.AreaTitle_Init and <= eMainStep.FadeO_Wait;

    /// <summary>Whether the entry into the area is still under way, before its play takes journeys.</summary>
    public bool IsEntering() => m_eMainStep < eMainStep.AreaTitle_Init;

    /// <summary>The spawn point that the travel request names; null while no map is loaded.</summary>
    public SceneObject? GetRootTransform()
    {
        var map = Game_MapArea_Base.Current;
        return map != null ? map.GetSpawnPos(SpawnID) : null;
    }

    public void PrintDebug() => Log.Warning(
        $"Game_Manager\n{m_areaStep} {m_areaKind_Now} {m_areaKind_Req} {m_mapArea_MoveOKFlag} "
        + $"{FieldHud.HasScreenOpen} {FieldHud.IsGateMapOpen}");
}
