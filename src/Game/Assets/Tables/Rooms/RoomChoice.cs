namespace Greenvine.Game;

/// <summary>One choice offered when an extra-quest room is created or the room list is filtered.</summary>
public abstract class RoomChoice
{
    public int iDf;
    public string sTitle = "";
    public int iSort;
}
