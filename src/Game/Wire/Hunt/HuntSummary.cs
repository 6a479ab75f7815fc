/*
 * Lists the same HuntInfo records that HuntStatus carries under STS.
 */
namespace Greenvine.Game;

/// <summary>The explorations on offer.</summary>
[WireRecord]
public class HuntSummary
{
    public List<HuntInfo> SUMMARY;
}

[WireRecord]
public sealed class HuntSummaryResponse : ResponseData<HuntSummary>;
