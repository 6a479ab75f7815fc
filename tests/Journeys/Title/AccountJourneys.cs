using Greenvine.Game.Corvane;

namespace Greenvine.Journeys;

public class AccountJourneys : Journey
{
    [Fact]
    public void Another_account_is_another_player_and_switching_back_restores_the_first()
    {
        var player = Enter();
        var first = UserId(player);

        // Signed in once, a later start does not ask again: 帳號管理 opens the accounts at once.
        player.Restart().Tap("帳號管理").Tap("新增帳號").StopsSeeing("開始遊戲").Enter();
        Assert.NotEqual(first, UserId(player));

        player.Restart().Tap("帳號管理").Sees($"目前帳號：玩家檔案 {player.Profile} 的帳號 2");
        // The choices are the accounts' short names, none of them shrunk below the others'.
        Assert.DoesNotContain(player.InGame(() => LayoutCheck.Find((int)Tier.Screen).Select(fault => fault.Problem).ToList()),
            problem => problem.StartsWith("shrunk"));
        player.Tap("帳號 1").StopsSeeing("開始遊戲").Enter();
        Assert.Equal(first, UserId(player));
    }

    [Fact]
    public void The_first_start_asks_to_sign_in_as_the_named_account_and_a_closed_sign_in_starts_nothing()
    {
        var player = Start().ReachTitle();

        player.Tap("開始遊戲").Sees("帳號登入").Sees(FirstAccount(player)).Back().StopsSeeing("帳號登入").Seconds(1);
        Assert.False(player.InGame(QNSDK_Mgr.IsLogin));
        Assert.Equal(Menu_Title.eMainStep.ControlWait_Wait, player.InGame(() => Menu_Title.GetInst()!.Step));

        // The first tap signs in and goes no further, and the notice says that the next one goes in.
        // The next step stays told, for a slow reader too, until it is taken.
        player.Tap("開始遊戲").Tap("登入").Sees($"已登入「{FirstAccount(player)}」").Sees(ContinueAgain).Seconds(12);
        Assert.True(player.CanSee(ContinueAgain), "The notice of the second tap went before the tap.");
        Assert.True(player.InGame(QNSDK_Mgr.IsLogin));
        player.Tap("開始遊戲").Sees("輸入名字").StopsSeeing(ContinueAgain);

        // Another profile's first account is its own, and is not called by this one's name.
        var other = Playtest.Player(2).ReachTitle();
        other.Tap("開始遊戲").Sees("帳號登入").Sees(FirstAccount(other));
        Assert.False(other.CanSee(FirstAccount(player)), "Two profiles call their accounts by one name.");
    }

    static string FirstAccount(Player player) => $"玩家檔案 {player.Profile} 的帳號 1";

    const string ContinueAgain = "再點一下「開始遊戲」進入遊戲";

    [Fact]
    public void A_start_after_signing_in_signs_in_again_without_asking()
    {
        var player = Start().ReachTitle();
        player.Tap("開始遊戲").Sees("帳號登入").Tap("登入").Sees($"已登入「{FirstAccount(player)}」");

        player.Restart().ReachTitle().Tap("開始遊戲").Sees($"已登入「{FirstAccount(player)}」").Sees(ContinueAgain);
        Assert.False(player.CanSee("帳號登入"), "The sign-in asked again after a restart.");
        player.Until(() => player.InGame(QNSDK_Mgr.IsLogin), "the sign-in");
    }

    [Fact]
    public void Signing_out_at_the_title_signs_in_again_and_never_logs_the_token()
    {
        var player = Start().ReachTitle().Tap("選單").Tap("帳號管理").Tap("登入").Sees("目前帳號");
        var log = Path.Combine(player.DataFolder, "log.txt");
        player.InGame(() => { (Log.Enabled, Log.Output) = (true, new StreamWriter(log) { AutoFlush = true }); });

        // Signed out, the notice that the next tap goes in is gone; signed in again, it is told again.
        player.Tap("登出").StopsSeeing(ContinueAgain).Tap("登入").Sees("已登入").Sees(ContinueAgain).Frames(2);

        var token = player.InGame(QNSDK_Mgr.GetLoginToken);
        player.Quit();
        var written = File.ReadAllText(log) + File.ReadAllText(Path.Combine(player.DataFolder, "services.log"));
        Assert.Contains("SetData key=enterServer", written);
        Assert.Contains("af_login", written);
        Assert.DoesNotContain(token, written);
    }

    [Fact]
    public void Web_pages_show_inside_the_window_and_close()
    {
        var player = Start().ReachTitle();

        player.Tap("最新消息").Sees("學園的大門").Tap("Close").StopsSeeing("學園的大門");
        player.Tap("選單").Tap("聯絡我們").Tap("隱私權政策").Sees("不會傳送到其他地方").Back().StopsSeeing("不會傳送到其他地方");
        player.Tap("同意").Sees("沒有客服人員").Sees("您的編號：還沒有").Sees("遊戲版本：");
    }

