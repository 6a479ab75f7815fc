namespace Greenvine.Game;

/// <summary>An exploration party: its number and its members.</summary>
[WireRecord]
public class HuntForm
{
    public int FID;
    public List<FormationInfo> FRM;
}
