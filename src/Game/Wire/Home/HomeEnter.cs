namespace Greenvine.Game;

/// <summary>What the home hub needs on arrival: settings, login bonuses, banners and a gacha draw that is still open.</summary>
[WireRecord]
public class HomeEnter
{
    public List<EnableState>? MIN;
    public PresetnInfo? PNT;
    public int MVD; // Gathered items that were sent to the storage.
    public Formula? EXP_COEF; // The cost curve of limit breaks.
    public LevelLimit? LV_LIMIT;
    public LoginBonusResponse? LOGIN_BONUS;
    public List<ShopBanner>? BNRS;
    public GachaBadgeInfo? GB;
    public ShopGachaLot? GACHA_RESULT;
    public string? giftAppId;
    public string? giftClientUrl;
    public int bindPhone;
    public int shareFacebook;
    public int giftIsOpen;
    public string? taskCheckUrl;
    public string? taskSiginPoliteWebUrl;
    public string? noticeHtmlUrl;
    public string? noticeInfosUrl;
    public string? noticeCenterWebUrl;
    public bool hasMonthCardReward;

    [WireRecord]
    public class EnableState
    {
        public int NO;
        public string NA;
    }

    [WireRecord]
    public class PresetnInfo
    {
        public int CNT;
    }

    /// <summary>The range of limit-break grades.</summary>
    [WireRecord]
    public class LevelLimit
    {
        public int MIN_LV;
        public int MAX_LV;
    }

    [WireRecord]
    public class LoginBonusResponse
    {
        public List<LoginBonus>? loginBonusList;
    }

    [WireRecord]
    public class LoginBonus
    {
        public int bonusId;
        public int type;
        public int isRepeat;
        public string open;
        public string close;
        public List<LoginBonusSheetInfo> sheetInfos;
        public int sheetIdNow;
        public int dayCntNow;
        public ShopBanner? banner;
    }

    [WireRecord]
    public class LoginBonusSheetInfo
    {
        public int sheetId;
        public List<LoginBonusDailyInfo> dailyInfos;
    }

    [WireRecord]
    public class LoginBonusDailyInfo
    {
        public int dayCnt;
        public List<RewardInfoExt> rewards;
        public string? adv; // The day's scenario, empty for the character's default one.
        public int charaDf;
    }

    [WireRecord]
    public class GachaBadgeInfo
    {
        public int IS_UPDT;
        public Dictionary<string, List<GachaInfo.SellInfo>>? GI;
    }
}

[WireRecord]
public sealed class HomeEnterResponse : ResponseData<HomeEnter>;
