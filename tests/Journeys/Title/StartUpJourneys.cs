/*
 * Plays the client from its first start to the hall and checks the opening, title, character
 * making, sign-in, content download and the answers to damaged files or a refusing server. A test
 * gets its player from Start or Enter, steers by the texts on screen, then checks the screen, game
 * state read through InGame, the stored save, the profile's folder or the world's request log.
 * Continue carries a player from the title through the sign-in, and Arrives waits for the scene
 * that follows. Switches of the world and a new request log must be set before the step they are
 * meant to affect or record.
 */
using System.Collections.Concurrent;
using System.Globalization;
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Journeys;

public class StartUpJourneys : Journey
{
    /// <summary>
    /// The same label stands on the title and on the step after the sign-in, which is why Continue
    /// taps it twice.
    /// </summary>
    const string Begin = "開始遊戲";

    /// <summary>
    /// A name the world would refuse is refused where it is typed: the start button stays shut, and says why, before the question of the
    /// character's gender can be asked; a name that the world takes opens it again.
    /// </summary>
    [Fact]
    public void A_name_in_a_script_the_game_cannot_show_is_refused_as_it_is_typed_before_the_gender_question()
    {
        var player = Start().Sees("一顆發光的種子").Tap(640, 360).Sees("版本 : 3.5.0");
        Continue(player).Tap("女性").Tap("輸入名字").Type("สมชาย");
        // The second of waiting gives a wrongly asked question time to appear; without it the
        // check below could pass too early.
        player.Tap("出發").Seconds(1);
        Assert.False(player.CanSee("可以嗎？"), "the gender question was asked of a name the world refuses");
        Assert.True(player.CanSee("名字含有無法使用的文字。"), "the start button did not say why it stays shut");

        player.Tap("確認").StopsSeeing("名字含有無法使用的文字。").Tap("NameField");
        // One press for each of the five characters of the refused name, so that the next name is
        // typed into an empty field.
        for (var letters = 0; letters < 5; letters++)
            player.Press(Key.Backspace);
        player.Type("小藤").Tap("出發").Sees("女性可以嗎？");
    }

    [Fact]
    public void A_fresh_start_makes_a_character_and_a_restart_finds_it_again()
    {
        var player = Start().Sees("一顆發光的種子").Tap(640, 360).Sees("版本 : 3.5.0");
        Continue(player).Tap("男性").Tap("輸入名字").Type("一二三四五六七八九");
        // Nine characters were typed and the field keeps the first seven.
        Assert.Equal("一二三四五六七", player.InGame(() => Scenes.Find<CharaSelectManager>()!.Owner.GetBelow<TextField>()!.Value));
        // The frames after the question let its window come to rest before its rectangle is
        // compared with the name's.
        player.Tap("出發").Sees("男性可以嗎？").Frames(40);
        // The name stays in sight beside the question, so that the player sees what is being confirmed.
        var (name, window) = player.InGame(() => (
            OnScreen.Texts().Single(seen => seen.Text == "一二三四五六七").ScreenRect,
            OnScreen.RectOf(Scenes.Find<DialogCommon>()!.Owner.Find("Window")!.Get<Sprite>()!)));
        Assert.False(name.Overlaps(window), $"The name at {name} lies under the confirmation at {window}.");
        player.Tap("確定");

        player.Sees("資料檢查中...").Sees("資料載入中...");
        Arrives(player, eSystemMenuKind.Academy);
        var look = player.Stored.Party.Owned(1).Look!;
        // Gender 1 is what the choice of 男性 stores; the name is stored as the field cut it.
        Assert.Equal(("一二三四五六七", 1, 2), (look.NAME, look.GEN, look.HAI));
        Assert.True(File.Exists(Path.Combine(player.DataFolder, "Caches", "old_version.dat")));

        var id = player.Stored.Id;
        // Replaced before the restart, so that the downloads of the first start do not count
        // against the second.
        var requests = player.World.Switches.RequestLog = new ConcurrentQueue<string>();
        player.Restart().Sees(Begin).Sees($"USER ID : {id}");
        // The plate draws its line one character to an item, so the text is put together again
        // from left to right.
        var letters = player.Look().Where(item => item.Name.StartsWith("Letter")).OrderBy(item => item.X).Select(item => item.Text);
        Assert.Equal("一二三四五六七的青藤書屋", string.Concat(letters));

        Arrives(Continue(player), eSystemMenuKind.Academy);
        Assert.Equal(id, player.InGame(() => GameStateManager.Instance.iUserID));
        // With the cache still current, the second start makes no character and fetches no table
        // or version list; it reads only the header, once, to find that out.
        Assert.DoesNotContain(requests, path => path.Contains("salon") || path.Contains("/Master/") || path.Contains("/Lists/"));
        Assert.Single(requests, path => path.EndsWith(VersionHeaderList.FileName));
    }

