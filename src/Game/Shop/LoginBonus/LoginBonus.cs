/*
 * Leads the player through the login bonuses as a chain of callbacks and routines. Init sorts the
 * bonuses, makes the cells and opens the sheet; Stamp marks today and starts WatchStamp; GetItem
 * opens the panel and loads the talk; WatchScenario waits for its end; GetItemEnd turns the page
 * or closes the screen. During a turn NextPageSet fills the sheet again, through InitNextBonus
 * when a repeating bonus has closed a sheet, else through InitBonus. These steps share the current
 * bonus, its today and its tomorrow as fields. Data that cannot be shown goes to Abandon, and both
 * ways of closing lead to End.
 */
using System.Globalization;
using Greenvine.Game.ADV;

namespace Greenvine.Game;

/// <summary>
/// The login bonus screen: a sheet of seven day cells per bonus, today's cell stamped, today's rewards shown on a panel while a
/// character hands them over in a short scenario, and a page turn to the next bonus or to the next sheet of a repeating one.
/// </summary>
public partial class LoginBonus : Component
{
    const int SheetDays = 7;
    const float StampSeDelay = 1.5f;
    const string DefaultScenarioFolder = "ADV/LG_";
    const string NextSheetScenarioFolder = "Menu/Academy/LG_";

    public SceneObject m_BaseItem;
    public SceneObject m_BaseStamp;
    public Grid m_ItemBar;
    public SceneObject m_GetItem;
    public SceneObject m_GetItemBar;
    public SceneObject m_NormalBase;
    public SceneObject m_EventBase;
    public Picture m_EventBanner;
    public Label m_EventPeriod;
    public AnimationController m_AnimBase;

    AnimationController? m_AnimGetItem;
    SceneObject? m_Stamp;
    readonly List<SceneObject> m_ItemList = [];
    /// <summary>
    /// Runs parallel to m_ItemList: index i holds the reward bar of cell i, counted from 0 to 6.
    /// </summary>
    readonly List<ItemBar> m_ItemInfoList = [];
    /// <summary>
    /// Turns true in End, after the closing animation, also when the screen was abandoned.
    /// </summary>
    public bool m_Receved;
    LoginBonusFlag? m_nowLoginBonus;
    HomeEnter.LoginBonusDailyInfo? m_nowLoginBonusDay;
    /// <summary>
    /// Stays null on the day that closes a sheet until InitNextBonus finds it on the next one;
    /// ClosesSheet reads that null as a sign that the next sheet's page is still due.
    /// </summary>
    HomeEnter.LoginBonusDailyInfo? m_nowLoginBonusTomorrow;
    readonly List<LoginBonusFlag> m_LoginBonusList = [];

    /// <summary>The day whose reward the page hands over, while a page is up.</summary>
    public HomeEnter.LoginBonusDailyInfo? Today => m_nowLoginBonusDay;
    /// <summary>
    /// Place of the current bonus in the list, counted from 1; the next sheet of a repeating bonus
    /// does not raise it.
    /// </summary>
    int m_Count;

    /// <summary>The scenario path of today's stamp, the same for loading, the loaded test and fetching.</summary>
    string m_sScenarioPath = "";

    public void Init(HomeEnter.LoginBonusResponse info)
    {
        m_Receved = false;
        m_nowLoginBonusDay = m_nowLoginBonusTomorrow = null;
        m_LoginBonusList.Clear();
        m_LoginBonusList.AddRange((info.loginBonusList ?? [])
            .OrderBy(bonus => bonus.bonusId).ThenBy(bonus => bonus.type).Select(bonus => new LoginBonusFlag(bonus)));
        m_nowLoginBonus = m_LoginBonusList.FirstOrDefault();

        // The cells have to exist before InitBonus fills them, and the end handlers are set before
        // the opening animation plays.
        MakeCells();
        m_AnimGetItem = m_GetItem.Get<AnimationController>();
        m_AnimBase.SetInEndMethod(Owner, nameof(Stamp));
        m_AnimBase.SetOnEndMethod(Owner, nameof(End));
        if (m_AnimGetItem != null)
            m_AnimGetItem.SetOnEndMethod(Owner, nameof(GetItemEnd));
        m_GetItem.SetActive(false);

        foreach (var entry in m_LoginBonusList)
            if (entry.loginBonus.banner?.IMG is { Length: > 0 } image && !Util.IsUrl(image))
                AssetBundleManager.Load(image);

        // InitBonus reads the count: at 1 it leaves the stamping to the end of the opening
        // animation.
        m_Count = 1;
        m_AnimBase.PlayInAnimation();
        UISound.Play(eSoundID.menu_016);
        // An empty list leaves m_nowLoginBonus null, so InitBonus fails and the screen closes.
        if (!InitBonus())
            Abandon();
    }

