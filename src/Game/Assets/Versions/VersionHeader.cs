namespace Greenvine.Game;

/// <summary>Names one version list and the stamp that its current content carries.</summary>
[WireRecord(NamedKeys = true)]
public class VersionHeader
{
    public string lastupdate = "";
    public string path = "";
    public string hash = "";
    public int size;
}