    [Fact]
    public void A_message_told_as_the_game_starts_shows_over_the_title_and_the_title_goes_on_under_it()
    {
        const string Told = "無法讀取世界的存檔。";
        var player = Start(Save.Early).InGame(() => PlayerNotice.Tell(Told));

        // Seeing the start button while the message is still up proves that the title was not held
        // back by it.
        player.Sees(Told).Sees(Begin).Tap("確認").StopsSeeing(Told);
        Continue(player).Sees("有更新資料可以下載");
    }

    /// <summary>
    /// Both files are tried with unreadable bytes and with a folder standing where the file
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", "damaged")]
    [InlineData("preferences.json", "a folder")]
    [InlineData("accounts.json", "damaged")]
    [InlineData("accounts.json", "a folder")]
    public void A_damaged_file_of_the_profile_is_set_aside_and_told_once_over_the_title(string name, string damage)
    {
        var player = Start(Save.Early).Sees(Begin).Quit();
        var file = Path.Combine(player.DataFolder, name);
        // The file has to go first, since no folder can be made under a name that a file holds.
        File.Delete(file);
        // Creating the inner folder creates the outer one too, so what has to be set aside is a
        // folder that is not empty.
        if (damage == "a folder") Directory.CreateDirectory(Path.Combine(file, "inside"));
        else File.WriteAllBytes(file, [0x7B, 0x9F, 0x00, 0x42, 0xFF]);

        var aside = file + ".damaged1";
        // The two files have messages of their own. Line ends are brought to a single line feed,
        // the form in which the screen's text is compared.
        var told = (name == Desktop.AccountBook.FileName ? Desktop.AccountBook.DamagedMessage(file, aside) : DamagedSettings.MessageFor(file, aside))
            .Replace("\r\n", "\n");
        player.Start().Sees(told).Sees(Begin).Tap("確認").StopsSeeing(told);
        Assert.True(Path.Exists(aside));

        // The second start finds the files written anew, so the message must not return; this is
        // checked only once the title has been passed.
        player.Restart().Sees(Begin);
        Continue(player).Sees("有更新資料可以下載");
        Assert.False(player.CanSee(told));
    }

    [Fact]
    public void A_later_message_about_the_same_thing_takes_the_place_of_the_earlier_and_others_stay()
    {
        // The second argument names what a message is about. The first message has none, so the
        // later one about "world" replaces only the second.
        var player = Start(Save.Early).InGame(() =>
        {
            PlayerNotice.Tell("設定檔已經在另一個視窗開啟了。");
            PlayerNotice.Tell("本機世界無法啟動。", "world");
        });
        player.Sees("本機世界無法啟動").InGame(() => PlayerNotice.Tell("本機世界已經啟動了。", "world"));

        // The replacement is confirmed first, and only then does the message without a subject,
        // told before it, have its turn.
        player.Sees("本機世界已經啟動了").StopsSeeing("本機世界無法啟動").Tap("確認").StopsSeeing("本機世界已經啟動了");
        player.Sees("設定檔已經在另一個視窗開啟了").Tap("確認").StopsSeeing("設定檔已經在另一個視窗開啟了");
    }

    [Fact]
    public void A_name_in_latin_letters_reads_as_a_word_on_the_title_plate()
    {
        var player = Start().Sees("一顆發光的種子").Tap(640, 360).Sees("版本 : 3.5.0");
        Continue(player).Tap("女性").Tap("輸入名字").Type("Lin").Tap("出發").Tap("確定");
        Arrives(player, eSystemMenuKind.Academy);

        player.Restart().Sees(Begin);
        // Items without text are left out, as they would add gaps to the steps measured below.
        var letters = player.Look().Where(item => item.Name.StartsWith("Letter") && item.Text != "").OrderBy(item => item.X).ToList();
        Assert.Equal("Lin的青藤書屋", string.Concat(letters.Select(item => item.Text)));
        // Eight characters give seven steps: 0 and 1 lie within "Lin", 2 leads from the n to 的,
        // and 3 to 6 lie between the Chinese characters. Step 2 joins the two scripts and is not
        // checked.
        var steps = letters.Zip(letters.Skip(1), (left, right) => right.X - left.X).ToList();
        var wide = steps[3..].Average();
        // Latin letters must stand closer than seven tenths of a Chinese step, yet at least 1
        // apart, so that they do not fall on one another.
        Assert.All(steps[..2], step => Assert.InRange(step, 1, wide * 0.7));
        Assert.All(steps[3..], step => Assert.InRange(step, wide - 1, wide + 1));
    }

