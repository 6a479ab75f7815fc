namespace Greenvine.Game;

/// <summary>The areas that the player may enter.</summary>
[WireRecord]
public class UnlockAreaList
{
    public UnlockAreaInfo[]? LIST;

    public bool IsUnlock(int areaID) => LIST != null && LIST.Any(area => area.IsUnlock(areaID));
}

/// <summary>One unlocked area.</summary>
[WireRecord]
public class UnlockAreaInfo
{
    public int DF;

    public bool IsUnlock(int areaID) => DF == areaID;
}
