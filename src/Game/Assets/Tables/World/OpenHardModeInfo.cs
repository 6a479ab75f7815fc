namespace Greenvine.Game;

/// <summary>A title whose possession opens hard mode.</summary>
public class OpenHardModeInfo
{
    public int iDF;
}
