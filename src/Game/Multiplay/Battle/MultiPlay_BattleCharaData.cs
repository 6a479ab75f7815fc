namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_BattleCharaData : RealtimeView_SyncData
{
    public Dictionary<long, MultiPlay_InventoryInfo> RckList = [];
}
