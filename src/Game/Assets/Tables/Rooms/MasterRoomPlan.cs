namespace Greenvine.Game;

/// <summary>The table of room plans.</summary>
public class MasterRoomPlan : RoomChoiceTable<RoomPlan>;
