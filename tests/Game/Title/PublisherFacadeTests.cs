/*
 * Calls the publisher facade and its helpers and compares what reaches the platform's services
 * with expected texts. The constructor replaces five static services with proxies made by Heard,
 * which turn each call into one line of service, method and arguments in heard, while captured log
 * lines go to lines. Both lists start empty for each test, and Dispose puts the services back and
 * clears the login. The iOS bridge and the account record are checked through the values they
 * leave behind.
 */
using System.Reflection;
using Greenvine.Game.Corvane;
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests;

/// <summary>The publisher facade's reports and screens as the platform's services see them, and the iOS bridge's answers.</summary>
public class PublisherFacadeTests : NetTest, IDisposable
{
    readonly List<string> heard = [];
    readonly List<string> lines = [];
    readonly IDisposable capture;
    /// <summary>
    /// Dispose assigns this tuple back in one go, so both lists of services must keep the same
    /// order. The share plugin is not among them, and the test that replaces it restores it itself.
    /// </summary>
    readonly (IActivity, IAccountSdk, IAnalyticsSdk, IAttributionSdk, ISocialSdk) before =
        (PhoneServices.Activity, PhoneServices.Account, PhoneServices.Analytics, PhoneServices.Attribution, PhoneServices.Social);

    public PublisherFacadeTests()
    {
        PhoneServices.Activity = Heard<IActivity>("activity");
        PhoneServices.Account = Heard<IAccountSdk>("account");
        PhoneServices.Analytics = Heard<IAnalyticsSdk>("analytics");
        PhoneServices.Attribution = Heard<IAttributionSdk>("attribution");
        PhoneServices.Social = Heard<ISocialSdk>("social");
        QNSDK_Mgr.InitSDK(null);
        // Start-up may call the services, so its calls are dropped, and the log capture begins
        // only after it.
        heard.Clear();
        capture = Log.Capture((_, line) => lines.Add(line));
    }

    public new void Dispose()
    {
        capture.Dispose();
        (PhoneServices.Activity, PhoneServices.Account, PhoneServices.Analytics, PhoneServices.Attribution, PhoneServices.Social) = before;
        QNSDK_Mgr.ClearLoginParams();
        base.Dispose();
    }

    /// <summary>
    /// The reports are delegates, so nothing is sent while the table is built. An event number goes
    /// out with a prefix, 31 as event_31, but is logged bare.
    /// </summary>
    public static TheoryData<string, Action, string[], string> Tracking => new()
    {
        { "registration", () => QNSDK_Mgr.TrackingReg("a7"), ["account setData submitReg a7"], "[QNSDK_Mgr]:TrackingReg:a7" },
        { "login", () => QNSDK_Mgr.TrackingLogin("b8"), ["account setData submitLogin b8"], "[QNSDK_Mgr]:TrackingLogin:b8" },
        { "event", () => QNSDK_Mgr.TrackingEvent(31), ["account setData submitEvent event_31"], "[QNSDK_Mgr]:TrackingEvent:31" },
    };

    [Theory]
    [MemberData(nameof(Tracking))]
    public void A_tracking_report_is_logged_and_handed_to_the_sdk(string kind, Action report, string[] sent, string logged)
    {
        report();

        // Compared by hand rather than with Equal, so that a failure names the kind and shows the
        // calls heard.
        Assert.True(sent.SequenceEqual(heard), kind + ": " + string.Join(" | ", heard));
        Assert.Contains(logged, lines);
    }

    [Fact]
    public void Only_the_level_report_reaches_the_social_network_and_the_others_reach_nobody()
    {
        QNSDK_Mgr.ActivateApp();
        QNSDK_Mgr.Rated();
        QNSDK_Mgr.Searched();
        QNSDK_Mgr.SpentCredits();
        QNSDK_Mgr.UnlockedAchievement();
        QNSDK_Mgr.ViewedContent();
        Assert.Empty(heard);

        QNSDK_Mgr.AchievedLevel();
        // The two spaces at the end belong to two further arguments, the value to sum and the
        // parameters, which are both written as empty text.
        Assert.Equal(["social LogAppEvent fb_mobile_level_achieved  "], heard);
    }

