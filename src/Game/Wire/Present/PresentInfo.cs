namespace Greenvine.Game;

/// <summary>One present.</summary>
[WireRecord]
public class PresentInfo
{
    public long ID;
    public string TTL;
    public string MSG;
    public int ICON; // A currency, or 0 for the default icon.
    public string? EPR; // When it expires.
    public string? SND; // When it was sent.
    public PresentItemInfo[]? ITEM;
    public PresentWealthInfo[]? WTH;
    public PresentCharaInfo[]? CHR;
}
