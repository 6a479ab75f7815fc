namespace Greenvine.Game;

public partial class Game_Manager
{
    /// <summary>The steps of entering, playing and leaving an area; most hand on to the next in order.</summary>
    public enum eMainStep
    {
        Friend_Init, Friend_Wait,
        QuestSummary_Init, QuestSummary_Wait,
        LoadFieldAsset_Init, LoadFieldAsset_Wait,
        DownloadLoadAsset_Init, DownloadLoadAsset_Wait,
        DisconnectRealtime_Init, DisconnectRealtime_Wait,
        ConnectRealtime_Init, ConnectRealtime_Wait,
        First_Init, First_Wait,
        CreateRoom_Init, CreateRoom_Wait,
        SetRoomIndex_Init, SetRoomIndex_Wait,
        APIFieldEnter_Init, APIFieldEnter_Wait,
        MakeField_Init, MakeField_Wait,
        LoadSpawnerList_Init, LoadSpawnerList_Wait,
        LoadSpawnerAsset_Init, LoadSpawnerAsset_Wait,
        Inventory_Init, Inventory_Wait,
        AreaTitle_Init, AreaTitle_Wait,
        AreaTitle_FadeO_Init, AreaTitle_FadeO_Wait,
        FadeI_Init, FadeI_Wait,
        ControlWait_Init, ControlWait_Wait,
        FadeO_Init, FadeO_Wait,
        LeaveRoom_Init, LeaveRoom_Wait,
        ClearField_Init, ClearField_Wait,
        ChangeMenu,
        SameAreaWarp_Init_Init,
        QuestSummary_Town_Init, QuestSummary_Town_Wait,
        APIFieldReload_Init, APIFieldReload_Wait,
        SameAreaWarp_Init, SameAreaWarp_Wait,
        LoadSpawnerList_Warp_Init, LoadSpawnerList_Warp_Wait,
        End,
    }

    /// <summary>The steps of the loop of play inside one area.</summary>
    public enum eAreaStep
    {
        First,
        FadeI_Init, FadeI_Wait,
        FadeI_B_Init, FadeI_B_Wait,
        DispAnyInfo_Init, DispAnyInfo_Wait,
        Tutorial_Init, Tutorial_Wait,
        AreaNameText_Init, AreaNameText_Wait,
        ControlWait_Init, ControlWait_Wait,
        FadeO_Init, FadeO_Wait,
        FadeO_B_Init, FadeO_B_Wait,
        Restart_Init, Restart_Wait,
        RestartTalk_Init, RestartTalk_Wait,
        ChangeDate_Init, ChangeDate_Wait,
        DateUpdate_Init, DateUpdate_Wait,
        End,
    }

    /// <summary>What follows the current battle.</summary>
    public enum eBattleAfter { None, Restart_Host, Restart_Guest, Advent }

    /// <summary>The phases of the loading bar on an entry.</summary>
    public enum eAreaLoadProgress
    {
        FieldAsset, BattleAsset, ConnectRealtime, JoinRoom, SetRoomIndex, CreateField, SpawnerList, SpawnerAsset, MakePlayer, EnumMax,
    }

    /// <summary>The phases of the loading bar on a warp to another stage.</summary>
    public enum eChangeStageProgress { FieldReload, CreateField, SpawnerList, SpawnerAsset, MakePlayer, EnumMax }
}
