namespace Greenvine.Game;

/// <summary>The table of the areas' colour filters.</summary>
public class MasterCameraFilterInfo : Asset
{
    public List<CameraFilterInfo> List = [];

    public CameraFilterInfo? Find(int iAreaId) => List.Find(filter => filter.IsAreaId(iAreaId));
}
