namespace Greenvine.Game;

/// <summary>The table of titles, each found by its id and step.</summary>
public class MasterDegree : Asset
{
    public List<MasterDegreeInfo> List = [];

    public MasterDegreeInfo? Find(int df, int step) => List.Find(title => title.DF == df && title.STP == step);

    public MasterDegreeInfo? Find(DegreeInfo info) => Find(info.DF, info.STP);

    public int GetMaxStep(int df) => List.Where(title => title.DF == df).Select(title => title.STP).DefaultIfEmpty().Max();
}
