namespace Greenvine.Game;

/// <summary>What the server reports about the exploration rooms.</summary>
[WireRecord]
public class ExploreRoomInfo
{
    public RoomInfo[]? FD;

    [WireRecord]
    public class RoomInfo
    {
        public int DF;
        public int CNT;
    }
}

[WireRecord]
public sealed class ExploreRoomInfoResponse : ResponseData<ExploreRoomInfo>;
