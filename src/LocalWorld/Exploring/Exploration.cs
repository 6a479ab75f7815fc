namespace Greenvine.LocalWorld;

/// <summary>Where a user is outside the academy, and which spots they have used up.</summary>
public sealed class Exploration
{
    /// <summary>0 while the user is at the academy.</summary>
    public long Room;
    public int Area;

    /// <summary>The area of the last room that the user left, from which a warp or ferry may have led it on.</summary>
    public int LastArea;

    /// <summary>When the user came into the room where it stands.</summary>
    public DateTime AreaSince;

    /// <summary>How long the user stood in the room of <see cref="LastArea"/> before it left.</summary>
    public TimeSpan LeftAreaAfter;

    /// <summary>Both 0 outside a dungeon.</summary>
    public int Dungeon, Floor;

    /// <summary>When the user came onto the floor where it stands, or into the dungeon's mouth.</summary>
    public DateTime FloorSince;

    /// <summary>The floor of its dungeon that the user last left to go to another, and how long it had stood there; 0 when none.</summary>
    public int LeftFloor;

    public TimeSpan LeftAfter;

    /// <summary>The floor of its dungeon that the user has built and is on its way to, until it enters a floor; 0 when none.</summary>
    public int Building;

    /// <summary>The town whose map the user has opened last, or 0.</summary>
    public int Town;

    /// <summary>The spots of the floor that the user is on; null outside a dungeon.</summary>
    public List<Spot>? FloorSpots;

    /// <summary>When the fairy powder wears off.</summary>
    public DateTime PowderEnds;

    /// <summary>
    /// When each used-up spot comes back, by place, kind and number. The place is the spot's own: a field's area, or a dungeon's floor
    /// whichever field the dungeon was entered from, so that no way of coming to a spot makes a fresh one of it.
    /// </summary>
    public SortedDictionary<string, DateTime> Respawns = [];

    /// <summary>
    /// What each enemy spot brought when the user met it, by the same keys: it brings the same again, chests and all, until it is used up
    /// or as long as it would take to come back, so that fleeing and meeting it again draws nothing afresh.
    /// </summary>
    public SortedDictionary<string, Encounter> Encounters = [];

    /// <param name="Subject">
    /// The spot's enemy and level when it was met, which the spot shows and brings for the user while the encounter stands, whatever a
    /// floor built anew puts there.
    /// </param>
    public sealed record Encounter(int Subject, int Level, DateTime Met, List<Foe> Foes);

    public void EnterFloor(int dungeon, int floor, List<Spot> spots) => (Dungeon, Floor, FloorSpots, Building) = (dungeon, floor, spots, 0);

    public void LeaveDungeon() => (Dungeon, Floor, FloorSpots, Building, LeftFloor) = (0, 0, null, 0, 0);

    public void Leave(DateTime now)
    {
        LeaveDungeon();
        if (Area != 0) (LastArea, LeftAreaAfter) = (Area, now - AreaSince);
        (Room, Area, Town) = (0, 0, 0);
    }

    internal string KeyOf(Spot spot) => KeyOf(spot.Kind, spot.Number);

    internal string KeyOf(SpotKind kind, int number) => $"{(Dungeon == 0 ? Area : 0)}/{Dungeon}/{Floor}/{kind}/{number}";
}
