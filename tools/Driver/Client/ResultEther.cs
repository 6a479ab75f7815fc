namespace Greenvine.Driver;

/// <summary>
/// What a battle's result says once it has counted its gains in: the ether gained and held, with the gain that its answer gave, and each
/// character's level and its cap.
/// </summary>
static class ResultEther
{
    public sealed record Shown(long Gained, long Held, long Given);

    /// <summary>One character's row of the result.</summary>
    /// <param name="Df">The character of the party's slot that the row shows.</param>
    public sealed record Level(int Df, long Shown, long Cap);

    /// <summary>The result's two counts, or null while no result shows or it is still counting.</summary>
    public static Shown? Read()
    {
        var info = Counted();
        return info != null ? new(Digits(info.m_sGetCoin.Text), Digits(info.m_sTotalCoin.Text), info.m_Result!.AET) : null;
    }

    /// <summary>The levels that the result's rows show once it has counted them; none while it counts, or in the story's first battles.</summary>
    public static Level[] Levels()
    {
        var info = Counted();
        if (info == null || !BattleTutorialSteps.IsOver)
            return [];
        var party = GameStateManager.GetPartyCharaDataList();
        List<Level> shown = [];
        foreach (var (index, row) in info.m_sExp.UsedItems.Index())
        {
            if (index < party.Count && row.Owner.IsActiveInHierarchy)
                shown.Add(new(party[index].DF, Digits(row.m_sLv.Text), Digits(row.m_sMaxLv.Text)));
        }
        return [.. shown];
    }

    // The result's panel once it has come in and counted what it shows.
    static BattleResultInfo? Counted()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        var info = hud != null && hud.m_resultManager != null ? hud.m_resultManager.m_sInfo : null;
        return info == null || !info.Owner.IsActiveInHierarchy || info.m_Result == null || info.m_sInAnim.IsPlaying || info.m_vLoopSound.Count > 0
            || info.IsCounting ? null : info;
    }

    static long Digits(string text) => long.TryParse(string.Concat(text.Where(char.IsAsciiDigit)), out var value) ? value : -1;
}
