namespace Greenvine.Game;

/// <summary>The table of blaze arts.</summary>
public class MasterBlazeArtsList : MasterListBase<MasterBlazeArts>
{
    public MasterBlazeArts? Load(int df) => Find(df);
}