    [Fact]
    public void The_inquiry_page_shows_the_number_that_it_asks_the_player_to_give()
    {
        var player = Enter();
        var id = UserId(player);

        player.Restart().Tap("選單").Tap("聯絡我們").Tap("同意").Sees("沒有客服人員").Sees($"您的編號：{id}");
    }

    [Theory]
    [InlineData("PIN_CODE=1234567", "1234567")]
    [InlineData("PIN", "PIN")]
    public void A_page_message_reaches_the_opener(string message, string expected)
    {
        var player = Start().ReachTitle();
        var log = Path.Combine(player.DataFolder, "log.txt");
        player.InGame(() => { (Log.Enabled, Log.Output) = (true, new StreamWriter(log) { AutoFlush = true }); });

        player.InGame(() => WebViewWindow.Create().Init(URLDefine.csINFO, result => Preferences.SetString("result", result)));
        player.Sees("學園的大門").InGame(() => Scenes.Find<WebViewObject>()!.LoadURL("greenvine:" + message));
        player.Seconds(1).Tap("Close").Seconds(1);

        Assert.Equal(expected, player.InGame(() => Preferences.GetString("result")));
        player.Quit();
        var written = File.ReadAllText(log);
        Assert.Contains("callback(", written);
        Assert.DoesNotContain("1234567", written);
    }

    [Fact]
    public void A_takeover_code_moves_the_player_to_another_profile()
    {
        var owner = Enter();
        owner.InGame(() => TakeoverCodeWindow.Create().Init()).Tap("確定").Tap("複製");
        var lines = owner.InGame(() => App.Host.Clipboard).Split("\r\n").Select(line => line.Split('：')[1]).ToList();
        Assert.Equal($"{UserId(owner)}", lines[0]);
        owner.Quit();

        var heir = Playtest.Player(2).Enter();
        heir.InGame(() => TakeoverCodeExecWindow.Create().Init()).Tap("輸入繼承碼").Type(lines[1]).Tap("輸入編號").Type("x");
        heir.Tap("繼承").Tap("確定").Seconds(1).Tap("x").Press(Key.Backspace).Type(lines[0]);
        heir.Tap("繼承").Tap("確定").Sees("引き継ぎが完了しました。").Tap("確認").Enter();

        Assert.Equal(lines[0], $"{UserId(heir)}");
    }

    /// <summary>
    /// The share and the phone binding happen with services that answer the client alone. A share promises nothing and the world pays
    /// nothing for it, so its window shows nothing of a reward; the binding window promises free gems by the present box, and a binding
    /// pays them there once, as the window then says.
    /// </summary>
    [Fact]
    public void The_share_pays_nothing_and_the_phone_binding_pays_what_its_window_promises_once()
    {
        var player = Enter();
        var presents = player.Stored.State<PresentBox>().Presents.Count;

        player.InGame(() => FacebookView.CreateFacebook().Init());
        // A share that went well is told so, and no reward comes of it.
        player.Tap("分享圖片").Sees("分享成功").Tap("確認").StopsSeeing("分享成功");
        Assert.False(player.CanSee("獎勵已發放"));
        player.Back().StopsSeeing("分享圖片");
        Assert.Equal(presents, player.Stored.State<PresentBox>().Presents.Count);

        player.InGame(() => Prefab.Spawn<PhoneBindWindow>(PhoneBindWindow.TemplatePath).Init());
        player.Sees("成功綁定手機可以獲得200克隆（免費）獎勵，通過郵件發送").Tap("綁定").Sees("獎勵已發放").Sees("此賬號已綁定手機");
        Assert.Equal(1, player.InGame(() => PhoneBindWindow.bindPhone));
        Assert.Equal(presents + 1, player.Stored.State<PresentBox>().Presents.Count);
    }

    [Theory]
    [InlineData("同意", EButtonKind.eDECIDE)]
    [InlineData("不同意", EButtonKind.eCANCEL)]
    public void The_terms_window_reports_the_answer(string button, EButtonKind expected)
    {
        var player = Start().ReachTitle();

        player.InGame(() => DialogTermOfService.Create().Init(answer => Preferences.SetInt("answer", (int)answer), isUpdate: true));
        player.Sees("需要再次同意").Tap(button).StopsSeeing("需要再次同意").Frames(5);

        Assert.Equal((int)expected, player.InGame(() => Preferences.GetInt("answer")));
    }

    static long UserId(Player player) => player.InGame(() => GameStateManager.Instance.iUserID);
}
