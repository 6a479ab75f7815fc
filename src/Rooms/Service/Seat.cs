namespace Greenvine.Rooms;

/// <summary>A player's place in a hosted room, which outlasts a dropped connection for a while.</summary>
sealed class Seat(RoomPlayer player, HeldPlaces held, string room)
{
    public RoomPlayer Player { get; private set; } = player;
    public RoomSession? Session { get; private set; }
    public DateTimeOffset KeptUntil { get; private set; }
    public int Actor => Player.ID;

    public bool IsExpired(DateTimeOffset now) => Session == null && KeptUntil <= now;

    /// <summary>Tells the place a notice; a dropped place keeps what it must not miss, charged to the user who caused it.</summary>
    public void Tell(INotice notice, long from)
    {
        if (Session != null) Session.Tell(notice);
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
