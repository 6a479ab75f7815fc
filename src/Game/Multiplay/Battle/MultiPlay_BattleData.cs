namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_BattleData : RealtimeView_SyncData
{
    public Dictionary<int, MultiPlay_BattleCharaData> CharaList = [];
    public int Index;
    public bool IsFinish, IsResultNow, IsJoined, IsActive, IsCreatePopup;
    public MultiPlay_CharaData? OwnerCharaData => null;
}
