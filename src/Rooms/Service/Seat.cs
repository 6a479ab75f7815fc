namespace Greenvine.Rooms;

/// <summary>A player's place in a hosted room, which outlasts a dropped connection for a while.</summary>
sealed class Seat(RoomPlayer player, HeldPlaces held, string room)
{
    public RoomPlayer Player { get; private set; } = player;
    public RoomSession? Session { get; private set; }
    public DateTimeOffset KeptUntil { get; private set; }
    public int Actor => Player.ID;

    /// <summary>What a dropped place has missed; <see cref="HeldPlaces"/> alone changes these.</summary>
    public List<INotice> Missed { get; set; } = [];
    public long MissedBytes { get; set; }

    /// <summary>The place was given up while dropped, for keeping too much; it goes at the next sweep.</summary>
    public volatile bool IsGivenUp;

    public bool IsExpired(DateTimeOffset now) => Session == null && (IsGivenUp || KeptUntil <= now);

    public void Tell(INotice notice)
    {
        if (Session != null) Session.Tell(notice);
        else if (notice is CallMade or PlayerLeft or ObjectDestroyed) held.Keep(this, notice, room);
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
