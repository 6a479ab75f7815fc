namespace Greenvine.Game;

/// <summary>How far one blaze art has grown, and the skill it grants.</summary>
[WireRecord]
public class BlazeArtsStatus
{
    public int DF;
    public int EXP;
    public int LV;
    public int LVCAP;
    public int SKILLDF;
}
