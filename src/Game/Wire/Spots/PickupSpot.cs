namespace Greenvine.Game;

/// <summary>A gathering point.</summary>
[WireRecord]
public class PickupSpot : SpotBase
{
    public string? ICON;
    public Tool[]? TL; // The tools that work here.
    public string? PK; // When it comes back, empty when it is there.

    public override void UpdatePKTime() => pkTime = ServerDate.Parse(PK);

    public override bool IsSpawnOK() => IsBack(PK);

    /// <summary>Makes this the update that uses the spot up.</summary>
    public void MakeTutorialUpdateData(int no) => (NO, KILL) = (no, 1);

    [WireRecord]
    public class Tool
    {
        public int DF;
    }
}
