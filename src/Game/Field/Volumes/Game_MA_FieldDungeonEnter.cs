using Greenvine.Game.KRN;

namespace Greenvine.Game;

/// <summary>The way into a hand-built floor of a dungeon.</summary>
public class Game_MA_FieldDungeonEnter : Game_MA_HitColl_Base
{
    public int iAreaID, iStageID, iSpawnID;
    public bool bPopup;
    public string strPopupMessage = "";

    protected override void HitPlayer(Game_Chara_MA_Player player)
    {
        if (MasterData.MapInfo.Find(iAreaID, iStageID) is not { } stage || MasterData.DungeonInfo.Find(stage.iDungeonID) is not { } dungeon)
            return;

        if (!bPopup)
        {
            Enter(stage);
            return;
        }

        OwnPlayer.Halt(player);
        OwnPlayer.Ask(strPopupMessage != "" ? strPopupMessage : "進入" + dungeon.GetFieldName()?.strAreaName + "嗎？", () => Enter(stage));
    }

    void Enter(MapInfo stage) =>
        DungeonManager.SharedInstance!.EnterDungeon(iAreaID, iStageID, iSpawnID, stage.iDungeonID, stage.iDungeonFloor);
}
