namespace Greenvine.Game;

/// <summary>The player's alchemy level and recipes.</summary>
[WireRecord]
public class AlchemyUserInfo
{
    public int LV;
    public int EXP;
    public int EXN; // Experience at which the next level begins.
    public int EXB; // Experience at which this level began.
    public int NRC = -1; // Newly unlocked recipes, negative for unchanged.
    public List<int>? ULRCP;

    public bool IsUnlockRecipe(int df) => ULRCP != null && ULRCP.Contains(df);
}
