namespace Greenvine.Game;

/// <summary>Enters the hub; the answer carries the whole inventory and the server's settings.</summary>
public sealed class APIHomeEnter : MsgPackAPICommon<HomeEnterResponse>
{
    public override void PostProcess()
    {
        ReplaceInventory();

        // Entering the hub brings the whole quest list, which is no news to perform.
        GameStateManager.Instance.sUpdateQuestList.Clear();
        if (m_sResponse.API is not { } home)
            return;

        var state = GameStateManager.Instance;
        if (home.LV_LIMIT != null)
        {
            state.sLimitbreakLimit = home.LV_LIMIT;
            state.iLEVEL_CAP = home.LV_LIMIT.MAX_LV * 10;
        }

        state.sLimitbreakEXPCoef = home.EXP_COEF ?? state.sLimitbreakEXPCoef;
        state.sGachaLotResult = home.GACHA_RESULT ?? state.sGachaLotResult;
        // What the day's login bonuses paid is in the wallet already; the counters leave it out until the bonus's page gives it.
        state.ToldAll();
        if (home.LOGIN_BONUS?.loginBonusList is { Count: > 0 })
        {
            Preferences.SetString(GameDefine.sKEY_LOGINBONUS_INFO, Json.Write(home.LOGIN_BONUS));
            Preferences.Save();
            if (LoginBonusManager.WillShow())
                state.HoldUntold(LoginBonus.TodaysRewards(home.LOGIN_BONUS));
        }
    }
}
