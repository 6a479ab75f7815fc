namespace Greenvine.Game;

/// <summary>The table of how helms sit on heads.</summary>
public class MasterModel : Asset
{
    public List<HelmInfo> Helm = [];
}
