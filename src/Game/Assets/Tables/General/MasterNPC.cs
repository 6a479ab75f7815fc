namespace Greenvine.Game;

/// <summary>The name and description of an NPC.</summary>
public class MasterNPC
{
    public int DF;
    public string NAME = "";
    public string DESC = "";
}
