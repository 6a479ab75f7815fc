namespace Greenvine.Game;

/// <summary>What the members of an extra-quest room mean to do.</summary>
public class RoomPlan : RoomChoice;
