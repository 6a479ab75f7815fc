namespace Greenvine.Game;

/// <summary>The weight of one grade of success.</summary>
[WireRecord]
public class HuntRate
{
    public int SCS; // 1 success, 2 great success, 3 super success.
    public int RATE;
}