    void MakeCells()
    {
        foreach (var cell in m_ItemList)
            cell.Destroy();
        m_ItemList.Clear();
        m_ItemInfoList.Clear();
        for (var i = 1; i <= SheetDays; i++)
        {
            var cell = m_BaseItem.Clone(m_ItemBar.Owner);
            cell.Name = i.ToString();
            cell.SetActive(true);
            var label = cell.Find("Day/Day_Num_Lab");
            if (label != null && label.Get<Label>() != null)
                label.Get<Label>()!.Text = i.ToString();
            var place = cell.Find("(Item_Bar)");
            var bar = ItemBar.Create(place != null ? place : cell);
            // Drawn at the day's size, its small words enlarged to stay readable.
            bar.Owner.LocalScale = new Vector3(ItemSide / ItemBar.Side);
            Readable.AtScale(bar.Owner, ItemSide / ItemBar.Side);
            m_ItemInfoList.Add(bar);
            m_ItemList.Add(cell);
        }

        m_ItemBar.Reposition();
    }

    /// <summary>Sets up the current bonus's page; false when its data cannot be shown.</summary>
    bool InitBonus()
    {
        m_nowLoginBonusTomorrow = null;
        m_nowLoginBonusDay = null;
        if (m_nowLoginBonus?.loginBonus is not { } bonus || SheetOf(bonus, bonus.sheetIdNow) is not { } sheet)
            return false;

        var index = 0;
        // Take keeps the index within the seven cells when a sheet lists more days.
        foreach (var day in sheet.dailyInfos.Take(SheetDays))
        {
            foreach (var reward in day.rewards ?? [])
            {
                // Today is set inside the reward loop, so a day without rewards leaves it null and
                // the page is refused below. In the panel each reward gets a bar of its own, at
                // the same place.
                if (day.dayCnt == bonus.dayCntNow)
                {
                    var bar = ItemBar.Create(m_GetItemBar);
                    bar.Owner.SetActive(true);
                    Fill(bar, reward);
                    bar.Owner.LocalPosition = Vector3.Zero;
                    m_nowLoginBonusDay = day;
                }

                Fill(m_ItemInfoList[index], reward);
            }

            m_ItemInfoList[index].Owner.SetActive(true);
            ShowMark(m_ItemList[index], day.dayCnt < bonus.dayCntNow);
            // With today at 5, day 6 is tomorrow; on day 7 the following day lies on another sheet
            // and the field stays null.
            if (day.dayCnt == bonus.dayCntNow + 1)
                m_nowLoginBonusTomorrow = day;
            index++;
        }

        HideCellsFrom(index);
        DestroyStamp();
        SetFrame(bonus);
        if (m_nowLoginBonusDay == null)
            return false;
        // The next sheet is checked before this page goes on: with sheet 2 closing on day 14,
        // sheet 3 has to hold day 15 with a reward, or InitNextBonus would fail in the middle of
        // the turn.
        if (ClosesSheet() && SheetOf(bonus, bonus.sheetIdNow + 1)?.dailyInfos.Find(day => day.dayCnt == bonus.dayCntNow + 1) is not { rewards.Count: > 0 })
            return false;

        // The first page is stamped when the sheet has opened, later ones at once, while the page still turns.
        if (m_Count > 1)
            Stamp();
        return true;
    }

