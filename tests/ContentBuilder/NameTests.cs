using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>Each thing of the names list in docs/names.md goes by its one name in every text of the game.</summary>
public partial class NameTests
{
    static readonly string[] TextFiles = [".cs", ".yaml", ".json", ".txt", ".csv", ".svg"];

    [Fact]
    public void Every_text_of_the_game_calls_each_listed_thing_by_its_one_name()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        Assert.Contains("綠藤學院", names.Wrong);
        Assert.Contains("\"採收\"", names.Fixed);

        var found = Sources().SelectMany(file => names.Find(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Texts that call a thing by a name it does not have:\n" + string.Join('\n', found));
    }

    [Fact]
    public void Every_fixed_text_of_the_names_list_is_written_so_in_a_source()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var texts = Sources().Select(File.ReadAllText).ToList();
        var stale = names.Fixed.Where(text => !texts.Any(source => source.Contains(text, StringComparison.Ordinal))).ToList();
        Assert.True(stale.Count == 0, "Fixed texts that no source holds any more, which the list keeps for nothing:\n" + string.Join('\n', stale));
    }

    [Fact]
    public void Every_set_of_close_words_that_the_game_uses_twice_is_settled_by_the_names_list()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        Assert.Contains(names.Close, set => set.Contains("材料"));