    [Fact]
    public void An_update_is_announced_with_its_size_and_can_be_declined()
    {
        var player = Enter().Quit();
        // Deleted while the game is closed, so that the next start finds exactly one file of a
        // full cache missing.
        File.Delete(Path.Combine(player.DataFolder, "Caches", "Master", "Item", "item.dat"));

        Continue(player.Start()).Sees("千字節的更新資料").Tap("取消").Sees(Begin);
        // The log begins after the refusal, so it holds only what accepting the update fetches.
        var requests = player.World.Switches.RequestLog = new ConcurrentQueue<string>();
        // The player is signed in already, so the start button leads straight back to the update
        // question without the steps of Continue.
        Arrives(player.Tap(Begin).Tap("確定"), eSystemMenuKind.Academy);

        Assert.EndsWith("item.dat", Assert.Single(requests, path => path.Contains("/Master/")));
    }

    /// <summary>
    /// A wide window and a 4:3 one, since the layout has to hold in both shapes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_update_question_keeps_its_message_clear_of_its_titles_rule(int width, int height)
    {
        var player = Enter().Quit();
        File.Delete(Path.Combine(player.DataFolder, "Caches", "Master", "Item", "item.dat"));

        Continue(player.Start().Resize(width, height)).Sees("千字節的更新資料").Seconds(0.5f);
        LaidOutWell(player.Layout());
    }

    [Fact]
    public void A_changed_item_name_is_offered_by_its_size_fetched_alone_and_shown()
    {
        const int Berry = 10220001;
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user => user.GiveItem(Berry, 50));
        // Entering once fills the cache with the unchanged content, so that the renamed table is
        // the only difference later.
        player.Enter().Quit();

        using var content = new RepublishedContent(Playtest.Content);
        var items = content.Read<MasterItemList>("Master/Item/item");
        items.Load(Berry)!.NAME = "晨露紅莓";
        // Publishing also renews the hash, size and stamp in the version list and the header; a
        // changed file alone would not be offered as an update.
        content.Publish("Master/Item/item", items);
        // The folder is exchanged while the world is stopped, so that it starts up with the
        // changed content.
        Playtest.StopWorld();
        Playtest.Content = content.Folder;
        Playtest.StartWorld();

        Continue(player.Start()).Sees("千字節的更新資料").Tap("取消").Sees(Begin);
        var requests = player.World.Switches.RequestLog = new ConcurrentQueue<string>();
        Arrives(player.Tap(Begin).Tap("確定"), eSystemMenuKind.Academy);