    /// <summary>The next sheet of a repeating bonus that closed a sheet today: no stamps, and tomorrow's reward announced.</summary>
    bool InitNextBonus()
    {
        if (m_nowLoginBonus?.loginBonus is not { } bonus || SheetOf(bonus, bonus.sheetIdNow + 1) is not { } sheet)
            return false;

        var index = 0;
        foreach (var day in sheet.dailyInfos.Take(SheetDays))
        {
            foreach (var reward in day.rewards ?? [])
                Fill(m_ItemInfoList[index], reward);
            m_ItemInfoList[index].Owner.SetActive(true);
            ShowMark(m_ItemList[index], false);
            // Setting tomorrow makes ClosesSheet false, so GetItemEnd goes on to the next bonus
            // and does not turn to this sheet again.
            if (day.dayCnt == bonus.dayCntNow + 1)
                m_nowLoginBonusTomorrow = day;
            index++;
        }

        HideCellsFrom(index);
        SetFrame(bonus);
        DestroyStamp();
        if (m_nowLoginBonusTomorrow == null || m_nowLoginBonusDay == null)
            return false;

        // The path takes tomorrow's character, while the speaker put into the talk is today's:
        // character 12 tomorrow gives Menu/Academy/LG_0012_003.
        var path = NextSheetScenarioFolder + m_nowLoginBonusTomorrow.charaDf.ToString("D4") + "_003";
        if (BuiltIn.Load<ScriptInfo>(path) is not { } stored)
        {
            Log.Warning($"The next sheet's scenario {path} is missing; the page goes on without it.");
            // The page counts as shown: GetItemEnd moves on, and returning true keeps NextPageSet
            // from abandoning the screen.
            GetItemEnd();
            return true;
        }

        var script = Copy(stored);
        if (TalkOf(script) is { } talk)
        {
            talk[2] = Announce(talk[2], m_nowLoginBonusTomorrow, "_NAME2_", "_NUM2_");
            Speaker(talk, m_nowLoginBonusDay.charaDf);
        }

        ADVManager.Load(script);
        Run(WatchScenario());
        return true;
    }

    void InitNext()
    {
        m_AnimBase.Enabled = true;
        // Index 0 is the sheet's turn clip. Its event comes at 0.3, when the page has faded out,
        // so that the contents can change unseen.
        m_AnimBase.PlayExAnimation(0, true);
        UISound.Play(eSoundID.menu_016);
    }

    public void NextPageSet()
    {
        // The same bonus stays current while its next sheet is due; it is flagged as done at the
        // turn after that.
        if (ClosesSheet())
        {
            if (!InitNextBonus())
                Abandon();
            return;
        }

        if (m_nowLoginBonus != null)
            m_nowLoginBonus.flag = true;
        // Takes the first bonus not yet flagged, in the sorted order; null makes InitBonus fail.
        m_nowLoginBonus = m_LoginBonusList.Find(entry => !entry.flag);
        if (!InitBonus())
            Abandon();
    }

    public void Stamp()
    {
        if (m_nowLoginBonusDay == null || m_nowLoginBonus == null)
            return;

        var bonus = m_nowLoginBonus.loginBonus;
        // Day 10 gives (10 - 1) % 7 = 2, the third cell.
        var cell = m_ItemList[(m_nowLoginBonusDay.dayCnt - 1) % SheetDays];
        // The stamp goes beside the grid, not into it, so that it takes no place among the days.
        m_Stamp = m_BaseStamp.Clone(m_ItemBar.Owner.Parent);
        m_Stamp.Name = m_BaseStamp.Name;
        m_Stamp.SetActive(true);
        m_Stamp.Position = cell.Position;
        var stampAnimation = m_Stamp.Get<AnimationController>();
        if (stampAnimation != null)
            stampAnimation.PlayInAnimation();

        // Without a scenario of its own, a day of character 12 takes ADV/LG_0012_001, or
        // ADV/LG_0012_002 when the day count is a multiple of 7.
        m_sScenarioPath = string.IsNullOrEmpty(m_nowLoginBonusDay.adv)
            ? DefaultScenarioFolder + m_nowLoginBonusDay.charaDf.ToString("D4") + (bonus.dayCntNow % SheetDays == 0 ? "_002" : "_001")
            : "ADV/" + m_nowLoginBonusDay.adv;
        Run(WatchStamp(m_Stamp, m_sScenarioPath));
    }

    Steps WatchStamp(SceneObject stamp, string path)
    {
        AssetBundleManager.Load(path);
        CallLater(nameof(StampSE), StampSeDelay);
        var animation = stamp.Get<AnimationController>();
        yield return Wait.Frame;
        while (animation != null && !animation.IsAnimationEnd())
            yield return Wait.Frame;

        // A scenario that is not in the content, or whose loading has ended without it, is left out.
        while (!AssetBundleManager.IsLoad(path))
        {
            if (!AssetBundleManager.IsExistAsset(path) || AssetBundleManager.IsLoadAll())
            {
                Log.Warning($"The login bonus scenario {path} did not load; the page goes on without it.");
                // GetItem is passed over, so the panel stays closed and Told is not called for
                // this day; End still calls ToldAll.
                GetItemEnd();
                yield break;
            }

            yield return Wait.Frame;
        }

        GetItem();
    }

