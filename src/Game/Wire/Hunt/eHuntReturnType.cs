namespace Greenvine.Game;

/// <summary>How an exploration party comes back.</summary>
public enum eHuntReturnType
{
    None = -1,
    TimeElapsed = 0,
    Immediate = 1,
    Retire = 2,
}
