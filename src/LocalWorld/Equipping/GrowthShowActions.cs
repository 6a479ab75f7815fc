namespace Greenvine.LocalWorld;

/// <summary>What the party menu fetches before it opens a character's training.</summary>
static class GrowthShowActions
{
    /// <summary>The limit-break currencies are numbered 100 and the character's id.</summary>
    const int LimitBreakCurrencyBase = 100;

    [Answers<APIHomeGrowInfo>]
    static void Info(User user) => user.Reply.Send<Party>();

    [Answers<APIHomeGrowCharaShow>]
    static GrowCharaData Show(User user, APIHomeGrowCharaShow.Request request)
    {
        var character = user.Party.Owned(request.DF);
        user.Reply.Send<Inventory>();
        return new GrowCharaData
        {
            CH = character.ToDetail(user),
            INFO = new GrowCharaData.Info { EXC = new GrowCharaData.PowerupInfo { DF = LimitBreakCurrencyBase + character.Id } },
            EXP_COEF = Levels.LimitBreakCurve,
            LV_LIMIT = new GrowCharaData.LevelLimit { MIN_LV = Levels.FirstGrade, MAX_LV = Levels.LastGrade },
        };
    }
}