    public void StampSE() => UISound.Play(eSoundID.battle_035);

    /// <summary>What the day's page of each bonus gives.</summary>
    public static IEnumerable<RewardInfoExt> TodaysRewards(HomeEnter.LoginBonusResponse info) =>
        (info.loginBonusList ?? []).SelectMany(bonus => SheetOf(bonus, bonus.sheetIdNow)?.dailyInfos.Find(day => day.dayCnt == bonus.dayCntNow)?.rewards ?? []);

    public void GetItem()
    {
        // The page gives the day's reward: the counters count it from now.
        if (m_nowLoginBonusDay != null)
            GameStateManager.Instance.Told(m_nowLoginBonusDay.rewards ?? []);
        m_GetItem.SetActive(true);
        if (m_AnimGetItem != null)
            m_AnimGetItem.PlayInAnimation();
        UISound.Play(eSoundID.menu_006);

        // Without a script the panel still opens, and WatchScenario closes it once ADVManager
        // reports its end.
        if (AssetBundleManager.Get(m_sScenarioPath)?.FirstOrDefault() is not ScriptInfo stored || m_nowLoginBonusDay == null)
        {
            Run(WatchScenario());
            return;
        }

        var script = Copy(stored);
        if (TalkOf(script) is { } talk)
        {
            // The third parameter is the text: _NAME1_ and _NUM1_ take today's first reward,
            // _NAME2_ and _NUM2_ tomorrow's. The second pair is left alone when tomorrow is null.
            talk[2] = Announce(talk[2], m_nowLoginBonusDay, "_NAME1_", "_NUM1_");
            if (m_nowLoginBonusTomorrow != null)
                talk[2] = Announce(talk[2], m_nowLoginBonusTomorrow, "_NAME2_", "_NUM2_");
            Speaker(talk, m_nowLoginBonusDay.charaDf);
        }

        ADVManager.Load(script);
        Run(WatchScenario());
    }

    Steps WatchScenario()
    {
        yield return Wait.Frame;
        while (!ADVManager.IsEnd)
            yield return Wait.Frame;

        // An open panel leaves by its animation, whose end calls GetItemEnd; the next sheet's page
        // opens no panel, so the call is made directly.
        if (m_AnimGetItem != null && m_AnimGetItem.Enabled && m_GetItem.IsActiveInHierarchy)
            m_AnimGetItem.PlayOutAnimation();
        else
            GetItemEnd();
    }

    public void GetItemEnd()
    {
        // ToList takes a copy, so that destroying a bar cannot disturb the walk. The bars go now
        // because InitBonus adds new ones for the next page.
        foreach (var bar in m_GetItemBar.Children.ToList())
            bar.Destroy();
        m_GetItem.SetActive(false);

        if (ClosesSheet())
        {
            InitNext();
            return;
        }

        // With three bonuses, the third page closes the sheet, and the end of that animation calls
        // End.
        if (m_Count >= m_LoginBonusList.Count)
        {
            m_AnimBase.PlayOutAnimation();
            return;
        }

        m_Count++;
        InitNext();
    }

    public void End()
    {
        GameStateManager.Instance.ToldAll();
        m_LoginBonusList.Clear();
        m_Receved = true;
    }

    /// <summary>Data that cannot be shown closes the screen.</summary>
    void Abandon()
    {
        Log.Warning("A login bonus could not be shown; the screen closes.");
        GameStateManager.Instance.ToldAll();
        m_GetItem.SetActive(false);
        DestroyStamp();
        m_AnimBase.PlayOutAnimation();
    }

    /// <summary>The period of an event bonus, as "2019年 3月 5日 ～ 2019年 3月12日 截止".</summary>
    public static string GetPeriodString(string? startText, string? endText)
    {
        // A missing or unreadable date on either side gives an empty text.
        if (string.IsNullOrEmpty(startText) || string.IsNullOrEmpty(endText)
            || !DateTime.TryParse(startText, CultureInfo.InvariantCulture, out var start)
            || !DateTime.TryParse(endText, CultureInfo.InvariantCulture, out var end))
            return "";

        const string Format = "{0}年{1,2:d}月{2,2:d}日";
        return string.Format(Format, start.Year, start.Month, start.Day) + " ～ " + string.Format(Format, end.Year, end.Month, end.Day) + " 截止";
    }

