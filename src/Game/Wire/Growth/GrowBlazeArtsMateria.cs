/*
 * Wraps one Info, which joins level figures to a list of blaze arts; BlazeMateriaResult reuses
 * Info, so a field changed here alters both answers.
 */
namespace Greenvine.Game;

/// <summary>A character's blaze arts before feeding them.</summary>
[WireRecord]
public class GrowBlazeArtsMateria
{
    public Info CH;

    [WireRecord]
    public class Info
    {
        public Status LV;
        public List<BlazeArtsStatus> BA;
    }

    [WireRecord]
    public class Status
    {
        public int LV;
        public int EXP;
        public int LVCAP;
    }
}

[WireRecord]
public sealed class GrowBlazeArtsMateriaResponse : ResponseData<GrowBlazeArtsMateria>;