    [Fact]
    public void The_sdk_s_own_share_answers_its_callback_once_through_the_bridge()
    {
        List<bool> answers = [];
        QNSDK_Mgr.ShowShareFacebook(answers.Add);

        // The SDK is told by name which scene object and method to answer, so renaming either one
        // cuts the answer off. The test then plays the SDK and calls that method on that object.
        Assert.Equal([$"account callCommonApi ShareWithoutUI {URLDefine.ShareImage} QNSDK_Mgr ShareFaceBookResult"], heard);
        var bridge = Scenes.Find("QNSDK_Mgr")!.Get<QNSDK_Android>()!;
        bridge.ShareFaceBookResult("""{"index":"1","tag":"","value":""}""");
        bridge.ShareFaceBookResult("""{"index":"0","tag":"","value":""}""");
        // The second answer means success, so a callback that was still set would have made this
        // [false, true].
        Assert.Equal([false], answers);
    }

    [Fact]
    public void The_android_bridge_names_its_type_and_leaves_the_app_store_and_the_role_login_alone()
    {
        Assert.Equal("Android_Vx", QNSDK_Mgr.GetSDKType());
        Assert.Equal("", new QNSDK_Base().GetSDKType());

        QNSDK_Mgr.OpenAppStore("https://example.invalid/app");
        Scenes.Find("QNSDK_Mgr")!.Get<QNSDK_Android>()!.LoginGameRole();
        Assert.Empty(heard);
    }

    [Fact]
    public void The_ios_bridge_signs_in_from_its_answer_and_logs_the_result_without_the_token()
    {
        var ios = new SceneObject("Ios").Add<QNSDK_iOS>();

        // Result "1" means signed in here, and the id arrives as text but is kept as a number.
        ios.Ios_Vk_Login("""
            {"result":"1","userinfo":{"id":"42","channelid":"ch","channeluserid":"cu","username":"名","token":"secret","productcode":"pc"}}
            """);

        Assert.True(QNSDK_Mgr.IsLogin());
        Assert.Equal((42L, "ch", "cu", "名", "secret", "pc"), (QNSDK_Mgr.GetId(), QNSDK_Mgr.GetChannelId(), QNSDK_Mgr.GetChannelUserId(),
            QNSDK_Mgr.GetUserName(), QNSDK_Mgr.GetLoginToken(), QNSDK_Mgr.GetProductCode()));
        Assert.Contains("#type=1", lines);
        Assert.Contains("#Ios_Vk_Login Success", lines);
        Assert.DoesNotContain(lines, line => line.Contains("secret"));

        // The first account is still signed in at this point, so a failed answer has to clear it,
        // and has no userinfo to read.
        ios.Ios_Vk_Login("""{"result":"2"}""");
        Assert.False(QNSDK_Mgr.IsLogin());
        Assert.Contains("#Ios_Vk_Login Failed", lines);
    }

    /// <summary>
    /// A share counts 0 as success, the reverse of the sign-in's 1. The member is result here and
    /// index on Android, so an answer in the Android form runs no callback.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"0"}""", true)]
    [InlineData("""{"result":"1"}""", false)]
    [InlineData("""{"index":"0"}""", null)]
    public void The_ios_share_succeeds_when_its_result_is_zero_and_a_malformed_answer_is_not_one(string answer, bool? success)
    {
        List<bool> answers = [];
        QNSDK_Mgr.SetShareFbCallback(answers.Add);

        new SceneObject("Ios").Add<QNSDK_iOS>().ShareFaceBookResult(answer);

        Assert.Equal(success is { } result ? [result] : [], answers);
    }

    [Fact]
    public void An_account_record_gives_back_each_value_it_was_given_and_no_other()
    {
        var user = new QNZoredoUser();
        Assert.Equal((0L, null, null, null, null, null), Read(user));

        // The values all differ, so a setter that wrote to another's field would be noticed.
        user.setId(-9);
        user.setChannelId("c");
        user.setChannelUserId("u");
        user.setUserName("n");
        user.setToken("t");
        user.setProductCode("p");

        Assert.Equal((-9L, "c", "u", "n", "t", "p"), Read(user));

        static (long, string?, string?, string?, string?, string?) Read(QNZoredoUser user) =>
            (user.getId(), user.getChannelId(), user.getChannelUserId(), user.getUserName(), user.getToken(), user.getProductCode());
    }

