namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_BattleCharaData
{
    public Dictionary<long, MultiPlay_InventoryInfo> RckList = [];
}
