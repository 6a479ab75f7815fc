namespace Greenvine.Game;

/// <summary>An enemy on the field.</summary>
[WireRecord]
public class EnemySpot : SpotBase
{
    public int DF;
    public int LV;
    public string? RP; // When it comes back, empty when it is there.

    public override void UpdatePKTime() => pkTime = ServerDate.Parse(RP);

    public override bool IsSpawnOK() => IsBack(RP);

    public override void MakeTutorialData(int no, int pos)
    {
        base.MakeTutorialData(no, pos);
        (LV, KILL) = (1, 0);
    }
}
