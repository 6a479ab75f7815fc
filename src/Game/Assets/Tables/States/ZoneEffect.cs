namespace Greenvine.Game;

/// <summary>One effect of a battle zone.</summary>
public class ZoneEffect
{
    public int id;
    public string name = "";
    public EZoneEffect effect;
    public float value;
    public int element;
}