    /// <summary>
    /// Each argument given as "unsent" must be missing from the expected line. A flag travels as 1
    /// or 0, an empty search text is still sent as a parameter, and an event without a value to sum
    /// leaves two spaces after its name.
    /// </summary>
    public static TheoryData<Action, string> AppEvents => new()
    {
        { () => FacebookMgr.LogRateEvent("recipe", "unsent", "r12", 5, 4.5),
            "social LogAppEvent fb_mobile_rate 4.5 (fb_content_type, recipe),(fb_content_id, r12),(fb_max_rating_value, 5)" },
        { () => FacebookMgr.LogSearchEvent("item", "unsent", "i3", "藥草", true),
            "social LogAppEvent fb_mobile_search  (fb_content_type, item),(fb_content_id, i3),(fb_search_string, 藥草),(fb_success, 1)" },
        { () => FacebookMgr.LogSearchEvent("item", "unsent", "i3", "", false),
            "social LogAppEvent fb_mobile_search  (fb_content_type, item),(fb_content_id, i3),(fb_search_string, ),(fb_success, 0)" },
        { () => FacebookMgr.LogSpendCreditsEvent("unsent", "g7", "gem", 120.25),
            "social LogAppEvent fb_mobile_spent_credits 120.25 (fb_content_id, g7),(fb_content_type, gem)" },
        { () => FacebookMgr.LogUnlockAchievementEvent("初次鍊金"), "social LogAppEvent fb_mobile_achievement_unlocked  (fb_description, 初次鍊金)" },
    };

    /// <summary>The content data is never sent, and a value to sum travels in single precision.</summary>
    [Theory]
    [MemberData(nameof(AppEvents))]
    public void An_app_event_reaches_the_social_network_with_its_parameters(Action report, string sent)
    {
        report();

        Assert.Equal([sent], heard);
    }

    [Fact]
    public void A_deferred_app_link_and_the_second_attribution_service_reach_nobody()
    {
        FacebookMgr.FetchDeferredApplinkData("https://example.invalid/?request_ids=1");
        FoxEventSender.Init();
        FoxEventSender.SendEvent(EFoxEventKind.eALTERLV5);

        Assert.Empty(heard);
    }

    [Fact]
    public void The_second_attribution_service_s_id_and_keys_come_from_the_settings_and_are_empty_without_them()
    {
        string[] names = ["GREENVINE_FOX_APP_ID", "GREENVINE_FOX_KEY", "GREENVINE_FOX_SALT"];
        // ToList reads the variables now. A lazy query would run only in the finally block and
        // would put back the values set by the test.
        var kept = names.Select(Environment.GetEnvironmentVariable).ToList();
        try
        {
            // Setting null removes the variable, so this is the case without settings.
            foreach (var name in names) Environment.SetEnvironmentVariable(name, null);
            Assert.Equal((0, "", ""), (FoxEventSender.ciAPP_ID, FoxEventSender.csAPP_KEY, FoxEventSender.csAPP_SALT));

            var (key, salt) = (new string('a', 40), new string('0', 39) + "f");
            Environment.SetEnvironmentVariable(names[0], "4821");
            Environment.SetEnvironmentVariable(names[1], key);
            Environment.SetEnvironmentVariable(names[2], salt);
            // The same members gave 0 and empty texts a moment ago, so they must follow the
            // environment and not keep what they first read.
            Assert.Equal((4821, key, salt), (FoxEventSender.ciAPP_ID, FoxEventSender.csAPP_KEY, FoxEventSender.csAPP_SALT));
        }
        finally
        {
            // The environment belongs to the whole process, so it is restored even after a
            // failure; a kept null removes the variable again.
            foreach (var (name, value) in names.Zip(kept)) Environment.SetEnvironmentVariable(name, value);
        }
    }

    [Fact]
    public void The_attribution_service_s_answers_are_written_to_the_log_and_the_back_key_sends_the_app_behind()
    {
        var manager = new SceneObject("AttributionMgr").Add<AttributionMgr>();
        manager.didReceiveConversionDataWithError("轉換失敗 7");
        manager.onAppOpenAttribution("link=a1");
        manager.onAppOpenAttributionFailure("no link 2");
        // Only the last three lines are compared, since adding the component may log some of its
        // own. Each answer is logged just as it came, with nothing in front.
        Assert.Equal(["轉換失敗 7", "link=a1", "no link 2"], lines.TakeLast(3));

        manager.UpdateTest();
        Assert.Empty(heard);
        InputFeed.KeyDown(Key.Escape);
        // The step lets the engine take in the key change before the manager looks at it. One
        // update runs with the key down and one after its release, and the single entry expected
        // shows that the release sends nothing more.
        EngineLoop.Step();
        manager.UpdateTest();
        InputFeed.KeyUp(Key.Escape);
        EngineLoop.Step();
        manager.UpdateTest();
        Assert.Equal(["activity MoveTaskToBack True"], heard);
    }

