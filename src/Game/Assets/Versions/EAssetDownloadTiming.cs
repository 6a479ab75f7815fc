namespace Greenvine.Game;

/// <summary>When a content file is needed.</summary>
public enum EAssetDownloadTiming
{
    eNONE,
    eBATTLE,
    eADV,
    eOPENING,
    eFIRST,
    eLAUNCH,
}
