using Greenvine.Game.KRN;

namespace Greenvine.Game;

/// <summary>Starts a journey to another stage, another area or the academy when the player walks in.</summary>
public class Game_MA_AreaChanger_Warp : Component
{
    public int m_jumpAreaID = 1;
    public int m_jumpStageID = 1;
    public int m_jumpSpawnID;
    public bool m_withPopup = true;

    bool m_isDungeon;

    bool LeadsHome => m_jumpAreaID < 0 || m_jumpStageID < 0;

    int TargetArea => LeadsHome ? Math.Min(m_jumpAreaID, Game_MA_GateManager.sc_iAcademyAreaId) : m_jumpAreaID;

    eAreaMulti TargetMode => MasterData.AreaInfo.Find(TargetArea)?.eMultiKind ?? eAreaMulti.Free;

    public void AreaChange()
    {
        System_InputManager.GetInst().SetIgnoreAllTouch();
        m_isDungeon = RealtimeView_MultiPlay.IsDungeon;
        if (LeadsHome)
            OwnPlayer.Ask("返回皇家學園嗎？", Warp);
        else if (m_jumpAreaID == Game_MA_GateManager.s_iLatestAreaId)
            Warp();
        else if (GameStateManager.Instance.Inventory.INFO?.RCK is { } bag && bag.CNT > bag.SZ)
            DialogCommon.CreateOKDialog("背包內的物品已超過上限。\n只能前往皇家學園。");
        else if (m_withPopup)
            OwnPlayer.Ask(Question(), Warp);
        else
            Warp();
    }

    public void Warp()
    {
        if (m_isDungeon)
            DungeonManager.SharedInstance!.ExitDungeon(TargetArea, m_jumpStageID, m_jumpSpawnID, true);
        else
            Game_MA_GateManager.RequestJump(TargetArea, m_jumpStageID, m_jumpSpawnID);
        if (TargetMode != eAreaMulti.Free)
            Game_MA_GateManager.SetMultiRequest(TargetMode == eAreaMulti.Multi, store: true);
    }

    public void OnAcademy(EButtonKind result)
    {
        if (result == EButtonKind.eDECIDE)
            Game_MA_GateManager.RequestAcademy();
    }

    protected override void OnTouchBegin(Collider other)
    {
        var player = OwnPlayer.Of(other);
        if (player == null)
            return;

        player.ForceAddPos(0);
        if (Game_Manager.AllowsMoving())
            AreaChange();
    }

    static string Stressed(string mode) => Util.MakeColorText(mode, Game_UI_GateMap.Instance.m_cMultiNotifyColor);

    string Question()
    {
        if (RealtimeView_MultiPlay.IsMultiMode)
            return "離開目前房間並前往嗎？" + (TargetMode == eAreaMulti.Single ? "\n\n※目的地領區為「" + Stressed("單人模式") + "」專用" : "");
        return "離開目前領區\n前往其它領區嗎？" + (TargetMode == eAreaMulti.Multi ? "\n\n※目的地領區「" + Stressed("多人模式") + "」專用" : "");
    }
}
