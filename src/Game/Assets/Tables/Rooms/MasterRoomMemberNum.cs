namespace Greenvine.Game;

/// <summary>The table of room capacities.</summary>
public class MasterRoomMemberNum : RoomChoiceTable<RoomMemberNum>;
