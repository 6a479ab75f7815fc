namespace Greenvine.Driver;

/// <summary>What a battle's result says of ether once it has counted it: the gain and the held ether, with the gain that its answer gave.</summary>
static class ResultEther
{
    public sealed record Shown(long Gained, long Held, long Given);

    /// <summary>The result's two counts, or null while no result shows or it is still counting.</summary>
    public static Shown? Read()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        var info = hud != null && hud.m_resultManager != null ? hud.m_resultManager.m_sInfo : null;
        if (info == null || !info.Owner.IsActiveInHierarchy || info.m_Result == null || info.m_sInAnim.IsPlaying || info.m_vLoopSound.Count > 0)
            return null;
        return new(Digits(info.m_sGetCoin.Text), Digits(info.m_sTotalCoin.Text), info.m_Result.AET);
    }

    static long Digits(string text) => long.TryParse(string.Concat(text.Where(char.IsAsciiDigit)), out var value) ? value : -1;
}