    /// <summary>Today closes a sheet of a repeating bonus and the next sheet's page has not been shown yet.</summary>
    bool ClosesSheet() =>
        m_nowLoginBonusDay != null && m_nowLoginBonusDay.dayCnt % SheetDays == 0 && m_nowLoginBonus?.loginBonus.isRepeat == 1
        && m_nowLoginBonusTomorrow == null;

    /// <summary>
    /// A sheet without dailyInfos counts as missing, so callers can walk the days of any result
    /// that is not null.
    /// </summary>
    static HomeEnter.LoginBonusSheetInfo? SheetOf(HomeEnter.LoginBonus bonus, int id) =>
        bonus.sheetInfos?.Find(sheet => sheet.sheetId == id) is { dailyInfos: not null } sheet ? sheet : null;

    void HideCellsFrom(int index)
    {
        for (var i = index; i < SheetDays; i++)
        {
            m_ItemInfoList[i].Owner.SetActive(false);
            ShowMark(m_ItemList[i], false);
        }
    }

    void SetFrame(HomeEnter.LoginBonus bonus)
    {
        // Any type other than Normal, unknown numbers included, gets the banner and the period.
        var normal = bonus.type == (int)ELoginBonusType.Normal;
        if (!normal)
        {
            GameUtil.LoadBanner(bonus.banner?.IMG ?? "", m_EventBanner, true);
            m_EventPeriod.Text = GetPeriodString(bonus.open, bonus.close);
        }

        m_NormalBase.SetActive(normal);
        m_EventBase.SetActive(!normal);
    }

    static void ShowMark(SceneObject cell, bool show)
    {
        var mark = cell.Find("Get_Stamp_Mark");
        if (mark != null)
            mark.SetActive(show);
    }

    void DestroyStamp()
    {
        if (m_Stamp != null)
            m_Stamp.Destroy();
        m_Stamp = null;
    }

    static void Fill(ItemBar bar, RewardInfoExt reward)
    {
        // TYPE 1 is an item and 2 a currency; another type leaves the bar as it was.
        if (reward.TYPE == 1)
            bar.Init(reward.DF, reward.QTY, reward.TRT, reward.CNT, 0, true, 0);
        else if (reward.TYPE == 2)
            bar.Init((EWealthKind)reward.DF, reward.CNT);
    }

    /// <summary>Puts a day's first reward, its name and count, into a text.</summary>
    static string Announce(string text, HomeEnter.LoginBonusDailyInfo day, string name, string number)
    {
        // The text stays unchanged for a day without rewards or with a first reward of another
        // type. A reward without master data puts in an empty name but still its count.
        if (day.rewards is not [var reward, ..] || reward.TYPE is not (1 or 2))
            return text;

        var rewardName = reward.TYPE == 1 ? MasterData.Item.Find(reward.DF)?.NAME : MasterData.Wealth.Find(reward.DF)?.NAME;
        return text.Replace(name, rewardName ?? "").Replace(number, reward.CNT.ToString());
    }

    static void Speaker(List<string> talk, int charaDf)
    {
        // An unknown character leaves the script's own speaker in place; otherwise the first two
        // parameters become the character's number and name.
        if (MasterData.Chara.Load(charaDf) is not { } chara)
            return;
        talk[0] = chara.DF.ToString();
        talk[1] = chara.NAME;
    }

    /// <summary>The parameters of a script's second order, the talk, when it has the three that are filled in.</summary>
    static List<string>? TalkOf(ScriptInfo script) =>
        script.vOrderList is [_, var talk, ..] && talk.vsParam.Count >= 3 ? talk.vsParam : null;

    /// <summary>A working copy; the loaded script is left as it is.</summary>
    static ScriptInfo Copy(ScriptInfo stored) => new()
    {
        Name = stored.Name,
        vOrderList = [.. stored.vOrderList.Select(order => new ScriptInfo.Order { eOrder = order.eOrder, vsParam = [.. order.vsParam] })],
    };
}
