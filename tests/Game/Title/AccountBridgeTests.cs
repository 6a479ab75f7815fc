using System.Text.RegularExpressions;
using System.Reflection;
using Greenvine.Game.Corvane;
using Greenvine.Game.Measurement;
using Greenvine.Game.Network;
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests;

public class AccountBridgeTests : NetTest, IAccountSdk, IActivity
{
    readonly List<string> sent = [];
    /// <summary>
    /// Field initializers run before the base constructor, so the bridge exists before NetTest's
    /// set-up and before the services below are assigned.
    /// </summary>
    readonly QNSDK_Android bridge = new SceneObject("Bridge").Add<QNSDK_Android>();

    public AccountBridgeTests() => (PhoneServices.Account, PhoneServices.Activity) = (this, this);

    [Fact]
    public void Reports_remember_the_character_and_name_its_camp()
    {
        // Levelup is given nothing but the level, so the id, name and camp in its report have to
        // come from this call.
        bridge.EnterServer("12", "艾羅", "0", "1", "342510322");
        bridge.Levelup("7");

        // Index 1, because entering the server has already put a report of its own at index 0.
        Assert.Equal("""levelup {"roleId":"12","roleName":"艾羅","roleLevel":"7","partyName":"赤之阵营"}""", sent[1]);
    }

    /// <summary>
    /// A null expectation means the callback is not run: the index is missing, or is an object
    /// instead of a text.
    /// </summary>
    [Theory]
    [InlineData("""{"index":"0"}""", true)]
    [InlineData("""{"index":"1"}""", false)]
    [InlineData("""{"tag":"x"}""", null)]
    [InlineData("""{"index":{"a":"b"}}""", null)]
    public void A_share_is_answered_once_unless_the_answer_is_malformed(string answer, bool? expected)
    {
        List<bool> answers = [];
        QNSDK_Mgr.SetShareFbCallback(answers.Add);

        bridge.ShareFaceBookResult(answer);
        // The same answer again must find no callback left, so index "0" gives [true] and not
        // [true, true].
        bridge.ShareFaceBookResult(answer);

        Assert.Equal(expected is { } result ? [result] : [], answers);
    }

    [Fact]
    public void The_chapter_event_goes_out_once_and_not_before_the_tool_is_ready()
    {
        // Without its two implementations the tool must drop the event, and the dropped call must
        // not use up the single sending that is checked next.
        MeasurementTool.Dispose();
        MeasurementTool.TrackEvent_ClearChapter17();
        MeasurementTool.PreferencesImplementation = new PlayerPrefsAdapter();
        MeasurementTool.AttributionImplementation = new AttributionTestSpy();

        MeasurementTool.TrackEvent_ClearChapter17();
        Assert.Equal("17", AttributionTestSpy.GetLastEventValue("af_content_id"));

        // Another event is sent in between, so that a repeated chapter event would show up as the
        // last name.
        MeasurementTool.TrackEvent_Common(MeasurementTool.eCommonEvent.eAlterLv5);
        MeasurementTool.TrackEvent_ClearChapter17();
        Assert.StartsWith("錬金レベル5", AttributionTestSpy.GetLastEventName());
    }

    [Fact]
    public void Only_a_sign_out_made_inside_the_sdk_runs_the_handlers_and_any_sign_out_forgets_the_account()
    {
        List<string> heard = [];
        QNSDK_Mgr.InitSDK(() => heard.Add("first"));
        QNSDK_Mgr.InitSDK(() => heard.Add("second"));
        QNSDK_Mgr._loginOutCallback = () => heard.Add("scene");

        // Logout marks the sign-out as the game's own, and the SDK's next answer uses up that mark
        // silently. The answer after it counts as made inside the SDK and runs the scene's
        // callback, then the first registered handler; the second registration is not heard.
        QNSDK_Mgr.Logout();
        QNSDK_Mgr.OnLogOut();
        Assert.Empty(heard);

        QNSDK_Mgr.OnLogOut();
        Assert.Equal(["scene", "first"], heard);

        QNSDK_Mgr.OnLoginFailed();
        Assert.False(QNSDK_Mgr.IsLogin());
        Assert.Equal(("", "", "", "", "", 0L), (QNSDK_Mgr.GetLoginToken(), QNSDK_Mgr.GetChannelId(), QNSDK_Mgr.GetChannelUserId(),
            QNSDK_Mgr.GetUserName(), QNSDK_Mgr.GetProductCode(), QNSDK_Mgr.GetId()));
        QNSDK_Mgr._loginOutCallback = null;
    }

