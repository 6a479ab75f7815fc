namespace Greenvine.Rooms;

/// <summary>A player's place in a hosted room, which outlasts a dropped connection for a while.</summary>
sealed class Seat(RoomPlayer player)
{
    const int MaxMissedNotices = 1024;

    readonly List<INotice> missed = [];
    int missedBytes;

    public RoomPlayer Player { get; private set; } = player;
    public RoomSession? Session { get; private set; }
    public DateTimeOffset KeptUntil { get; private set; }
    public int Actor => Player.ID;

    public void Tell(INotice notice)
    {
        if (Session != null) Session.Tell(notice);
        else if (notice is CallMade or PlayerLeft or ObjectDestroyed)
        {
            missedBytes += notice is CallMade call ? call.Payload.Length : 0;
            if (missed.Count == MaxMissedNotices || missedBytes > RoomLimits.MaxMissedBytes) KeptUntil = DateTimeOffset.MinValue;
            else missed.Add(notice);
        }
    }

    public void Take(RoomSession session) => (Session, Player) = (session, Player with { IsInactive = false });

    public void Vacate(DateTimeOffset keptUntil)
    {
        Session!.Room = null;
        (Session, Player, KeptUntil) = (null, Player with { IsInactive = true }, keptUntil);
    }

    public void TellMissed()
    {
        missed.ForEach(Session!.Tell);
        missed.Clear();
        missedBytes = 0;
    }
}
