namespace Greenvine.Game;

/// <summary>The game server's counterpart of a realtime room.</summary>
[WireRecord]
public class ExploreRoomCreate
{
    public long RID;
    public string? PHO; // The realtime room's name.
}

[WireRecord]
public sealed class ExploreRoomCreateResponse : ResponseData<ExploreRoomCreate>;
