namespace Greenvine.Game;

/// <summary>A condition of the whole battlefield.</summary>
public class Zone
{
    public int id;
    public string name = "";
    public List<int> effectlist = [];

    /// <summary>The name of the zone's visual effect.</summary>
    public string effect = "";

    /// <summary>Zones that a change to this one does not replace.</summary>
    public List<int> strongZonelist = [];
    public List<int> weakZonelist = [];
}
