namespace Greenvine.Game;

/// <summary>The kind of one helm model, with exceptions for single characters.</summary>
public class HelmInfo
{
    public int iID;
    public EHelmKind eDefault;
    public List<Unique> vUnique = [];

    public class Unique
    {
        public int iChara;
        public EHelmKind eKind;
    }
}