        var files = Sources().Select(file => (Path.GetRelativePath(Root(), file), (IReadOnlyList<string>)File.ReadAllLines(file))).ToList();
        var unsettled = names.Unsettled(files).ToList();
        Assert.True(unsettled.Count == 0, "Close words that the game uses for one thing, which the names list does not settle:\n" + string.Join('\n', unsettled));
    }

    [Fact]
    public void A_set_of_close_words_is_unsettled_while_two_of_its_words_are_used_and_no_row_names_them_apart()
    {
        var names = NameList.Read("""
            | Thing | Name | Not |
            |---|---|---|
            | What goes into the cauldron | 材料 | 素材 |
            | A button that takes what a window says | 確定 | |
            | A button that closes a message | 確認 | |

            ## Close words

            - 材料, 素材
            - 確定, 確認
            - 夥伴, 同伴
            - 倉庫, 儲藏室

            ## Fixed texts

            - `"借來的儲藏室"`
            """);
        (string, IReadOnlyList<string>)[] files =
        [
            ("a.yaml", ["- {DESC: 用素材調合。}", "- {DESC: 材料不足}", "- {DESC: 一名同伴倒下了。}"]),
            ("b.cs", ["Button(\"確定\"); Button(\"確認\");", "Text(\"夥伴\");", "Text(\"倉庫\"); Text(\"借來的儲藏室\");"]),
        ];

        Assert.Equal(["夥伴, 同伴: 夥伴 (b.cs:2), 同伴 (a.yaml:3)"], names.Unsettled(files));
    }

    [Fact]
    public void The_check_finds_a_name_that_a_thing_does_not_have_but_not_inside_its_own_name_nor_in_a_fixed_text()
    {
        var names = NameList.Read("""
            | Thing | Name | Not |
            |---|---|---|
            | The craft | 調合 | 鍊金術 |
            | One who practises it | 鍊金術師 | 鍊金術士 |
            | A button that takes what a window says | 確定 | OK |
            | The game's news | 最新消息 | Greenvine |
            | What is still being read | 載入中 | 加載 |
            | A level rising | 等級提升 | LEVEL UP |
            | An attack that hits nothing | 未命中 | MISS |

            ## Taiwan's usage

            - 這兒 → 這裡
            - 屏幕 → 螢幕

            ## Fixed texts

            - `"鍊金術師裝備"`
            - `SetButton("OK"`
            """);
        string[] lines =
        [
            """title: "鍊金術等級提升",""",
            """- {NAME: 見習鍊金術士, DESC: 鍊金術師的學徒}""",
            """Entry(EFilterKind.eEQUIP_ALCKEMY, "鍊金術師裝備"),""",
            """window.Footer().Button("OK", Style.Decide, OnClose);""",
            """dialog.SetButton("OK", EButtonKind.eDECIDE);""",
            """["/news/"] = new("最新消息", "歡迎來到 Greenvine！"),""",
            """SDL_SetHint(SDL_HINT_APP_NAME, "Greenvine"); // and OK""",
            """Entry(EFilterKind.eALTER_OK, "可以調合"),""",
            """ConnectingIcon.DispRequest("加   載   中");""",
            """info.m_goLevelUp = card.Badge("LEVEL UP!").Named("LvUp_Dir_Txt_Anm");""",
            """// a LEVEL UP mark""",
            """ui.Text(Style.Title, "MISS").Tinted(Palette.Tan);""",
            """Log.Info("MISSION");""",
            """- [eCHARA_TALK, "2009", 船夫老葦, 好，我就在這兒，想坐船再來找我。]""",
            """Paragraph("請把整個螢幕的畫面截下來。");""",
        ];

        Assert.Equal(
            ["a.cs:1: 鍊金術 (調合)", "a.cs:2: 鍊金術士 (鍊金術師)", "a.cs:4: OK (確定)", "a.cs:6: Greenvine (最新消息)", "a.cs:9: 加載 (載入中)",
                "a.cs:10: LEVEL UP (等級提升)", "a.cs:12: MISS (未命中)", "a.cs:14: 這兒 (這裡)"],
            names.Find("a.cs", lines));
    }

    [Fact]
    public void The_check_finds_every_name_that_the_names_list_refuses_where_a_text_shows_it_alone()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        Assert.Contains("總戰力", names.Wrong);
        Assert.Contains("獲取", names.Wrong);
        Assert.Contains("學園公告", names.Right);

        // Each refused name in a label's sentence, as code writes it: a quoted text as the whole label, a mark before or after a number with its number.
        static string Shown(string other) =>
            other.EndsWith('#') ? $"ui.Text(Style.Body, \"{other[..^1]}\" + number);"
            : other.StartsWith('#') ? $"ui.Text(Style.Body, number + \"{other[1..]}\");"
            : other.StartsWith('"') ? $"ui.Text(Style.Body, {other});"
            : $"ui.Text(Style.Body, \"把{other}看看\");";
        var missed = names.Wrong.Distinct().Where(other => !names.Find("a.cs", [Shown(other)]).Any()).ToList();
        Assert.True(missed.Count == 0, "Names that the list refuses and the check lets pass:\n" + string.Join('\n', missed));
        Assert.Empty(names.Find("a.cs", ["ui.Text(Style.Body, \"把鍊金術師看看\");", "ui.Text(Style.Body, \"把學園公告看看\");"]));
    }

    [Fact]
    public void Every_text_in_Chinese_writes_its_punctuation_full_width()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.HalfWidth(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Half-width punctuation in Chinese texts:\n" + string.Join('\n', found));
    }

    [Fact]
    public void Half_width_punctuation_is_found_where_it_touches_Chinese_in_a_shown_text_unless_fixed_Japanese_logged_or_a_comment()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"最後登入:"`
            """);
        string[] code =
        [
            """m_sTargetNumPrefix.Text = "要求數:";""",
            """label.Text = "等級(最大)" + "，生命!";""",
            """m_sLastLogin.Text = "最後登入:" + time;""",
            """Log.Info("表示数:" + count);""",
            """Ask("ダンジョン入り口に戻りますか?");""",
            """// 艾薇院長: the head of the school""",
            """text = $"{name}: {count}";""",
            """text = "學園,後山";""",
            """label.Text = "編號 : " + id;""",
        ];
        string[] table =
        [
            """- {NAME: 學園(東), DESC: 材料不足!}""",
            """# 蕈光洞窟: the cave under the wood""",
            """- [eCHARA_TALK, "2001", 艾薇院長, 歡迎來到學園。]""",
        ];

        Assert.Equal(["a.cs:1: 要求數:", "a.cs:2: 等級(最大), ，生命!", "a.cs:8: 學園,後山", "a.cs:9: 編號 : "], names.HalfWidth("a.cs", code));
        Assert.Equal(["b.yaml:1: NAME: 學園(東), DESC: 材料不足!"], names.HalfWidth("b.yaml", table));
    }

    [Fact]
    public void Every_text_that_the_game_shows_is_in_Chinese_outside_the_screens_that_keep_their_Japanese()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.Japanese(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Japanese texts outside the screens that keep their Japanese:\n" + string.Join('\n', found));
    }

    [Fact]
    public void Every_text_in_Chinese_writes_each_character_in_its_Traditional_form()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.JapaneseForms(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Chinese texts that write a character in its Japanese form:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_Japanese_form_is_found_in_a_Chinese_text_and_in_a_piece_that_code_joins_but_not_in_kana_kept_screens_fixed_texts_or_logs()
    {
        var names = NameList.Read("""
            ## Japanese

            - `src/Rooms/`

            ## Japanese forms

            - 撃→擊 体→體 単→單

            ## Fixed texts

            - `"範囲"`
            """);
        string[] code =
        [
            """row.Text(Style.Caption, "攻撃類型");""",
            """EBattleTargetAreaDefine.eALL => side + "全体",""",
            """label.Text = "敵方單體";""",
            """label.Text = "攻撃タイプ";""",
            """title.Text = "範囲";""",
            """Log.Info("敵全体");""",
            """// 全体 and 単体""",
        ];
        string[] table =
        [
            """- {Id: 1, Name: 青草果凍, Desc: 全体攻撃的招式。}""",
            """- {Id: 2, Name: 絨球兔, Desc: 一隻一隻打倒。}""",
        ];

        Assert.Equal(["src/Game/a.cs:1: 攻撃類型 (撃 for 擊)", "src/Game/a.cs:2: 全体 (体 for 體)"], names.JapaneseForms("src/Game/a.cs", code));
        Assert.Empty(names.JapaneseForms("src/Rooms/a.cs", code));
        Assert.Equal(["b.yaml:1: 全体攻撃的招式。 (体 for 體, 撃 for 擊)"], names.JapaneseForms("b.yaml", table));
    }

    [Fact]
    public void Every_goal_that_code_writes_puts_its_verb_before_what_it_acts_on()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.VerbsLast(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Goals that code writes with the verb after its name:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_verb_joined_after_a_name_is_found_but_not_one_that_a_word_leads_in_nor_a_verb_first_nor_a_kept_text()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `ItemName() + "交貨"`
            """);
        string[] code =
        [
            """m_sTargetName.Text = ItemName() + "獲得";""",
            """label.Text = $"{enemy.strName}討伐";""",
            """label.Text = kind + "系討伐";""",
            """label.Text = $"與{Character()}對話";""",
            """label.Text = $"向{Character()}提交{ItemName()}";""",
            """label.Text = "獲得" + ItemName();""",
            """label.Text = ItemName() + "交貨";""",
            """Log.Info(name + "獲得");""",
        ];

        Assert.Equal(["a.cs:1: 獲得", "a.cs:2: 討伐", "a.cs:3: 系討伐"], names.VerbsLast("a.cs", code));
        Assert.Empty(names.VerbsLast("b.yaml", code));
    }

    [Fact]
    public void No_name_of_the_table_is_a_word_that_Taiwans_usage_writes_otherwise()
    {
        Assert.Empty(NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md"))).NamesOfOtherUsage());
        var inverted = NameList.Read("""
            | Thing | Name | Not |
            |---|---|---|
            | How many of a thing the player has | 所持 | 持有 |
            | What goes into the cauldron | 材料 | 素材 |

            ## Taiwan's usage

            - 所持 → 持有
            - 信息 → 訊息
            """);
        Assert.Equal(["所持 (持有)"], inverted.NamesOfOtherUsage());
    }

    [Fact]
    public void Every_text_that_the_game_shows_holds_no_word_in_Latin_letters_but_those_listed()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.English(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Words in Latin letters in shown texts:\n" + string.Join('\n', found));
    }

    [Fact]
    public void Kana_and_Latin_words_are_found_in_what_is_shown_but_not_in_kept_screens_fixed_texts_logs_readings_or_listed_words()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"キャラ育成"` — the training screen's title
            - `"準備OK!"`

            ## Japanese

            - `src/Rooms/` — the rooms' screens

            ## Latin words

            - `Lv` — the short mark before a level
            """);
        string[] code =
        [
            """window.Title("キャラ育成");""",
            """card.Badge("NEW").At(Pivot.TopRight);""",
            """m_sUserID.Text = has ? "USER ID : " + id : "";""",
            """label.Text = $"Lv {level}";""",
            """Log.Info("ダンジョンに入ります");""",
            """Ask("ダンジョン入り口に戻りますか?");""",
            """Preferences.GetString("USERID");""",
            """text = "[c][ff4040ff]" + name + "[-][/c]召喚";""",
            """ui.Text(Style.Caption, "法師・賢者裝備");""",
            """Button("準備OK!", Style.Decide);""",
            """// a NEW badge, ゲージ""",
            """toggle.Button("OFF", Style.Neutral);""",
        ];
        string[] table =
        [
            """- {Id: 11, Name: 見習騎士套組, Kana: みならいきしせっと, Icon: 30010003}""",
            """- {Id: 12, Name: 旅人のフード, Desc: 擋雨的 hood}""",
            """<text x="320" y="246" font-size="25">G R E E N</text>""",
            """# ゲージ: a comment""",
        ];

        Assert.Equal(["src/Game/a.cs:6: ダンジョン入り口に戻りますか?"], names.Japanese("src/Game/a.cs", code));
        Assert.Empty(names.Japanese("src/Rooms/a.cs", code));
        Assert.Equal(["b.yaml:2: 旅人のフード"], names.Japanese("b.yaml", table));
        Assert.Equal(["a.cs:2: NEW (NEW)", "a.cs:3: USER, ID (USER ID : )", "a.cs:12: OFF (OFF)"], names.English("a.cs", code));
        Assert.Equal(["b.yaml:2: hood (擋雨的 hood)"], names.English("b.yaml", table));
        Assert.Equal(["c.svg:3: G R E E N (G R E E N)"], names.English("c.svg", table));
    }

    [Fact]
    public void Every_text_that_speaks_to_the_player_outside_a_talk_says_you_as_the_game_does_to_everyone()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.PlainYou(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Texts that say 你 to the player where a girl is 妳:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_plain_you_is_found_in_what_code_and_tables_show_but_not_in_a_talk_a_greeting_a_plural_or_a_kept_text()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"(由衷祝福正在前進路上的你)"`
            """);
        string[] code =
        [
            """Refusal.Unless(open, "你開的房間太多了。");""",
            """side.Paragraph("道具由您點選使用。");""",
            """label.Text = "你們先走吧" + GameUtil.YouMark + "，[你]也來";""",
            """(m_sEnglish, m_sChinese) = ("", "(由衷祝福正在前進路上的你)");""",
            """Log.Info("你好");""",
            """// 你 and 妳""",
        ];
        string[] table =
        [
            """- {Title: 轉蛋券, Message: 感謝你一直陪著學園的大家。}""",
            """- {iId: 201, eTab: Communication, strMessage: 你好！}""",
            """- [eCHARA_TALK, "3", 蘿莎, 你看，收穫不少喔！]""",
        ];

        Assert.Equal(["a.cs:1: 你開的房間太多了。"], names.PlainYou("a.cs", code));
        Assert.Equal(["b.yaml:1: 感謝你一直陪著學園的大家。", "b.yaml:3: 你看，收穫不少喔！"], names.PlainYou("b.yaml", table));
        Assert.Empty(names.PlainYou("c.adv.yaml", table));
    }

    [Fact]
    public void Every_text_that_counts_a_thing_names_its_counter_once()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.DoubledCounters(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Texts that count a thing with its counter twice:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_count_whose_counter_comes_again_in_the_word_it_counts_is_found_in_code_and_tables_but_not_a_label_and_its_count()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"次購買次數）"`
            """);
        string[] code =
        [
            """m_sLimit.Text = $"[FF8BEEFF]本日[-]剩餘[00FFBFFF]{left}次[-]購買次數";""",
            """label.Text = "剩餘" + left + "個收納個數";""",
            """label.Text = "本週還可挑戰" + left + "次";""",
            """label.Text = $"剩餘繼續次數：{left}次";""",
            """text += "\r\n（剩餘" + left + "次購買次數）";""",
            """Log.Info($"重試{count}次，連線次數超過");""",
            """// 5次購買次數""",
        ];
        string[] table =
        [
            """- {Id: 1, Desc: 每天可以領取3次獎勵次數。}""",
            """- {Id: 2, Desc: 參加人數：4人。}""",
            """- {Id: 3, Desc: 交出3個，提交個數會歸零。}""",
        ];

        Assert.Equal(["a.cs:1: 0次購買次數", "a.cs:2: 0個收納個數"], names.DoubledCounters("a.cs", code));
        Assert.Equal(["b.yaml:1: 3次獎勵次數"], names.DoubledCounters("b.yaml", table));
    }

    [Fact]
    public void Every_text_that_counts_a_thing_uses_Taiwans_counter_and_writes_its_words_whole()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file =>
        {
            var relative = Path.GetRelativePath(Root(), file);
            var lines = File.ReadAllLines(file);
            return names.ForeignCounters(relative, lines).Concat(names.SpacedOut(relative, lines));
        }).ToList();
        Assert.True(found.Count == 0, "Texts that count in another usage's counter or spell a word out:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_count_in_another_usages_counter_and_a_word_spelt_out_are_found_but_not_words_of_their_own_nor_kept_texts()
    {
        var names = NameList.Read("""
            ## Japanese

            - `src/Game/Multiplay/ExtraQuest/`

            ## Fixed texts

            - `"體"`
            """);
        string[] code =
        [
            """count.Text(Style.Caption, "回");""",
            """label.Text = "要求數：" + target + " 回";""",
            """label.Text = $"討伐{count}體";""",
            """label.Text = "戰鬥" + turns + "回合";""",
            """label.Text = $"消耗{cost}體力";""",
            """label.Text = "第" + chapter + "回";""",
            """m_sLimit.Text = $"剩餘{days}日";""",
            """m_sLimit.Text = $"{days}日前";""",
            """m_sSent.Text = $"{sent.Year}年{sent.Month}月{sent.Day}日";""",
            """m_sLimit.Text = "剩餘" + days + "天";""",
            """suffix.Text = "體";""",
            """ring.Text = "加　載　中";""",
            """label.Text = "升上 2 以後";""",
            """label.Text = "確定 取消";""",
            """Log.Info("加 載 中");""",
        ];
        string[] table =
        [
            """- {Id: 1, Desc: 每天可以挑戰3回。}""",
            """- {Id: 2, Desc: 獲得星砂2個，打倒5隻。}""",
            """- {Id: 4, Desc: 每月1日開始，持續3日。}""",
            """Categories: [[1, 裝備轉蛋], [2, 日常轉蛋]]""",
            """- {Id: 3, Title: 微 風 草 原}""",
        ];

        Assert.Equal(["a.cs:1: 0回", "a.cs:2: 0 回", "a.cs:3: 0體", "a.cs:7: 0日", "a.cs:8: 0日"], names.ForeignCounters("a.cs", code));
        Assert.Equal(["b.yaml:1: 3回", "b.yaml:3: 3日"], names.ForeignCounters("b.yaml", table));
        Assert.Empty(names.ForeignCounters("src/Game/Multiplay/ExtraQuest/a.cs", code));
        Assert.Equal(["a.cs:12: 加　載　中"], names.SpacedOut("a.cs", code));
        Assert.Equal(["b.yaml:5: 微 風 草 原"], names.SpacedOut("b.yaml", table));
    }

    [Fact]
    public void No_title_begins_with_a_number_that_says_nothing_of_it()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.NumberedTitles(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Titles that a number begins:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_title_that_a_number_begins_is_found_but_not_a_count_nor_a_kept_text()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"{cycle}期獎勵"`
            """);
        string[] code =
        [
            """SetTitle($"{m_iPageNow + 1}上期排行榜");""",
            """screen.Title(Style.Heading, "2排行榜獎勵");""",
            """SetTitle($"{days}天");""",
            """SetTitle($"第{page}頁");""",
            """SetTitle($"{cycle}期獎勵");""",
            """// SetTitle($"{page}上期排行榜");""",
        ];

        Assert.Equal(["a.cs:1: {m_iPageNow + 1}上期排行榜", "a.cs:2: 2排行榜獎勵"], names.NumberedTitles("a.cs", code));
    }

    [Fact]
    public void No_text_glues_a_number_to_the_front_of_a_title_or_a_buttons_caption()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var files = Sources().Select(file => (Path.GetRelativePath(Root(), file), (IReadOnlyList<string>)File.ReadAllLines(file))).ToList();
        var found = names.GluedToTitles(files).ToList();
        Assert.True(found.Count == 0, "Texts that glue a number to the front of a title:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_number_glued_before_a_caption_the_game_shows_is_found_but_not_a_name_before_it_a_count_or_a_kept_text()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"{cycle}上期排行榜"`
            """);
        (string, IReadOnlyList<string>)[] files =
        [
            ("a.cs", [
                """side.Button("上期排行榜", Style.Neutral, OnPast);""",
                """ribbon.Title(Style.Heading, "排行榜獎勵");""",
                """SetTitle($"{m_iPageNow + 1}上期排行榜");""",
                """label.Text = count + "排行榜獎勵";""",
                """label.Text = "2上期排行榜";""",
                """label.Text = areaName + "排行榜獎勵";""",
                """label.Text = $"{player.Name}上期排行榜";""",
                """label.Text = $"第{page}頁上期排行榜";""",
                """label.Text = $"{cycle}上期排行榜";""",
                """Log.Info($"{page}上期排行榜");""",
            ]),
            ("b.yaml", ["- {Id: 1, Name: 1上期排行榜}"]),
        ];

        Assert.Equal(["a.cs:3: {m_iPageNow + 1}上期排行榜", "a.cs:4: count + \"排行榜獎勵", "a.cs:5: 2上期排行榜"], names.GluedToTitles(files));
    }

    [Fact]
    public void No_sentence_begins_with_a_number_that_belongs_inside_it()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.NumberedSentences(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Sentences that a number begins:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_number_joined_before_a_sentences_first_word_is_found_but_not_one_that_it_counts_nor_a_kept_text()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"確定消耗克隆休息嗎？"`
            """);
        string[] code =
        [
            """label.Text = "客棧可以休息。\n" + price + "確定消耗乙太嗎？";""",
            """label.Text = $"{count}請選擇道具";""",
            """lines.Add($"{away}正在其他隊伍尋寶。");""",
            """text = "特性。" + "\n\n" + "確定變更特性嗎？";""",
            """label.Text = "客棧可以休息。\n" + price + "確定消耗克隆休息嗎？";""",
            """label.Text = "確定消耗" + price + "克隆嗎？";""",
            """label.Text = $"{count}個道具已送到禮物箱。";""",
            """Log.Info(count + "確定");""",
        ];
        string[] table =
        [
            """- {Id: 1, Desc: 打倒魔物。3要前往村子。}""",
            """- {Id: 2, Desc: 交出3個。}""",
        ];

        Assert.Equal(["a.cs:1: price確定", "a.cs:2: count請"], names.NumberedSentences("a.cs", code));
        Assert.Equal(["b.yaml:1: 3要"], names.NumberedSentences("b.yaml", table));
    }

    [Fact]
    public void Every_bracket_that_a_text_opens_it_closes()
    {
        var names = NameList.Read(File.ReadAllText(Path.Combine(Root(), "docs", "names.md")));
        var found = Sources().SelectMany(file => names.Unclosed(Path.GetRelativePath(Root(), file), File.ReadAllLines(file))).ToList();
        Assert.True(found.Count == 0, "Texts with a bracket that is not closed, or closed and not opened:\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_bracket_left_open_or_closed_unopened_is_found_but_not_one_whose_text_goes_on_in_the_next_literal()
    {
        var names = NameList.Read("""
            ## Fixed texts

            - `"\r\n今日剩餘"`
            """);
        string[] code =
        [
            """text += $"\r\n今日剩餘{left}次購買次數）";""",
            """label.Text = "打開選單裡的「任務」就找得到。";""",
            """label.Text = "【任務" + name;""",
            """label.Text = "（" + name + "）";""",
            """ask.Text = "確定以「" + name + "」開始嗎？";""",
        ];
        string[] table =
        [
            """- [eCHARA_TALK, "2001", 艾薇院長, 打開「任務就找得到。]""",
            """- {Id: 2, Desc: 可以在【選單】的【活動任務】參加。}""",
        ];

        Assert.Equal(["a.cs:1: ）", "a.cs:3: 【"], names.Unclosed("a.cs", code));
        Assert.Equal(["b.yaml:1: 「"], names.Unclosed("b.yaml", table));
    }

    [Fact]
    public void A_name_that_is_wrong_only_before_or_after_a_number_is_found_there_and_nowhere_else()
    {
        var names = NameList.Read("""
            | Thing | Name | Not |
            |---|---|---|
            | A level, in a sentence or a heading | 等級 | |
            | A level, as the short mark before its number | Lv | 等級# |
            | What a level makes usable, after the level on its lock | 解鎖 | #開放 |
            """);
        string[] lines =
        [
            """plate.Text = "等級" + level;""",
            """plate.Text = $"等級{level}";""",
            """plate.Text = "等級 30";""",
            """Text(Style.Caption, "調合等級");""",
            """Text(Style.Caption, "Lv");""",
            """- {NAME: 等級提升, DESC: 等級達到30後開放。}""",
            """label.Text = $"等級{level}以上的角色";""",
            """label.Text = "等級" + entry.LV + "必要";""",
            """window.m_goStatusNow = level.Text(Style.Caption, "等級").Hidden();""",
            """levels.Text(Style.Body, "等級提升");""",
            """mark.Text(Style.Strong, "調合等級5開放");""",
            """mark.Text = $"調合等級{level} 開放";""",
            """mark.Text = "調合等級" + level + "開放";""",
            """pill.Text(Style.Tiny, "調合等級7解鎖");""",
            """Guide.Init("傳送點已經開放");""",
            """LockedNote.Lock("之後的更新將會開放");""",
        ];

        Assert.Equal(["a.cs:1: 等級 before a number (Lv)", "a.cs:2: 等級 before a number (Lv)", "a.cs:3: 等級 before a number (Lv)",
                "a.cs:9: 等級 before a number (Lv)", "a.cs:11: 開放 after a number (解鎖)", "a.cs:12: 開放 after a number (解鎖)",
                "a.cs:13: 開放 after a number (解鎖)"],
            names.Find("a.cs", lines));
    }

    [Fact]
    public void An_areas_sub_title_says_what_the_place_is_like_in_Chinese()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root(), "content", "tables", "FieldName"), "*.yaml"))
        {
            foreach (var row in File.ReadAllLines(file).Where(line => line.StartsWith('-')))
                Assert.False(Latin().IsMatch(row), $"{Path.GetFileName(file)}: {row}");
        }
    }

    static IEnumerable<string> Sources() =>
        new[] { "src", "content" }.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root(), folder), "*", SearchOption.AllDirectories))
            .Where(file => TextFiles.Contains(Path.GetExtension(file))
                && !file.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));

    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();
}

