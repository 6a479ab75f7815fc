namespace Greenvine.Game;

/// <summary>The treasure messages of one character, by kind; character 0 holds the defaults.</summary>
public class MasterTreasureMessage
{
    public int iCharaID;
    public List<string> vContent = [];
}
