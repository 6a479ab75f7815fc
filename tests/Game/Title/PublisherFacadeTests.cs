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
        Assert.Equal(["social LogAppEvent fb_mobile_level_achieved  "], heard);
    }

    [Fact]
    public void The_sdk_s_own_share_answers_its_callback_once_through_the_bridge()
    {
        List<bool> answers = [];
        QNSDK_Mgr.ShowShareFacebook(answers.Add);

        Assert.Equal([$"account callCommonApi ShareWithoutUI {URLDefine.ShareImage} QNSDK_Mgr ShareFaceBookResult"], heard);
        var bridge = Scenes.Find("QNSDK_Mgr")!.Get<QNSDK_Android>()!;
        bridge.ShareFaceBookResult("""{"index":"1","tag":"","value":""}""");
        bridge.ShareFaceBookResult("""{"index":"0","tag":"","value":""}""");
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

        ios.Ios_Vk_Login("""
            {"result":"1","userinfo":{"id":"42","channelid":"ch","channeluserid":"cu","username":"名","token":"secret","productcode":"pc"}}
            """);

        Assert.True(QNSDK_Mgr.IsLogin());
        Assert.Equal((42L, "ch", "cu", "名", "secret", "pc"), (QNSDK_Mgr.GetId(), QNSDK_Mgr.GetChannelId(), QNSDK_Mgr.GetChannelUserId(),
            QNSDK_Mgr.GetUserName(), QNSDK_Mgr.GetLoginToken(), QNSDK_Mgr.GetProductCode()));
        Assert.Contains("#type=1", lines);
        Assert.Contains("#Ios_Vk_Login Success", lines);
        Assert.DoesNotContain(lines, line => line.Contains("secret"));

        ios.Ios_Vk_Login("""{"result":"2"}""");
        Assert.False(QNSDK_Mgr.IsLogin());
        Assert.Contains("#Ios_Vk_Login Failed", lines);
    }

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

    // A service that writes down each call as its name and arguments.
    T Heard<T>(string service) where T : class
    {
        var proxy = DispatchProxy.Create<T, Listener>();
        ((Listener)(object)proxy).Heard = (method, args) =>
        {
            heard.Add($"{service} {method.Name} {string.Join(' ', args.Select(Text))}");
            return method.ReturnType == typeof(string) ? "TW" : method.ReturnType.IsValueType && method.ReturnType != typeof(void)
                ? Activator.CreateInstance(method.ReturnType) : null;
        };
        return proxy;
    }

    static string Text(object? value) => value switch
    {
        null => "",
        Array array => string.Join(',', array.Cast<object?>().Select(Text)),
        Dictionary<string, string> map => string.Join(',', map.Select(pair => pair.Key + "=" + pair.Value)),
        _ => value.ToString()!,
    };

    public class Listener : DispatchProxy
    {
        public Func<MethodInfo, object?[], object?> Heard { get; set; } = (_, _) => null;

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => Heard(targetMethod!, args ?? []);
    }
}
