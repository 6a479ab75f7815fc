namespace Greenvine.Game;

/// <summary>Base of the records that carry an id with a name and a description.</summary>
[WireRecord]
public class ResponseDetailBase
{
    public int DF;
    public string NAME;
    public string DESC;
}