        // Lists and header are read to find out what changed, so they are left out and only the
        // content files themselves are counted.
        var files = requests.Where(path => path.Contains("/Android/") && !path.Contains("/Lists/") && !path.EndsWith(VersionHeaderList.FileName));
        Assert.EndsWith("/Master/Item/item.dat", Assert.Single(files));
        player.OpenMenu("背包").Tap("晨露紅莓").Sees("晨露紅莓");
    }

    [Fact]
    public void A_damaged_bundle_is_reported_and_fetched_again()
    {
        var player = Start(Save.Late).ReachTitle();
        // Set at the title, before the download that it is to spoil has begun.
        player.World.Switches.Damage("Item/item.dat");

        // The first tap accepts the update and the last one closes the failure message, after
        // which the fetch must succeed without a further question.
        Continue(player).Tap("確定").Sees("保存檔失敗").Tap("確認");

        Arrives(player, eSystemMenuKind.Academy);
    }

    /// <summary>
    /// The flag tells whether the entry ought to be a file; the test puts the other kind in its
    /// place.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", true)]
    [InlineData("services.log", true)]
    [InlineData("Caches", false)]
    [InlineData("Documents", false)]
    [InlineData("tmp", false)]
    public void A_profile_entry_of_the_wrong_kind_is_set_aside_and_the_game_starts(string entry, bool isFile)
    {
        var player = Enter().Quit();
        var path = Path.Combine(player.DataFolder, entry);
        if (isFile)
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.Delete(path, recursive: true);
            File.WriteAllText(path, "not a folder");
        }

        // The settings set aside are told over the title, and the player reads that first.
        player.Start();
        if (entry == "preferences.json")
            player.Sees(DamagedSettings.MessageFor(path, path + ".damaged1").Replace("\r\n", "\n")).Tap("確認");
        player.Enter();

        Assert.True(Path.Exists(path + ".damaged1"));
        // Path.Exists above accepts either kind, whereas this asks for the right one: a file
        // stands again at the two file entries, and none at the three folder entries.
        Assert.Equal(isFile, File.Exists(path));
    }

    [Fact]
    public void A_tap_during_the_download_sounds_and_shows_another_tip_and_the_gauge_rises()
    {
        var player = Start(Save.Late).ReachTitle();
        // Holding one file back for eight seconds keeps the download screen up while the six taps
        // are made.
        player.World.Switches.Delay("Item/item.dat", TimeSpan.FromSeconds(8));
        Continue(player).Tap("確定").Sees("資料檢查中...").Seconds(1);

        // The frame of the latest sound effect; a higher number after a tap means that the tap
        // sounded.
        int Sounded() => player.InGame(() => Sound_Manager.GetInst().LastEffectFrame);
        List<(string Tip, bool Sounded)> taps = [];
        for (var tap = 0; tap < 6; tap++)
        {
            var before = Sounded();
            // The tip is recognised by its height on the screen, as its wording changes from tap
            // to tap.
            var tip = player.Tap(640, 300).Look().First(item => item.Y is > 240 and < 340).Text;
            taps.Add((tip, Sounded() > before));
        }

        // The same tip may come up more than once in the six taps, so only a second different one
        // is required.
        Assert.True(taps.Select(tap => tap.Tip).Distinct().Count() > 1);
        Assert.All(taps, tap => Assert.True(tap.Sounded));

        // Frame by frame from the check to the end of the load, which may take a single frame.
        List<string> shown = [];
        // Both the check and the load begin with 資料, so the loop ends at the first frame that
        // shows neither.
        while (player.Frames(1).Look().FirstOrDefault(item => item.Text.StartsWith("資料")) is { } progress)
            shown.Add(progress.Text);

        // Drops the lines of the check, and folds frames with the same percentage into one.
        var loading = shown.SkipWhile(text => !text.StartsWith("資料載入中...")).Distinct().ToList();
        Assert.Equal(["資料載入中...0.00%", "資料載入中...100.00%"], [loading[0], loading[^1]]);
        Assert.All(loading, text => Assert.Matches(@"^資料載入中\.\.\.\d+\.\d\d%$", text));
    }

    [Fact]
    public void The_opening_ends_by_itself_and_returns_after_five_idle_minutes_unless_the_menu_is_open()
    {
        var player = Start().Sees("新的學徒").Sees(Begin).Tap("選單");
        Assert.Equal(eMusicID.Title, player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID()));

        // At a hundredfold speed four seconds count as 400, more than the 300 of five idle
        // minutes, yet the open menu keeps the title in place.
        player.InGame(() => System_TimeManager.SetTimeScale(100)).Seconds(4);
        Assert.True(player.CanSee("聯絡我們"));

        // Idle time counts from the closing of the menu: 2.5 seconds make 250, still short of 300,
        // and the three seconds allowed below carry it past.
        player.Back().Seconds(2.5f);
        Assert.True(player.CanTap(Begin));
        player.Sees("輕觸畫面跳過", seconds: 3);
    }

    [Fact]
    public void A_movie_that_cannot_be_read_is_reported_and_leads_to_the_title()
    {
        var player = Start().Sees("輕觸畫面跳過");

        player.InGame(() =>
        {
            var movie = Scenes.Find<MoviePlayer>()!;
            movie.FileName = "missing.mp4";
            movie.Play();
        });

        player.Sees("ErrorCode2:MEDIA_ERROR_IO").Seconds(1).Back().Sees(Begin);
    }

    [Fact]
    public void A_forced_update_asks_again_until_the_client_is_accepted()
    {
        var player = Start();
        player.World.Switches.ForcedUpdate = true;

        // Seeing the question go and come back proves that it was asked anew and did not merely
        // stay up.
        player.Sees("有新版本可以下載").Tap("確定").StopsSeeing("有新版本可以下載").Sees("有新版本可以下載");
        player.World.Switches.ForcedUpdate = false;

        player.Tap("確定").ReachTitle();
    }

    [Fact]
    public void Declining_a_forced_update_closes_the_game()
    {
        var player = Start();
        player.World.Switches.ForcedUpdate = true;

        player.Sees("有新版本可以下載").Tap("取消").Until(() => !player.IsRunning, "the game to close");
    }

    /// <summary>
    /// Without a setting the world names a store page and it is opened; a bare word or an empty
    /// text opens nothing.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("store", false)]
    [InlineData("", false)]
    public void A_forced_update_opens_the_store_page_only_when_the_server_names_one(string? addresses, bool opens)
    {
        var player = Start();
        (player.World.Switches.ForcedUpdate, player.World.Switches.StoreAddresses) = (true, addresses);

        player.Sees("有新版本可以下載").Tap("確定").StopsSeeing("有新版本可以下載").Sees("有新版本可以下載");

        var opened = player.InGame(() => ((HeadlessHost)App.Host).OpenedAddresses.ToArray());
        Assert.Equal(opens, opened.Length == 1 && opened[0].EndsWith("/store/apps/details", StringComparison.Ordinal));
        // The line above would also hold for a wrong or a second address when none is expected, so
        // here the list must be empty.
        Assert.True(opens || opened.Length == 0);
    }

    [Fact]
    public void A_refused_server_information_is_shown_and_asked_again()
    {
        var player = Start();
        player.World.Switches.Refuse("title/server/Info");

        // The refusal and its error code are two messages, closed one after the other before the
        // title asks again.
        player.Sees("伺服器拒絕了這項要求").Tap("確認").Sees("錯誤代碼").Tap("確認").ReachTitle();
    }

    [Fact]
    public void A_refused_tutorial_summary_does_not_go_on_as_a_new_player()
    {
        var player = Start(Save.Late).ReachTitle();
        player.World.Switches.Refuse("tuto/Summary");

        Continue(player).Tap("確定").Sees("即將返回標題");
        // The back key is pressed anew at each try until the start button can be tapped.
        player.Until(() => player.Back().CanTap(Begin), "the title screen");

        Assert.Equal(eSystemMenuKind.Title, player.InGame(() => GetInst().GetNowMenu()));
    }

    [Fact]
    public void A_refused_home_entry_before_the_tutorial_field_leads_back_to_the_title_screen()
    {
        var player = Start(Save.Late).ReachTitle();
        // Leaves only the first academy lesson finished, which places the player just before the
        // tutorial field.
        player.World.Change(player.Profile, user =>
        {
            user.State<Tutorials.Finished>().Ids.Clear();
            user.FinishTutorial(eTutorial.Main01_Academy001);
        });
        player.World.Switches.Refuse("home/Enter");

        Continue(player).Tap("確定").Sees("伺服器拒絕了這項要求").Back().Sees(Begin);
    }

    [Fact]
    public void Clearing_the_cache_empties_it_and_starts_the_title_over()
    {
        var player = Enter().Restart().Tap("刪除暫存").Tap("確定").StopsSeeing(Begin).Sees(Begin);

        // Only files are looked for, so emptied folders may remain.
        Assert.Empty(Directory.GetFiles(Path.Combine(player.DataFolder, "Caches"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_request_during_a_scene_change_follows_it_and_a_repeat_is_dropped()
    {
        var player = Start().ReachTitle();
        var requests = player.World.Switches.RequestLog = new ConcurrentQueue<string>();

        player.InGame(() =>
        {
            // Both requests fall into one frame: the first starts the change to the opening, and
            // the second has to wait for it.
            GetInst().SetMenuRequest(eSystemMenuKind.Opening, true, true, true);
            GetInst().SetMenuRequest(eSystemMenuKind.Title, true, true, true);
        });
        player.Until(() => player.InGame(() => Scenes.Find<OpeningManager>() != null), "the opening").Frames(2);
        // Asks for the title again while the waiting request is already leading there; the three
        // seconds give a wrongly kept repeat time to show itself.
        player.InGame(() => GetInst().SetMenuRequest(eSystemMenuKind.Title, true, true, true)).Sees(Begin).Seconds(3);

        // A start of the title asks for the server's information, so a single request means that
        // the title was started once.
        Assert.Single(requests, path => path.EndsWith("server/Info"));
    }

    // The account service asks only until the player has signed in once; after that a start signs in by itself.
    static Player Continue(Player player)
    {
        // Expects the title with its start button. What follows the last tap depends on the
        // player: the choice of a character, the update question or the next scene.
        player.Tap(Begin).Until(() => player.CanTap("登入") || player.CanSee("已登入"), "the sign-in");
        if (player.CanTap("登入"))
            player.Tap("登入");
        return player.Sees("已登入").Tap(Begin);
    }

    /// <summary>
    /// Waits on the menu manager's current scene rather than on a text, so it also holds for scenes
    /// with nothing fixed to read.
    /// </summary>
    static void Arrives(Player player, eSystemMenuKind scene) =>
        player.Until(() => player.InGame(() => GetInst().GetNowMenu()) == scene, $"the scene {scene}");
}
