namespace Greenvine.Game;

/// <summary>The player's relation to another player.</summary>
public enum EFriendState
{
    eSTRANGER,
    eFRIEND,
    eREQUESTED,
    eRECEIVED,
    eMUTE,
}
