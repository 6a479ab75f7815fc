namespace Greenvine.ContentBuilder;

/// <summary>When the client fetches a bundle.</summary>
public enum Timing
{
    OnDemand = EAssetDownloadTiming.eNONE,

    /// <summary>Fetched and loaded on entering the field.</summary>
    Battle = EAssetDownloadTiming.eBATTLE,
    Scenario = EAssetDownloadTiming.eADV,
    Opening = EAssetDownloadTiming.eOPENING,
    FirstRun = EAssetDownloadTiming.eFIRST,

    /// <summary>Checked, fetched and loaded at every start.</summary>
    Launch = EAssetDownloadTiming.eLAUNCH,
}