    [Fact]
    public void Signing_in_as_another_account_wipes_the_preferences_and_never_logs_the_device_identifier()
    {
        SignedInAs(("_channelId", "ch"), ("_channelUserId", "cu"), ("_loginToken", "tok"));
        // The account signing in is ch_cu, the channel id and channel user id joined by an
        // underscore. The stored ch_someone differs from it, which is what triggers the wipe.
        Preferences.SetString("Sno", "ch_someone");
        Preferences.SetInt(GameDefine.sKEY_CONTROLER, 3);
        Server.Answer(new ResponseDataCommon { ERR = 0, USER = new() { ID = 0x1_0000_0007 } });
        List<string> lines = [];
        using (Log.Capture((_, line) => lines.Add(line)))
        {
            NetworkManager.AuthTicket(null);
            // Settling inside the capture lets the lines logged while the answer is handled be
            // checked too.
            Settle();
        }

        var uuid = Preferences.GetString("UUID");
        var ticket = WireCodec.Decode<ZKTRequest>(Convert.FromHexString(Server.Requests.Single().BodyHex))!;
        Assert.Equal(("ch_cu", "cu", "ch", "tok", uuid), (ticket.sno, ticket.uin, ticket.sdk, ticket.sess, ticket.guid));
        Assert.True(Guid.TryParseExact(uuid, "D", out _));
        // The id is 2^32 + 7: the preference keeps all of it as 4294967303, while the session id
        // keeps the low 32 bits, 7.
        Assert.Equal(("ch_cu", "4294967303", 7), (Preferences.GetString("Sno"), Preferences.GetString("USERID"), NetworkRequest.SessionID));
        Assert.False(Preferences.Has(GameDefine.sKEY_CONTROLER));
        Assert.DoesNotContain(lines, line => line.Contains(uuid));
        QNSDK_Mgr.ClearLoginParams();
    }

    [Theory]
    [InlineData("""{"index":"0","balance":"secret","token":"also"}""")]
    [InlineData("""{'token' => 'a\'b', "balance" = "c\"d"}""")]
    [InlineData("""{"token" :  "open to the end""")]
    [InlineData("{\"token\":\"cut\nhere\"}")]
    [InlineData("""{"token":"ends in a backslash\""")]
    [InlineData("""{"token":'mixed"quotes'}""")]
    [InlineData("""{"token": 12, "balance":"", "balanced":"kept", "Token":"kept"}""")]
    [InlineData("""{"token"=>"x"}{"token"="y"}""")]
    [InlineData("{\"token\"\u3000:\u3000\"wide spaces\"}")]
    [InlineData("\"token\":\"")]
    [InlineData("\"token")]
    [InlineData("")]
    public void The_sign_in_answer_is_logged_with_its_token_members_blanked(string answer)
    {
        List<string> lines = [];
        using (Log.Capture((_, line) => lines.Add(line))) bridge.Android_Vx_Login(answer);

        // Group 1 keeps the quoted key and its separator, group 2 the opening quote. The value
        // runs over escaped pairs up to the same quote, which may be missing, and becomes two
        // double quotes: 'token' => 'a\'b' turns into 'token' => "". Unquoted values and keys such
        // as balanced or Token do not match.
        var blanked = Regex.Replace(answer, """(["'](?:token|balance)["']\s*[:=]>?\s*)(["'])(?:\\.|(?!\2).)*\2?""", "$1\"\"");
        Assert.Contains("#Android_Vx_Login=" + blanked, lines);
    }

    /// <summary>
    /// Escapes are the UTF-8 bytes in lower-case hex, so é (U+00E9) gives two of them, %c3%a9.
    /// </summary>
    [Fact]
    public void Everything_but_letters_and_digits_is_escaped() => Assert.Equal("a%20b%c3%a9%09", QNSDK_Mgr.ToUrlEncode("a bé\t"));

    // What a sign-in through the SDK leaves, without the reports that go with it.
    static void SignedInAs(params (string Field, string Value)[] fields)
    {
        // The fields are found by name at run time, so renaming one in QNSDK_Mgr breaks this
        // without a compile error.
        foreach (var (field, value) in fields)
            typeof(QNSDK_Mgr).GetField(field, BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, value);
    }

    void IAccountSdk.setData(string key, string value) => sent.Add($"{key} {value}");

    void IAccountSdk.login(string customParams) { }

    void IAccountSdk.setLoginListener(string gameObject, string listener) { }

    void IAccountSdk.logout(string customParams) { }

    void IAccountSdk.callCommonApi(string apiName, string apiArgs, string gameObject, string listener) { }

    void IAccountSdk.exit(string gameObject, string listener) { }

    string IActivity.GetRegion() => "TW";

    void IActivity.MoveTaskToBack(bool nonRoot) { }
}
