namespace Greenvine.Rooms;

/// <summary>A player's place in a hosted room, which outlasts a dropped connection for a while.</summary>
sealed class Seat(RoomPlayer player, HeldPlaces held, string room)
{
    public RoomPlayer Player { get; private set; } = player;
    public RoomSession? Session { get; private set; }
    public DateTimeOffset KeptUntil { get; private set; }
    public int Actor => Player.ID;

    public bool IsExpired(DateTimeOffset now) => Session == null && KeptUntil <= now;

    const int HeardKept = 4;

    // The latest values of each property that this place was told, or wrote itself, as their hashes: a value that only shares a hash
    // makes a refusal silent and is still not taken.
    readonly Dictionary<string, List<int>> heard = [];

    /// <summary>
    /// Whether the place was lately told this value of the property. A client publishes its whole copy of the properties, so a value that
    /// it repeats from these may be its copy lagging behind a change that is still on its way to it.
    /// </summary>
    public bool HasHeard(string key, object? value) => value != null && heard.TryGetValue(key, out var values) && values.Contains(value.GetHashCode());

    public void Hear(Dictionary<string, object> properties)
    {
        foreach (var (key, value) in properties)
        {
            if (value == null) continue;
            if (!heard.TryGetValue(key, out var values)) heard[key] = values = [];
            if (values.Count >= HeardKept) values.RemoveAt(0);
            values.Add(value.GetHashCode());
        }
    }

    public void Forget() => heard.Clear();

    /// <summary>Tells the place a notice; a dropped place keeps what it must not miss, charged to the user who caused it.</summary>
    public void Tell(INotice notice, long from)
    {
        if (Session != null)
        {
            if (notice is PropertiesChanged changed) Hear(changed.Properties);
            Session.Tell(notice);
        }
        else if (notice is CallMade or PlayerLeft or ObjectDestroyed) held.Keep(this, notice, from, room);
    }

    public void Take(RoomSession session) => (Session, Player) = (session, Player with { IsInactive = false });

    public void Vacate(DateTimeOffset keptUntil)
    {
        Session!.Room = null;
        (Session, Player, KeptUntil) = (null, Player with { IsInactive = true }, keptUntil);
        held.Hold(this);
    }

    public void TellMissed() => held.Return(this).ForEach(Session!.Tell);

    /// <summary>The place is gone: what it kept of the calls that it missed is given back.</summary>
    public void Release() => held.Release(this);
}
