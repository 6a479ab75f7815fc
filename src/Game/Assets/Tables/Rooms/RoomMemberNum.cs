namespace Greenvine.Game;

/// <summary>How many members an extra-quest room takes.</summary>
public class RoomMemberNum : RoomChoice
{
    public int NumLimitMember => iDf switch
    {
        2 => 3,
        3 => 2,
        _ => 4,
    };
}