    // A service that writes down each call as its name and arguments.
    public static TheoryData<string, string> AnalyticsControls => new()
    {
        { "Log Progress", "analytics LogEvent progress (percent, 0.4)" },
        { "Log Score", $"analytics LogEvent {AnalyticsNames.PostScore} ({AnalyticsNames.Score}, 42)" },
        { "Log Group Join", $"analytics LogEvent {AnalyticsNames.JoinGroup} ({AnalyticsNames.GroupId}, spoon_welders)" },
        { "Log Level Up", $"analytics LogEvent {AnalyticsNames.LevelUp} ({AnalyticsNames.Level}, 5),({AnalyticsNames.Character}, mrspoon),(hit_accuracy, 3.14)" },
        { "Reset Analytics Data", "analytics ResetData " },
    };

    [Theory]
    [MemberData(nameof(AnalyticsControls))]
    public void Each_button_of_the_analytics_panel_sends_its_own_event_and_an_untouched_panel_sends_none(string button, string sent)
    {
        var analytics = new SceneObject("AnalyticsMgr").Add<AnalyticsMgr>();
        // Adding the component may already call the service, and those calls are not the panel's.
        heard.Clear();
        List<string> drawn = [];

        // The delegate stands for drawing a button and returns whether it was pressed. False
        // throughout draws the panel untouched and gathers its labels; further down, true for one
        // label presses that button alone.
        analytics.GUIDisplayControls(label =>
        {
            drawn.Add(label);
            return false;
        });
        Assert.Empty(heard);
        Assert.Contains(button, drawn);
        // This button has no row in the table, so its presence is checked here.
        Assert.Contains("Show Analytics Instance ID", drawn);

        analytics.GUIDisplayControls(label => label == button);
        Assert.Equal([sent], heard);
    }

    [Fact]
    public void The_share_sheet_gets_its_content_type_and_channels_as_one_compact_entry_and_the_analytics_set_up_reaches_nobody()
    {
        var share = PhoneServices.Share;
        PhoneServices.Share = Heard<ISharePlugin>("share");
        try
        {
            DUDerur.ShareWithUI(new DUDerur.ShareContent("title", "descript", "https://example.test/a.png", "shot.png"), DUDerur.ShareType.SHARE_TYPE_TEXT_AND_BMP, ["a", "b"]);
            // The expected text fixes the member order, the lack of spaces and the share type
            // written as its name. The same text must also appear in the log.
            const string json = """{"content":{"title":"title","description":"descript","url":"https://example.test/a.png","img_path":"shot.png"},"shareType":"SHARE_TYPE_TEXT_AND_BMP","channels":["a","b"]}""";
            Assert.Equal(["share ShareWithUI " + json], heard);
            Assert.Contains("ShareWithUI=" + json, lines);

            // The share filled both lists, so they are emptied before checking that the analytics
            // set-up leaves no trace.
            heard.Clear();
            lines.Clear();
            AnalyticsPlugin.initAnalyticsConfigure();
            Assert.Empty(heard);
            Assert.Empty(lines);
        }
        finally
        {
            PhoneServices.Share = share;
        }
    }

    T Heard<T>(string service) where T : class
    {
        var proxy = DispatchProxy.Create<T, Listener>();
        ((Listener)(object)proxy).Heard = (method, args) =>
        {
            // A call without arguments still leaves a space after its name, as in "analytics
            // ResetData ".
            heard.Add($"{service} {method.Name} {string.Join(' ', args.Select(Text))}");
            // A text result is always "TW" and a value type gets its default, because a null could
            // not be unboxed into one. Void and other reference types get null.
            return method.ReturnType == typeof(string) ? "TW" : method.ReturnType.IsValueType && method.ReturnType != typeof(void)
                ? Activator.CreateInstance(method.ReturnType) : null;
        };
        return proxy;
    }

    /// <summary>
    /// Arrays are written item by item through this same method, so an array of pairs becomes (a,
    /// 1),(b, 2). A dictionary needs its own arm, since its ToString gives only the type's name.
    /// </summary>
    static string Text(object? value) => value switch
    {
        null => "",
        Array array => string.Join(',', array.Cast<object?>().Select(Text)),
        Dictionary<string, string> map => string.Join(',', map.Select(pair => pair.Key + "=" + pair.Value)),
        _ => value.ToString()!,
    };

    /// <summary>
    /// Public and unsealed, because the generated proxy class lives in another assembly and derives
    /// from it.
    /// </summary>
    public class Listener : DispatchProxy
    {
        /// <summary>
        /// The default does nothing, so a proxy can be called before its handler is set.
        /// </summary>
        public Func<MethodInfo, object?[], object?> Heard { get; set; } = (_, _) => null;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => Heard(targetMethod!, args ?? []);
    }
}
