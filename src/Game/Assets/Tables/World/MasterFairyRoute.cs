namespace Greenvine.Game;

/// <summary>The table of fairy routes.</summary>
public class MasterFairyRoute : Asset
{
    public List<FairyRoute> List = [];

    public FairyRoute? Find(int iId) => List.Find(route => route.iId == iId);
}
