namespace Greenvine.Game;

/// <summary>The table of the titles that open hard mode.</summary>
public class MasterHardModeInfo : Asset
{
    public List<OpenHardModeInfo> List = [];

    public bool IsOpendHardMode(DegreeInfo[]? degreeInfos) =>
        degreeInfos != null && degreeInfos.Any(owned => List.Exists(title => title.iDF == owned.DF));
}