/// <summary>The names list: each thing's names, the names it does not have, and the fixed texts that keep one of those.</summary>
sealed partial class NameList
{
    readonly List<(string Wrong, string Right)> wrong = [];
    readonly List<string> right = [], @fixed = [];

    readonly List<string[]> close = [];

    // The folders whose screens keep their Japanese, and the Latin words that a shown text may hold.
    readonly List<string> japanese = [], latin = [], unseen = [];

    // The characters that Japanese writes in a form of its own, each with the Traditional form that our texts write.
    readonly Dictionary<char, char> forms = [];

    public IEnumerable<string> Wrong => wrong.Select(pair => pair.Wrong);

    /// <summary>The names that things take, the longest first.</summary>
    public IReadOnlyList<string> Right => right;

    public IReadOnlyList<string[]> Close => close;

    public IReadOnlyList<string> Fixed => @fixed;

    public static NameList Read(string page)
    {
        var list = new NameList();
        var section = "";
        foreach (var line in page.Split('\n').Select(line => line.Trim()))
        {
            if (line.StartsWith('#'))
                section = line.TrimStart('#').Trim();
            else if (section == "Fixed texts" && Item(line) is { } text)
                list.@fixed.Add(text);
            else if (section == "Japanese" && Item(line) is { } folder)
                list.japanese.Add(folder);
            else if (section == "Latin words" && Item(line) is { } word)
                list.latin.Add(word);
            else if (section == "Japanese forms" && line.StartsWith("- "))
            {
                foreach (var pair in line[2..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    if (pair.Split('→') is [[var other], [var ours]])
                        list.forms[other] = ours;
            }
            else if (section == "Unseen" && Item(line) is { } place)
                list.unseen.Add(place);
            else if (section == "Taiwan's usage" && line.StartsWith("- ") && line[2..].Split(" → ") is [var other, var ours])
                list.wrong.Add((other.Trim(), ours.Trim()));
            else if (section == "Close words" && line.StartsWith("- "))
                list.close.Add(Split(line[2..]));
            else if (section is "" or "Names" && line.StartsWith('|') && !line.StartsWith("| Thing") && !line.StartsWith("|---"))
            {
                var cells = line.Trim('|').Split('|').Select(cell => cell.Trim()).ToArray();
                var names = Split(cells[1]);
                list.right.AddRange(names);
                list.wrong.AddRange(Split(cells[2]).Select(other => (other, names[0])));
            }
        }

        // The longest first, so that a name that holds another is taken whole.
        list.right.Sort((a, b) => b.Length.CompareTo(a.Length));
        list.@fixed.Sort((a, b) => b.Length.CompareTo(a.Length));
        list.wrong.Sort((a, b) => b.Wrong.Length.CompareTo(a.Wrong.Length));
        return list;
    }

    static bool IsIn(IEnumerable<string> places, string file) =>
        places.Any(place => file.Replace('\\', '/').StartsWith(place, StringComparison.Ordinal));

    // A list's item: the text between its backticks, before the note after a dash that may follow them.
    static string? Item(string line)
    {
        if (!line.StartsWith("- `"))
            return null;
        var end = line.IndexOf("` — ", StringComparison.Ordinal) is var note and > 2 ? note : line.EndsWith('`') ? line.Length - 1 : -1;
        return end > 3 ? line[3..end] : null;
    }

    /// <summary>Each use of a name that a thing does not have, as "file:line: name (the thing's name)".</summary>
    /// <remarks>
    /// A name in Chinese counts wherever it is written, since our code writes only texts in Chinese. One in Latin letters counts in a
    /// line that holds Chinese, or as the caption of a button, the words of a badge or the whole of a shown text.
    /// </remarks>
    public IEnumerable<string> Find(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            foreach (var text in @fixed)
                line = line.Replace(text, "\0");
            line = Squeezed(line);
            // A name that is wrong only as the mark before a number, written with # for the number, is looked for before the right names go:
            // the text is the name and the number, and nothing more, as a sentence's "等級30以上" is not; or a label of the name alone,
            // which stands before the label of its number.
            foreach (var (other, name) in wrong.Where(pair => pair.Wrong.EndsWith('#')))
            {
                var word = Regex.Escape(other[..^1]);
                var before = new Regex($@"""{word}[ 　]*(?:\d+|\{{[^{{}}]*\}})""|""{word}[ 　]*""\s*\+\s*[\w.()]+\s*(?:[;,)]|$)|\bText\([^""()]*""{word}""\)");
                if (before.IsMatch(line))
                    yield return $"{file}:{number}: {other[..^1]} before a number ({name})";
            }
            // A name that is wrong only after a number, written with # first: the number and the name in one text, or a text that
            // begins with the name joined after a number that code writes.
            foreach (var (other, name) in wrong.Where(pair => pair.Wrong.StartsWith('#')))
            {
                var word = Regex.Escape(other[1..]);
                var after = new Regex($@"(?:\d|\{{[^{{}}]*\}})[ 　]*{word}|[\w.)\]]\s*\+\s*""[ 　]*{word}");
                if (after.IsMatch(line))
                    yield return $"{file}:{number}: {other[1..]} after a number ({name})";
            }
            foreach (var (other, name) in wrong.Where(pair => !pair.Wrong.EndsWith('#') && !pair.Wrong.StartsWith('#')))
            {
                // A right name that holds the wrong one is no use of it (鍊金術師 holds 鍊金術); one that the wrong name holds is part of it
                // (總戰力 holds 戰力), and stays.
                var looked = right.Where(own => own.Length > other.Length && own.Contains(other, StringComparison.Ordinal))
                    .Aggregate(line, (text, own) => text.Replace(own, "\0"));
                var isFound = Chinese().IsMatch(other) || other.StartsWith('"')
                    ? looked.Contains(other, StringComparison.Ordinal)
                    : Texts(file, looked).Any(text => Chinese().IsMatch(text) && Regex.IsMatch(text, $@"(?<![A-Za-z0-9_]){Regex.Escape(other)}(?![A-Za-z0-9_])"))
                        || looked.Contains("Button(\"" + other + "\"", StringComparison.Ordinal)
                        || looked.Contains("Badge(\"" + other, StringComparison.Ordinal)
                        || Regex.IsMatch(looked, $@"\bText\([^""]*""{Regex.Escape(other)}""");
                if (!isFound)
                    continue;
                yield return $"{file}:{number}: {other} ({name})";
                line = line.Replace(other, "\0");
            }
        }
    }

    /// <summary>
    /// Each text of a file with half-width punctuation touching a Chinese character, as "file:line: text": in code its string literals
    /// outside what is only logged, elsewhere the line outside a comment. A text with kana is Japanese, and a fixed text is kept.
    /// </summary>
    public IEnumerable<string> HalfWidth(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(unseen, file))
            yield break;
        var isCode = file.EndsWith(".cs", StringComparison.Ordinal);
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            var trimmed = line.TrimStart();
            if (isCode ? trimmed.StartsWith("//", StringComparison.Ordinal) || line.Contains("Log.", StringComparison.Ordinal) : trimmed.StartsWith('#'))
                continue;
            foreach (var text in @fixed)
                line = line.Replace(text, "\0");
            var texts = isCode ? Literal().Matches(line).Select(match => match.Value[1..^1]) : FlowItems(line);
            var found = texts.Where(text => !Kana().IsMatch(text) && (isCode ? CodeHalfWidth() : HalfWidthInChinese()).IsMatch(text)).ToList();
            if (found.Count > 0)
                yield return $"{file}:{number}: {string.Join(", ", found)}";
        }
    }

    /// <summary>
    /// Each shown text that says a plain 你 to the player, as "file:line: text": a talk turns "[你]" into 你 or 妳 by the player's gender
    /// and its builder checks it, but what code and tables show reads the same to everyone, so it speaks as the game does (您) or
    /// without a word for the player. 你們 speaks to several, and 你好 is a greeting between players.
    /// </summary>
    public IEnumerable<string> PlainYou(string file, IReadOnlyList<string> lines)
    {
        if (file.EndsWith(".adv.yaml", StringComparison.Ordinal) || IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            foreach (var text in Shown(file, lines[number - 1]).Where(text => PlainYouWord().IsMatch(text)))
                yield return $"{file}:{number}: {text}";
        }
    }

    /// <summary>
    /// Each count that names its counter twice, as "file:line: the count and the word": a number and its counter before a word that ends
    /// in the counter and 數 (「5次購買次數」), where the word already says what the number counts. A label before its count
    /// (「參加人數：4人」) is sound. In code the texts of a line are read as one, a number standing where they are joined.
    /// </summary>
    public IEnumerable<string> DoubledCounters(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        var isCode = file.EndsWith(".cs", StringComparison.Ordinal);
        for (var number = 1; number <= lines.Count; number++)
        {
            var texts = Shown(file, lines[number - 1]).Select(Counted).ToList();
            if (isCode && texts.Count > 0)
                texts = [string.Join("0", texts)];
            foreach (var text in texts)
            {
                foreach (Match match in DoubledCounter().Matches(text))
                    yield return $"{file}:{number}: {match.Value}";
            }
        }
    }

    /// <summary>
    /// Each count in a counter of other usage than Taiwan's, as "file:line: the count": 回 for times (Taiwan: 次) and 體 for monsters
    /// (Taiwan: 隻) after a number, where no word goes on from the counter (「3回合」 and 「5體力」 are words of their own, 「第2回」 a
    /// numbered part), and 日 for days (Taiwan: 天) after a number that is no day of a month (「5月3日」 is a date) nor a word's
    /// first character (日常, 日期). In code the texts of a line are read as one, a number standing where they are joined, so a counter that code
    /// sets on its own after a number is found too.
    /// </summary>
    public IEnumerable<string> ForeignCounters(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        var isCode = file.EndsWith(".cs", StringComparison.Ordinal);
        for (var number = 1; number <= lines.Count; number++)
        {
            var texts = Shown(file, lines[number - 1]).Select(Counted).ToList();
            if (isCode && texts.Count > 0)
                texts = [string.Join("0", texts)];
            foreach (var text in texts)
            {
                foreach (Match match in ForeignCounter().Matches(text))
                    yield return $"{file}:{number}: {match.Value}";
            }
        }
    }

    /// <summary>
    /// Each word spelt out a character at a time for show, as "file:line: the word": three Chinese characters or more, each parted
    /// from the next by spaces (「加 載 中」), which a player reads as single characters rather than a word.
    /// </summary>
    public IEnumerable<string> SpacedOut(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            foreach (var text in Shown(file, lines[number - 1]))
            {
                foreach (Match match in SpacedWord().Matches(text))
                    yield return $"{file}:{number}: {match.Value}";
            }
        }
    }

    /// <summary>
    /// Each title that a number begins, as "file:line: the title": a number before a screen's name says nothing of it (「1上期排行榜」),
    /// unless it is the count of what the name counts (「3天」, 「1章」).
    /// </summary>
    public IEnumerable<string> NumberedTitles(string file, IReadOnlyList<string> lines)
    {
        if (!file.EndsWith(".cs", StringComparison.Ordinal) || IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || Logged().IsMatch(line))
                continue;
            foreach (var text in @fixed)
                line = line.Replace(text, "\0");
            foreach (Match match in NumberedTitle().Matches(line))
                yield return $"{file}:{number}: {match.Groups[1].Value}";
        }
    }

    /// <summary>
    /// Each text that glues a number to the front of a caption that the game shows on a screen's title, a ribbon, a tab or a button, as
    /// "file:line: the text": a number joined just before such a name (「1上期排行榜」, «count + "排行榜獎勵"») reads as part of it and
    /// says nothing of the screen. A fixed text is kept.
    /// </summary>
    public IEnumerable<string> GluedToTitles(IReadOnlyList<(string File, IReadOnlyList<string> Lines)> files)
    {
        var code = files.Where(file => file.File.EndsWith(".cs", StringComparison.Ordinal) && !IsIn(japanese, file.File) && !IsIn(unseen, file.File)).ToList();
        var titles = code.SelectMany(file => file.Lines).SelectMany(line => TitleCaption().Matches(line).Select(match => match.Groups[1].Value))
            .Where(title => title.Length >= 3 && Chinese().IsMatch(title[..1])).Distinct().OrderByDescending(title => title.Length).ToList();
        if (titles.Count == 0)
            yield break;
        var names = string.Join('|', titles.Select(Regex.Escape));
        // Inside a text: a placeholder or digits just before the name. In code: a value joined by + just before a text that begins with it.
        // A name of two characters is as often a word of a sentence (「120經驗」, 「{name}使用」), and a format's numbered placeholder may
        // stand for anything, so neither is read as a title's.
        var inText = new Regex($@"(?:\{{(?<value>[^{{}}""]*)\}}|(?<![A-Za-z_0-9０-９])[0-9０-９]+)(?:{names})");
        var joined = new Regex($@"(?<value>[\w.()\[\]]+)\s*\+\s*\$?""(?:{names})");
        foreach (var (file, lines) in code)
        {
            for (var number = 1; number <= lines.Count; number++)
            {
                var line = lines[number - 1];
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || Logged().IsMatch(line))
                    continue;
                foreach (var text in @fixed)
                    line = line.Replace(text, "\0");
                var found = Literal().Matches(line).SelectMany(literal => inText.Matches(literal.Value))
                    .Where(match => !match.Groups["value"].Success
                        || !NameLike().IsMatch(match.Groups["value"].Value) && !Regex.IsMatch(match.Groups["value"].Value, @"^\d+$"))
                    .Concat(joined.Matches(line).Where(match => NumberLike().IsMatch(match.Groups["value"].Value)));
                foreach (var match in found)
                    yield return $"{file}:{number}: {match.Value}";
            }
        }
    }

    /// <summary>
    /// Each sentence that a number begins before its first word, as "file:line: the number and the word": a price or a count stuck to
    /// the front of a question (「30確定消耗克隆休息嗎？」) belongs inside it, before what it counts. In code the texts of a line are read
    /// as one, a number standing where they are joined.
    /// </summary>
    public IEnumerable<string> NumberedSentences(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        var isCode = file.EndsWith(".cs", StringComparison.Ordinal);
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            if (isCode)
            {
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || Logged().IsMatch(line))
                    continue;
                foreach (var text in @fixed)
                    line = line.Replace(text, "\0");
                // A count that code joins in where a sentence starts: after a text that ends one, or as the first thing of the text.
                foreach (Match match in JoinedSentenceNumber().Matches(line))
                {
                    if (NumberLike().IsMatch(match.Groups["count"].Value))
                        yield return $"{file}:{number}: {match.Groups["count"].Value.Trim()}{match.Groups["word"].Value}";
                }
            }
            else
            {
                foreach (var text in Shown(file, line))
                {
                    foreach (Match match in NumberedSentence().Matches(text))
                        yield return $"{file}:{number}: {match.Value}";
                }
            }
        }
    }

    /// <summary>
    /// Each text that opens a bracket and does not close it, or closes one it did not open, as "file:line: the brackets astray". In code
    /// the texts of a line are read as one, as they are joined into one text.
    /// </summary>
    public IEnumerable<string> Unclosed(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        var isCode = file.EndsWith(".cs", StringComparison.Ordinal);
        for (var number = 1; number <= lines.Count; number++)
        {
            var texts = Shown(file, lines[number - 1]).ToList();
            if (isCode && texts.Count > 0)
                texts = [string.Join("0", texts)];
            var astray = texts.SelectMany(Astray).ToList();
            if (astray.Count > 0)
                yield return $"{file}:{number}: {string.Join(" ", astray)}";
        }
    }

    static readonly (char Open, char Close)[] Brackets = [('（', '）'), ('「', '」'), ('『', '』'), ('【', '】'), ('《', '》'), ('〈', '〉')];

    // The brackets of a text that have no partner: a close with nothing open before it, and an open that nothing closes.
    static IEnumerable<char> Astray(string text)
    {
        var open = new Stack<char>();
        var astray = new List<char>();
        foreach (var letter in text)
        {
            if (Brackets.Any(pair => pair.Open == letter))
                open.Push(letter);
            else if (Brackets.FirstOrDefault(pair => pair.Close == letter) is { Open: not '\0' } pair)
            {
                if (open.Count > 0 && open.Peek() == pair.Open)
                    open.Pop();
                else
                    astray.Add(letter);
            }
        }

        return astray.Concat(open.Reverse());
    }

    // A text as it reads with its numbers in: a placeholder is a number, a colour mark is nothing, and a text that begins with a counter
    // follows the number that code puts before it.
    static string Counted(string text)
    {
        var counted = Regex.Replace(Regex.Replace(text, @"\{[^{}]*\}", "0"), @"\[[0-9A-Fa-f]{6,8}\]|\[-\]|\[/?[a-z]{1,3}\]|\\[rn]", "");
        return CounterWord().IsMatch(counted) && !counted.StartsWith(counted[0] + "數", StringComparison.Ordinal) ? "0" + counted : counted;
    }

    /// <summary>
    /// Each shown text with kana outside the screens that keep their Japanese, as "file:line: text": a text the game shows is in
    /// Chinese, unless it is a fixed text. The middle dot ・ is Chinese punctuation too, and a table's Kana, which is a name's
    /// reading to sort by, is never shown.
    /// </summary>
    public IEnumerable<string> Japanese(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            var found = Shown(file, lines[number - 1]).Where(text => Kana().IsMatch(text)).ToList();
            if (found.Count > 0)
                yield return $"{file}:{number}: {string.Join(", ", found)}";
        }
    }

    /// <summary>
    /// Each shown text without kana that writes a character in its Japanese form, as "file:line: text (the form for ours)": outside the
    /// screens that keep their Japanese and the fixed texts, a Chinese text writes 擊 and 體, never 撃 and 体. A text that code joins
    /// from pieces is read piece by piece, so a piece that holds such a form is found where it is written.
    /// </summary>
    public IEnumerable<string> JapaneseForms(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            foreach (var text in Shown(file, lines[number - 1]).Where(text => !Kana().IsMatch(text)))
            {
                var found = text.Where(forms.ContainsKey).Distinct().Select(form => $"{form} for {forms[form]}").ToList();
                if (found.Count > 0)
                    yield return $"{file}:{number}: {text} ({string.Join(", ", found)})";
            }
        }
    }

    /// <summary>
    /// Each goal that code writes with its verb after the name of what it acts on, as "file:line: the verb": a verb joined after a
    /// name («name + "獲得"», «{name}討伐», «kind + "系討伐"») reads in Japanese order, where Chinese writes the verb first (獲得虹彩貝,
    /// 討伐絨球兔). A name after a word that leads it in (與, 在, 向, 從, 對, 把, 將: 「與{name}對話」) is sound, and a fixed text is kept.
    /// </summary>
    public IEnumerable<string> VerbsLast(string file, IReadOnlyList<string> lines)
    {
        if (!file.EndsWith(".cs", StringComparison.Ordinal) || IsIn(japanese, file) || IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            var line = lines[number - 1];
            if (line.TrimStart().StartsWith("//", StringComparison.Ordinal) || Logged().IsMatch(line))
                continue;
            foreach (var text in @fixed)
                line = line.Replace(text, "\0");
            foreach (Match match in VerbLast().Matches(line))
                yield return $"{file}:{number}: {match.Groups["verb"].Value}";
        }
    }

    /// <summary>The names that the table gives a thing although a line of Taiwan's usage calls them a word of other usage.</summary>
    public IEnumerable<string> NamesOfOtherUsage() =>
        right.Where(name => wrong.Any(pair => pair.Wrong == name)).Select(name => $"{name} ({wrong.First(pair => pair.Wrong == name).Right})");

    /// <summary>
    /// Each word in Latin letters that a shown text holds and the list of Latin words does not name, as "file:line: word (text)".
    /// </summary>
    public IEnumerable<string> English(string file, IReadOnlyList<string> lines)
    {
        if (IsIn(unseen, file))
            yield break;
        for (var number = 1; number <= lines.Count; number++)
        {
            foreach (var text in Shown(file, lines[number - 1]))
            {
                var words = LatinWord().Matches(Markup().Replace(text, " ")).Select(match => match.Value).Where(word => !latin.Contains(word)).ToList();
                if (words.Count > 0)
                    yield return $"{file}:{number}: {string.Join(", ", words)} ({text})";
            }
        }
    }

    /// <summary>
    /// The texts of a line that the game shows, fixed texts taken out: in code the string literals that hold Chinese, kana or a Chinese
    /// bracket, or stand
    /// where a caption goes (a button's, a badge's, a label's text or title), outside what is only logged; in a table the values that
    /// hold Chinese or kana, outside comments and readings; in a picture the words of its texts.
    /// </summary>
    IEnumerable<string> Shown(string file, string line)
    {
        var trimmed = line.TrimStart();
        foreach (var text in @fixed)
            line = line.Replace(text, "\0");
        if (file.EndsWith(".cs", StringComparison.Ordinal))
        {
            if (trimmed.StartsWith("//", StringComparison.Ordinal) || Logged().IsMatch(line))
                yield break;
            foreach (Match match in Literal().Matches(line))
            {
                var text = match.Value[1..^1];
                if (Written().IsMatch(text) || Bracketed().IsMatch(text) || Caption().IsMatch(line[..match.Index]))
                    yield return text;
            }
        }
        else if (file.EndsWith(".svg", StringComparison.Ordinal))
        {
            foreach (Match match in SvgText().Matches(line))
                yield return match.Groups[1].Value;
        }
        else if (!trimmed.StartsWith('#'))
        {
            foreach (var item in FlowItems(line).Where(item => !item.StartsWith("Kana:", StringComparison.Ordinal)))
            {
                var value = Key().Replace(item, "").Trim('"', '\'', ' ');
                if (Written().IsMatch(value))
                    yield return value;
            }
        }
    }

    // A table's line falls into its values at the flow's commas, which are no text's.
    static IEnumerable<string> FlowItems(string line) =>
        line.Split(',').Select(item => item.Trim().TrimStart('-', ' ', '[', '{').TrimEnd(']', '}', ' ')).Where(item => item.Length > 0);

    /// <summary>
    /// Each set of close words of which the texts use two or more, unless the list has a row for every word used: as a thing's
    /// name (the words name things apart) or as a name that a thing does not have (which the other check then finds).
    /// </summary>
    public IEnumerable<string> Unsettled(IReadOnlyList<(string File, IReadOnlyList<string> Lines)> files)
    {
        foreach (var set in close)
        {
            var used = set.Select(word => (Word: word, Where: FirstUse(files, word))).Where(use => use.Where != null).ToList();
            if (used.Count < 2 || used.All(use => right.Contains(use.Word) || wrong.Any(pair => pair.Wrong == use.Word)))
                continue;
            yield return string.Join(", ", set) + ": " + string.Join(", ", used.Select(use => $"{use.Word} ({use.Where})"));
        }
    }

    string? FirstUse(IReadOnlyList<(string File, IReadOnlyList<string> Lines)> files, string word)
    {
        foreach (var (file, lines) in files)
        {
            for (var number = 1; number <= lines.Count; number++)
            {
                var line = lines[number - 1];
                foreach (var text in @fixed)
                    line = line.Replace(text, "\0");
                if (Squeezed(line).Contains(word, StringComparison.Ordinal))
                    return $"{file}:{number}";
            }
        }

        return null;
    }

    // In code, the texts are its string literals; elsewhere, the whole line.
    static IEnumerable<string> Texts(string file, string line) =>
        file.EndsWith(".cs", StringComparison.Ordinal) ? Literal().Matches(line).Select(match => match.Value) : [line];

    /// <summary>The line with the spaces taken out that stand between Chinese characters, as a word spaced out for show has.</summary>
    static string Squeezed(string line) => Spaced().Replace(line, "");

    static string[] Split(string cell) => cell.Length == 0 ? [] : [.. cell.Split(", ").Select(name => name.Trim())];

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"[\u3400-\u9FFF\uF900-\uFAFF]")]
    private static partial Regex Chinese();

    [GeneratedRegex(@"[\u3400-\u9FFF\uF900-\uFAFF] ?(?:[:;!?()]|\.\.\.)|[;!?()] ?[\u3400-\u9FFF\uF900-\uFAFF]")]
    private static partial Regex HalfWidthInChinese();

    [GeneratedRegex(@"[\u3400-\u9FFF\uF900-\uFAFF] ?(?:[:;!?(),]|\.\.\.)|[:;!?(),] ?[\u3400-\u9FFF\uF900-\uFAFF]")]
    private static partial Regex CodeHalfWidth();

    [GeneratedRegex(@"[\u3041-\u3096\u30A1-\u30FA\u30FC-\u30FF]")]
    private static partial Regex Kana();

    [GeneratedRegex(@"(?<!\[)你(?![們好\]])")]
    private static partial Regex PlainYouWord();

    [GeneratedRegex(@"[\u3400-\u9FFF\uF900-\uFAFF\u3041-\u3096\u30A1-\u30FA\u30FC-\u30FF]")]
    private static partial Regex Written();

    // Where a caption goes: the text of a label, a button, a badge or a title, set or built.
    [GeneratedRegex(@"(?:\.Text\s*=\s*(?:[^;""]*[?:]\s*)?|\b(?:Text|Button|IconButton|Badge|Title|Tab|Section|Stat|Choice|Medallion|Notice|Heading|Pill|Chip|Toggle)\((?:[^""()]*\b(?:Style|Glyph)\.[^""()]*,\s*)?|caption:\s*|title:\s*)\$?$")]
    private static partial Regex Caption();

    // What a text holds that is not words: a colour or style mark, a placeholder, an escape.
    [GeneratedRegex(@"\[[0-9A-Fa-f]{6,8}\]|\[-\]|\[/?[a-z]{1,3}\]|\{[^{}]*\}|\{[^{}]*$|^[^{}]*\}|_[A-Z]+[0-9]*_|\\.")]
    private static partial Regex Markup();

    // A word of two letters or more, or one spelt out a letter at a time for show (G R E E N).
    [GeneratedRegex(@"(?<![A-Za-z0-9_])(?:[A-Za-z](?: [A-Za-z]){2,}|[A-Za-z][A-Za-z]+)(?![A-Za-z_])")]
    private static partial Regex LatinWord();

    [GeneratedRegex(@"(?:^|(?<=[\s{\[,]))""?[A-Za-z_][A-Za-z0-9_]*""?:\s+")]
    private static partial Regex Key();

    // What is only logged: a call of the log, or of a method that logs.
    [GeneratedRegex(@"\bLog(?:\.|\w*\()")]
    private static partial Regex Logged();

    // The counters that follow a number, in Taiwan's usage and in the game's own texts.
    const string Counters = "次個回隻張天日人件份名位本章把顆株枚體";

    [GeneratedRegex($@"^[{Counters}]")]
    private static partial Regex CounterWord();

    [GeneratedRegex($@"[0-9０-９]\s*([{Counters}])(?!數)[^，。：；！？、\s（）()]*?\1數")]
    private static partial Regex DoubledCounter();

    // A text that holds a bracket of Chinese, as a part of a text that code joins round a name does.
    [GeneratedRegex(@"(?<![0-9０-９])(?<!第\s*)[0-9０-９]+\s*[回體](?![\u3400-\u9FFF\uF900-\uFAFF])|(?<![0-9０-９])(?<!月\s*)[0-9０-９]+\s*日(?![常期子記誌光出落])")]
    private static partial Regex ForeignCounter();

    [GeneratedRegex(@"(?<![\u3400-\u9FFF\uF900-\uFAFF])[\u3400-\u9FFF\uF900-\uFAFF](?:[ \u3000]+[\u3400-\u9FFF\uF900-\uFAFF]){2,}(?![\u3400-\u9FFF\uF900-\uFAFF])")]
    private static partial Regex SpacedWord();

    // A caption that a screen's title, a ribbon, a tab, a section or a button shows, written whole as the call's text.
    [GeneratedRegex(@"\b(?:SetTitle|Title|Ribbon|Screen|Tab|Section|Heading|Button|IconButton)\((?:[^""()]*\b(?:Style|Glyph)\.[^""()]*,\s*)?""([^""{}\\]+)""")]
    private static partial Regex TitleCaption();

    [GeneratedRegex($@"\b(?:SetTitle|Title)\((?:[^""()]*,\s*)?\$?""((?:\{{[^{{}}""]*\}}|[0-9]+)(?![{Counters}])[\u3400-\u9FFF][^""]*)""")]
    private static partial Regex NumberedTitle();

    // The words that open a sentence and count nothing, which a number before them is stuck to.
    const string SentenceOpeners = "確定|是否|要|請|將|可以|已經|無法|準備|消耗|正在";

    // A number at a sentence's start, before a word that opens a sentence.
    [GeneratedRegex($@"(?<=^|[。！？])[0-9０-９]+(?:{SentenceOpeners})")]
    private static partial Regex NumberedSentence();

    // In code, a value joined in at a sentence's start and the word after it: after a text that ends a sentence or a line, or first in
    // the text, by + or as an interpolation's first placeholder.
    [GeneratedRegex($@"(?:(?:[。！？]|\\n)""\s*\+|=\s*|\(\s*)(?<count>\s*[\w.()\[\]]+\s*)\+\s*""(?<word>{SentenceOpeners})|\$""(?:(?:[^""\\]|\\.)*(?:[。！？]|\\n))?\{{(?<count>[^{{}}:""]+)(?::[^{{}}]*)?\}}(?<word>{SentenceOpeners})")]
    private static partial Regex JoinedSentenceNumber();

    // What a joined value is named when it is a name or a text, which a caption may well follow.
    [GeneratedRegex(@"(?i)name|title|text|label|str\b|word|caption|chara|person|player|type|kind")]
    private static partial Regex NameLike();

    // What a joined value is named when it is a number: a price, a cost, a count and the like.
    [GeneratedRegex(@"(?i)price|cost|count|cnt|num|page|need|amount|call|ether|mana|left|qty|level|\blv|sum|total|^\s*\d+\s*$")]
    private static partial Regex NumberLike();

    // A goal's verb joined after a name: a text that begins with it after a value that code adds, or a placeholder just before it that
    // no leading word stands before.
    [GeneratedRegex(@"(?:[\w)\]]\s*\+\s*""|(?<![與在向從對把將])\{[^{}""]*\})(?<verb>系?(?:獲得|討伐|交貨|入手|收集|提交|打倒|擊敗))")]
    private static partial Regex VerbLast();

    [GeneratedRegex(@"[（）「」『』【】《》〈〉]")]
    private static partial Regex Bracketed();

    [GeneratedRegex(@"<text[^>]*>([^<]*)</text>")]
    private static partial Regex SvgText();


    [GeneratedRegex(@"(?<=[\u3400-\u9FFF\uF900-\uFAFF])[ \u3000]+(?=[\u3400-\u9FFF\uF900-\uFAFF])")]
    private static partial Regex Spaced();
}
