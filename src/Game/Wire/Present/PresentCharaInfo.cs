namespace Greenvine.Game;

/// <summary>A character in a present.</summary>
[WireRecord]
public class PresentCharaInfo
{
    public int CHARA_DF;
    public int GRD;
}
