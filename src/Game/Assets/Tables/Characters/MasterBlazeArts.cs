namespace Greenvine.Game;

/// <summary>One blaze art with its levels, from level 1.</summary>
public class MasterBlazeArts : MasterRecordDFBase
{
    public List<BlazeArtsParam> LV = [];

    public int GetMaxLv() => LV.Count;

    public int GetLv(int exp) => Math.Min(1 + LV.TakeWhile(level => level.EXP_PT <= exp).Count(), GetMaxLv());

    /// <summary>The experience that completes a level; 0 for a level that the art does not have.</summary>
    public int GetNeedExp(int lv) => LV.ElementAtOrDefault(lv - 1)?.EXP_PT ?? 0;
}
