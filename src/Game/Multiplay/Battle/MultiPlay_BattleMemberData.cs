namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_BattleMemberData : RealtimeView_SyncData;
