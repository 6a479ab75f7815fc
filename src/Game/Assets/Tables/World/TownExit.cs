namespace Greenvine.Game;

/// <summary>Where one exit of a town leads.</summary>
public class TownExit
{
    public int iTownId;
    public eTownExit eExit;
    public int iExitArea;
    public int iExitStage;
    public int iExitSpawn;
    public int iExitTown;
}
