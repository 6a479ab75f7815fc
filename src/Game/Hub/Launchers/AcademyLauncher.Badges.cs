/*
 * Keeps the marks and counts on the hub's buttons in step with the player's state. Gacha, present,
 * quest and treasure marks are drawn from values already held or passed in. The activity mark
 * takes two requests: the profile answer stores the player's id, then Post sends the form built by
 * ActivityCheck and shows the mark on a positive answer. Present counts pass through
 * State.iPresentNum, which has to be set before the badge is redrawn.
 */
using System.Text;

namespace Greenvine.Game;

public partial class AcademyLauncher
{
    /// <summary>
    /// Links the two halves of the activity check: UpdatetActivityBadge writes the id under this
    /// key and ActivityCheck reads it back.
    /// </summary>
    public const string UserIdKey = "myInfo.UID";

    const int HuntFinished = 2;

    public static string? taskCheckUrl;

    /// <summary>Whether a monthly card has a reward waiting; kept from the home-enter answer, and shown nowhere yet.</summary>
    public static bool hasMonthCardReward;

    public Label m_sPresentNum;
    public SceneObject m_goEventQuest;
    public SceneObject m_goGachaBadge;
    public Label m_sTreasureCompleteNum;
    public SceneObject m_goTreasureComplete;

    /// <summary>Whether the gacha has changed, or offers a limited draw that the player can pay for.</summary>
    public static bool NeedsGachaBadge(HomeEnter.GachaBadgeInfo? gacha) =>
        gacha != null && (gacha.IS_UPDT >= 1 || gacha.GI?.Values.Any(sells => sells.Exists(IsAffordableOffer)) == true);

    public override void UpdateQuestBadge()
    {
        base.UpdateQuestBadge();
        m_goEventQuest.SetActive(State.IsExistEventQuest());
    }

    /// <summary>
    /// Until the tutorial step is done the badge gets 0, but the real count stays in State and
    /// shows at the first redraw afterwards.
    /// </summary>
    public override void UpdatePresentBadge() => ShowCount(m_sPresentNum, IsDone(eTutorial.Main12_QuestClear) ? State.iPresentNum : 0);

    public void UpdateTreasureBadge(HuntStatus? stat)
    {
        // An answer that reads without an error may still lack its list: then nothing has finished.
        var finished = stat?.STS?.Count(hunt => hunt.STS == HuntFinished) ?? 0;
        // The number and the mark come from the same count, so they agree: statuses 2, 1, 2 give a
        // count of 2 and a visible mark.
        ShowCount(m_sTreasureCompleteNum, finished);
        m_goTreasureComplete.SetActive(finished > 0);
    }

    public void UpdatetPresentBadge() => NetworkManager.PresentSummary(res =>
    {
        if (res.ERR == 0)
            SetPresentCount(res.PNT!.CNT);
    });

    public void UpdatetActivityBadge()
    {
        Log.Info("UpdatetActivityBadge");
        // Hidden before anything is asked, so a failed profile request or activity check leaves
        // the mark off.
        m_goActivityBadge!.SetActive(false);
        NetworkManager.GetMyProfile(res =>
        {
            if (res.ERR != 0)
                return;

            Preferences.SetString(UserIdKey, res.API!.UID.ToString());
            // The answer can arrive after the launcher is gone or hidden, and then the check is
            // not started. The id is stored either way.
            if (this != null && Owner.IsActiveInHierarchy)
                Run(Post());
        });
    }

    /// <summary>
    /// The balance need only equal the price: at a cost of 5, a balance of 5 passes. A pay-only
    /// offer is measured against the compensation balance alone.
    /// </summary>
    static bool IsAffordableOffer(GachaInfo.SellInfo sell) =>
        sell.IsLimited()
        && sell.IsEnableLottery()
        && (sell.PAYONLY >= 1 ? State.GetWealthCompensation(sell.WTHDF) : State.GetWealth(sell.WTHDF)) >= sell.WTHCNT;

    /// <summary>The form of the activity service: who asks, and for which application.</summary>
    public static HttpCall ActivityCheck()
    {
        var form = new List<(string Name, string Value)>();
        if (Preferences.GetString(UserIdKey) is not "" and var userId)
            form.Add(("userId", userId));
        form.Add(("appId", EditCommentWindow.giftAppId ?? ""));

        // Names and values are escaped one by one before joining, so a value such as "a&b" travels
        // as "a%26b" and does not split into two fields.
        var body = string.Join("&", form.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}"));
        var call = HttpCall.Post(taskCheckUrl ?? "", Encoding.UTF8.GetBytes(body), "application/x-www-form-urlencoded;charset=UTF-8");
        return Preferences.GetString(CookieJar.PreferenceKey) is not "" and var cookie ? call.WithHeader("Cookie", cookie) : call;
    }

    Steps Post()
    {
        Log.Info("apiPath" + taskCheckUrl);
        var call = ActivityCheck().Send();
        while (!call.IsDone)
        {
            ConnectingIcon.DispRequest("加   載   中");
            yield return Wait.Frame;
        }

        // Shows the mark only if the call succeeded, the text could be read, the status is
        // "success" and data is 1. Any other outcome keeps it hidden.
        if (!call.IsNetworkError && Json.TryRead<GiftCodeData>(call.Text, out var answer) && answer is { status: "success", data: 1 })
            m_goActivityBadge!.SetActive(true);
    }

    void SetPresentCount(int count)
    {
        State.iPresentNum = count;
        UpdatePresentBadge();
    }
}
