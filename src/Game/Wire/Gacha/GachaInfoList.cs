/*
 * Delivers gachas already grouped: each GachaInfo holds its own LIST.
 */
namespace Greenvine.Game;

/// <summary>The gachas on offer.</summary>
[WireRecord]
public class GachaInfoList
{
    public List<GachaInfo> CTG;
}

[WireRecord]
public sealed class GachaInfoResponse : ResponseData<GachaInfoList>;
