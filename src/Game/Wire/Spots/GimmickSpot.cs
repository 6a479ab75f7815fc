namespace Greenvine.Game;

/// <summary>A gimmick on the field.</summary>
[WireRecord]
public class GimmickSpot : SpotBase
{
    public int DF;
    public int STA;
}
