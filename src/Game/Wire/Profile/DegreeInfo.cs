namespace Greenvine.Game;

/// <summary>A title with its step; an id below 1 is no title.</summary>
[WireRecord]
public class DegreeInfo
{
    public int DF;
    public int STP;
}
