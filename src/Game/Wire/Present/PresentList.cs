namespace Greenvine.Game;

/// <summary>The present box.</summary>
[WireRecord]
public class PresentList
{
    public int CNT;
    public List<PresentInfo>? LIST;
}
