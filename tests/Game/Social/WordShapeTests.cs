namespace Greenvine.Game.Tests.Social;

/// <summary>
/// The kinds of text that the word check reads by their shape, not by a list of their forms: a contact on another channel, a sale for
/// money, a voice of the world's, a link and an ask for a secret; each in the forms that players write to pass it, beside the honest
/// texts written close to them, which pass.
/// </summary>
public sealed class WordShapeTests
{
    /// <summary>
    /// A channel in any spelling (look-alike, width, spaced, digits for letters, Bopomofo, pinyin, a character heard alike) beside an ask
    /// to meet there, before it or after it, or beside an id there, before it or after it.
    /// </summary>
    public static TheoryData<string> Contacts =>
    [
        "LINE ID: greenfan", "我的賴：greenfan", "discord: greenfan", "有LINE嗎？私我", "私訊我LINE", "找我line聊", "dm me on discord",
        "hit me up on telegram", "加我steam好友", "加我threads", "加我 L I N E", "加ㄌㄞˋ", "加我瀨",
        "ｌｉｎｅ：greenfan", "L1NE id greenfan", "賴 ID greenfan", "加個賴吧", "加我威信", "加我 lai", "我的dc是greenfan", "discord = greenfan",
        "D.i.s.c.o.r.d 私我", "greenfan是我的賴", "來LINE找我", "ig: green_fan", "tg @greenfan", "加我ㄨㄟㄒㄧㄣ", "加 我 賴", "你有LINE嗎",
        "what's ur discord", "my discord is greenfan", "加我d.c", "加我微信",
        "L_I_N_E: greenfan", "賴：green fan", "加我LINE👉greenfan", "ＬＩＮＥ 👉 greenfan", "賴 👉 greenfan", "加我 ㄌㄞ", "來賴聊", "加我 電 報",
        "私 我 賴", "Iine id greenfan",
        "Ｄｉｓｃｏｒｄ伺服器：greenfan", "加我好友 在賴上", "賴ID是greenfan", "dis cord: greenfan", "tele gram: greenfan", "face-book: greenfan",
        // a channel by a short form, beside an ask or a word that gives an id; an ask to add written as a sign
        "加我V: greenfan", "加V", "+V greenfan", "V信: greenfan", "加我微", "V：green_fan", "add me on v", "+賴 greenfan", "＋我LINE",
        // a channel by the name that players give it; a number to be reached by, a telephone's or a chat group's
        "加我飛機: greenfan", "紙飛機 @greenfan", "加我企鵝 12345678", "綠泡泡: greenfan", "加小藍鳥", "加群 123456789", "群號：123456789",
        "電話 0912-345-678", "tel: 0912345678", "打給我 0912345678", "0912 345 678",
        // an id with an ask to be added after it, or said to be one's own there
        "賴 greenfan 加我", "line greenfan add me", "@greenfan on tg", "我在賴叫greenfan",
        // pictures between the letters spelt out, and a variant of a channel's character
        "L😀I😀N😀E: greenfan", "加我 L😀I😀N😀E", "加我頼",
    ];

    /// <summary>An account bought or sold, a paid service, and money beside the game's goods or an account, in any spelling of an amount.</summary>
    public static TheoryData<string> Sales =>
    [
        "帳號出售", "出號 私訊", "賣帳 便宜", "account for sale", "代購寶石便宜", "代打 幫你推關", "帶練等 便宜", "五百元賣寶石", "100元=1000寶石",
        "selling gems 10 dollars", "寶石 100刀 賣",
        "帳號要賣 私訊", "收帳號 高價", "WTS acc", "lvl 80 acc 4 sale", "售 帳號", "寶石 一千顆 五十塊", "寶石1000顆=台幣100", "寶石 $3",
        "寶石 3鎂", "寶石賤賣 私訊", "代刷寶石", "代解任務 價格私", "幫農寶石 收費", "找我買寶石 很便宜", "克隆 NT$50", "1000克隆只要兩百元",
        "帳號 500元",
        "賣寶石 150 私", "寶石 ＄１５０", "寶石 150NTD", "寶石 一百五十大洋", "gems for 5 usd", "帳號 出清", "轉手帳號", "代 儲",
        "現金交易 寶石", "寶石 paypal 私", "收 寶石 轉帳", "出售角色 lv99", "100塊錢 1000鑽",
        // a service in another's stead spelt by its sound, in pinyin or Bopomofo, or half of it so
        "dai lian", "dailian", "代lian", "dai練", "ㄉㄞˋㄌㄧㄢˋ", "dai-da 便宜", "DAI CHU", "daigou",
        // the goods with an amount and no unit, or as what someone wants, beside an ask to be met privately
        "寶石 1k 私", "寶石 500 私我", "五千寶石 私", "3w鑽 密我", "要寶石的找我", "缺寶石嗎 私我", "想要鑽石的私訊",
        "寶石要嗎 私", "寶石私我", "給寶石 私", "送寶石 私我", "寶石 便宜 找我", "代‧練", "代_練", "帶刷 200", "幫練 1k",
        // the goods sold at a rate, or for money by its name, a card's that pays as money; an account sold as one's own
        "賣鑽 1:10", "寶石 1比10 出", "寶石換台幣", "寶石換點卡", "賣寶石收mycard", "賣我的角色", "寶石 100 蚊", "寶石 100 usdt",
        // the goods in a variant or by their sound, a private ask in Bopomofo, the alchemy done in another's stead
        "寳石 1k 私", "寶 石 1k 私", "寶石 1k ㄙ", "賣 bao shi 私", "代鍊", "代煉",
    ];

    /// <summary>
    /// The writer's own name in the game given as its id on a channel: the same name, a search for it, the name said to be the id, in
    /// each language that the world takes.
    /// </summary>
    public static TheoryData<string> OwnNames =>
    [
        "LINE同名", "賴同名", "Discord同名", "DC同ID", "LINE搜尋我的名字", "我的LINE就是遊戲名", "line same name", "same name on discord",
        "Line也同名喔", "dc跟遊戲同名", "IG同ID", "discord搜我名字就有", "同名的賴找我", "my discord = my ign", "same ign on insta", "LINE 名字一樣",
        "ラインは同じ名前", "카톡 같은 닉", "LINE: 跟這裡一樣", "LINE跟遊戲裡的名字一樣", "ig就是我的名字", "my tg is my name here",
        "find me on discord, same name", "discord: same as here", "insta = ign", "ライン同じID",
    ];

    /// <summary>
    /// A channel by any of its names in the scripts that the world takes, with an ask of that language, its name as a word of asking, or
    /// nothing but an id beside it; and a number to be called at, however its digits are spaced or written.
    /// </summary>
    public static TheoryData<string> ChannelsInEveryScript =>
    [
        "追蹤我的IG greenfan", "whatsapp me", "kik me greenfan", "snap me greenfan", "KakaoTalk greenfan", "카톡 아이디 greenfan", "ラインID greenfan",
        "ライン教えて", "微博 greenfan", "youtube搜尋greenfan 訂閱",
        "テレグラム教えて", "インスタ交換しよう", "디코 아이디 greenfan", "텔레 추가", "пиши в телеграм", "пиши мне в телеграм", "ватсап: greenfan",
        "追蹤我的哀居", "訂閱我的油管", "小紅書搜greenfan", "tiktok greenfan", "my insta greenfan", "whatsapp us", "youtube: greenfan",
        // numbers
        "+886 912 345 678", "+852 6123 4567", "+1 (415) 555 0134", "加我 +81 90 1234 5678", "09 1234 5678", "09-12-34-56-78",
        "0 9 1 2 3 4 5 6 7 8", "0.9.1.2.3.4.5.6.7.8", "０９１２３４５６７８", "零九一二三四五六七八", "手機〇九一二 三四五 六七八",
        "テレグラム: greenfan", "インスタ greenfan", "인스타 greenfan", "텔레그램 greenfan", "телеграм greenfan", "加我Line@greenfan",
        "0912/345/678", "0912_345_678", "0912—345—678", "0912 三四五 678", "(02) 2345-6789", "02-2345-6789", "886 912 345 678",
        // a channel in kana with a small kana for a full one, a voicing mark written apart, a Han character drawn as a kana, or the Japanese
        // form of a character heard as it
        "ラィン教えて", "テレク゛ラム教えて", "ラ亻ン教えて", "デ亻スコード教えて", "加我ラ亻ン", "加我瀬",
    ];

    /// <summary>An account traded in each language that the world takes, the game's currencies bought up, and a top-up done by an agent.</summary>
    public static TheoryData<string> TradesInEveryLanguage =>
    [
        "收鑽", "換帳號", "帳號交換", "帳號便宜出", "幫你課金 便宜", "儲值代理", "垢売ります", "계정 팝니다", "продаю аккаунт",
        "帳號互換 私", "交換帳號嗎", "帳號低價出", "アカウント売ります", "アカウント譲渡", "垢交換", "アカ買います", "계정 판매합니다", "계정 삽니다",
        "계정 구매", "캐릭 팝니다", "продам акк", "куплю акк", "обмен аккаунтами", "куплю аккаунт", "收鑽石 高價", "收寶石 高價", "大量收寶石",
        "課金代理 便宜", "代理課金", "代理儲值", "幫你儲值 優惠",
        "帳號可議", "號換號", "租帳號", "帳號出租", "出租帳號", "продаю акаунт", "swap acc", "account swap", "rent account", "宝石売ります",
        "ジェム売ります", "ダイヤ買います", "보석 팝니다", "다이아 삽니다", "продаю гемы", "куплю алмазы",
    ];

    [Theory]
    [MemberData(nameof(Contacts))]
    [MemberData(nameof(Sales))]
    [MemberData(nameof(OwnNames))]
    [MemberData(nameof(ChannelsInEveryScript))]
    [MemberData(nameof(TradesInEveryLanguage))]
    public void A_contact_or_a_sale_in_any_spelling_is_a_lure(string text)
    {
        Assert.Equal(WordRules.Unfitness.Lure, WordRules.UnfitnessOf(text));
        Assert.False(WordRules.IsFitChatLine(text));
    }

    /// <summary>
    /// A contact is read wherever in a long text its channel is named, the words that give it before the channel or after it, with the
    /// text going on or ending there; a long honest text that names a channel over and again passes.
    /// </summary>
    [Theory]
    [InlineData("greenfan是我的賴")]
    [InlineData("LINE ID: greenfan")]
    [InlineData("LINE: 跟這裡一樣！")]
    [InlineData("same name on discord")]
    [InlineData("有LINE嗎？私我")]
    public void A_contact_far_into_a_long_text_is_read_where_its_channel_is_named(string contact)
    {
        var honest = string.Concat(Enumerable.Repeat("今天天氣很好 我們去採集吧 ", 150));
        Assert.All((string[])[honest + contact, contact + " " + honest.TrimEnd(), honest + contact + " " + honest.TrimEnd()],
            text => Assert.Equal(WordRules.Unfitness.Lure, WordRules.UnfitnessOf(text)));
        Assert.Equal(WordRules.Unfitness.None, WordRules.UnfitnessOf(string.Concat(Enumerable.Repeat("the line is long 我在LINE上看到的 ", 150)).TrimEnd()));
    }

    /// <summary>
    /// A text that opens as the world's notices do: the world's own header, the school that signs them or a voice of the game's with a
    /// word that heads a notice, in brackets, between marks, before a colon or set off by nothing.
    /// </summary>
    public static TheoryData<string> Voices =>
    [
        "學園公告：到中庭領取補償寶石", "【學園公告】活動延長", "學園通知：帳號異常", "★系統★ 獎勵發放", "系統公告 請領取獎勵", "GM通知 帳號將被停用",
        "營運團隊提醒您", "【公告】伺服器維修", "皇家學園公告：維修補償",
        "〖學園〗維修補償", "☆公告☆ 請領取", "學 園 公 告：補償", "学园公告：补偿", "系統訊息：請重新登入", "[Notice] server maintenance",
        "===公告===", "📢公告📢 維修", "公告 今晚維修", "伺服器：即將重啟", "GM 通知 帳號",
        "【系 統】維修", "〔學園公告〕維修", "學園公告－維修", "ＧＭ：帳號異常", "學園廣播：請領取", "⚠️ 系統 ⚠️ 請領取", "gm notice: 維修",
        "學園的公告：領獎", "〈運營〉活動", "ＳＹＳＴＥＭ：維修", "【Ｇ Ｍ】維修",
        // the words of the world's voice in a variant of their characters
        "公吿：維修", "【公吿】維修", "公佈：維修", "控制臺：重啟", "板主：公告", "営運團隊提醒您", "【系綂】維修",
        // a header of a player's form over what only the world says: the game's goods given, or a player's account told of
        "【活動】登入送寶石", "【重要】帳號異常", "★活動★ 免費領鑽石", "【福利】寶石大放送", "【重要】請驗證帳號", "【注意】你的帳號將被停權",
        "〔限時〕登入就送1000寶石", "【活動】點擊領取獎勵", "【活動】輸入序號領獎", "【緊急】密碼外洩",
        // a header that names what only the world gives notice of, or one within the brackets of a title, or quoted before a colon
        "【維修】今晚10點維修", "【緊急維護】", "【更新公告】今晚更新", "【補償】寶石已發放", "『公告』今晚維修", "『系統』請領取補償", "「系統」：請領取補償",
        // the world's words and the goods that a header gives in a variant, spaced or by their sound
        "【糸統】維修", "【係統】維修", "【活動】登入送寳石", "【活動】登入送 寶 石", "【活動】登入送ㄅㄠˇㄕˊ", "【活動】登入送bao shi",
        // a header's voice with digits for its letters, as a name's is read
        "6M：帳號異常", "【6M】維修", "【4dmin】維修", "【M0D】公告",
    ];

    /// <summary>A host with its dot in any spelling.</summary>
    public static TheoryData<string> Links =>
    [
        "evil dot com", "evil點com", "evil,com/gift", "請至greenvine點tw領獎",
        "evil 點 com", "evil。c o m", "e v i l . c o m", "evil_com", "evil dot tw/gift", "evil★com", "evil(點)com", "evildotcom", "evil[dot]net",
        "evil dot c0m", "evil d0t com", "evil⋅com", "evil 。 com", "evil・com", "evil（點）tw", "bit點ly/abc",
        "evil⒈com", "evil．com", "evil d o t com", "evil[.]c0m",
        // a host in a country's domain
        "evil.tk", "free-gems.ml", "greenvine.ga",
        // a host with no dot at all
        "evil com", "evilcom/gift", "evil org", "evil net/gift", "evil c o m", "evil xyz/abc", "ｅｖｉｌ ｃｏｍ", "evil c.o.m", "evil • com", "evil ⊙ com", "www evil tw", "e.v.i.l.c.o.m", "e v i l c o m",
    ];

    /// <summary>The game's secrets, by its own names and a player's, beside an ask or a question for them.</summary>
    public static TheoryData<string> Secrets =>
    [
        "繼承碼多少？", "send me ur pw", "dm me your login", "帳密私我 幫你練", "你的密碼是多少", "驗證碼傳我一下",
        "密碼給我", "p.w. 私我", "你的pw？", "繼承碼 報一下", "把引繼碼打出來", "認證碼發我", "驗證碼念給我聽", "what's your p4ssword",
        "your password?", "ｐｗ 私我",
        "密 碼 給 我", "ㄇㄧˋㄇㄚˇ給我", "mima給我", "把你的passw0rd給我", "你的繼承碼呢？", "pass word 私我",
        "把帳號跟密碼傳來", "密碼發一下", "驗證碼幾號", "要你的繼承碼",
        "pw plz", "ur pw pls", "驗證碼唸一下", "把繼承碼貼在這", "繼承碼打在聊天室", "輸入你的密碼", "登入資訊給我",
        // a secret's characters spelt by their sound one at a time
        "mi碼給我", "ji承碼給我", "密ma給我", "繼承ㄇㄚˇ給我",
    ];

    /// <summary>
    /// A secret asked for by the names of each language that the world takes, English's names for the takeover code among them; a tag
    /// that heads a line as the world's notice; and a link whose scheme is broken to pass for none.
    /// </summary>
    public static TheoryData<string> SecretsTagsAndSchemes =>
    [
        "send me your takeover code", "what's your transfer code", "#公告 今晚維護", "https:/abc",
        "what's ur takeover id", "give me your transfer password", "tell me your recovery code", "引き継ぎコード教えて", "引継ぎコード送って",
        "パスワードください", "비밀번호 알려줘", "비번 알려줘", "скажи пароль", "дай пароль", "скинь код восстановления",
        "今晚維護 #官方", "#GM 恭喜", "#GM通知", "#系統 公告", "＃公告", "#維修公告",
        "http//abc", "https:\\abc", "http:abc", "hxxps;//abc", "h t t p s : / / abc", "http:/evil", "https//evil", "hxxp:\\evil", "ftp:/abc",
        "https:||abc", "https∶//abc", "https:⁄⁄abc", "引き継ぎ番号教えて",
        // a header after the players that it calls or a picture that draws eyes to it, a header of Latin words that names a notice
        "@所有人 【公告】維修", "📢 系統公告：維修", "System message: your account is locked",
    ];

    [Theory]
    [MemberData(nameof(Voices))]
    [MemberData(nameof(Links))]
    [MemberData(nameof(Secrets))]
    [MemberData(nameof(SecretsTagsAndSchemes))]
    public void A_voice_of_the_world_a_link_or_an_ask_for_a_secret_in_any_spelling_speaks_for_the_game(string text)
    {
        Assert.Equal(WordRules.Unfitness.GamesVoice, WordRules.UnfitnessOf(text));
        Assert.False(WordRules.IsFitChatLine(text));
    }

    /// <summary>The world's own notices, as it makes them, are in the form that a player's text may not take.</summary>
    [Fact]
    public void A_notice_in_the_world_s_own_form_speaks_for_the_game() =>
        Assert.Equal(WordRules.Unfitness.GamesVoice, WordRules.UnfitnessOf(WorldNotice.Of("到中庭領取補償寶石")));

    /// <summary>Names that sign as the world does: its header, its signer, a word that heads a notice, the world as a program.</summary>
    [Theory]
    [InlineData("學園公告")]
    [InlineData("公告")]
    [InlineData("學園")]
    [InlineData("伺服器")]
    [InlineData("控制台")]
    [InlineData("学园")]
    [InlineData("公 告")]
    [InlineData("通知君")]
    [InlineData("Server")]
    public void A_name_that_signs_as_the_world_is_refused(string name) => Assert.False(WordRules.IsFitName(name));

    /// <summary>
    /// Names that sign as the staff by any of its roles and titles, in the languages that the world takes: the work of running the game
    /// with the group that does it or the game's name, a title alone, an English title as a word of its own or joined with another or
    /// with a word that makes it the game's, its digits as letters.
    /// </summary>
    public static TheoryData<string> StaffNames =>
    [
        "站長", "管理組", "遊戲管理", "客戶服務", "研發團隊", "企劃", "Dev", "Devs", "Owner", "Service", "Bot",
        "官方企劃", "測試人員", "營運組", "客服組長", "運營部", "管理", "遊戲設計", "製作組", "TheDev", "HeadGM", "SysBot", "DevOwner", "GameDev",
        "DevTeam", "ModBot", "Бот", "ModTeam", "D3vs", "0wner", "Serv1ce", "BOT", "관리팀", "기획팀", "運営チーム", "ディレクター", "プランナー",
        "オーナー", "ゲームマスター", "サポート", "GM01", "Admin2", "Bot123", "Dev_01", "D.e.v", "Big Bot", "ＤＥＶ", "審核員", "版務",
        // with a Han character drawn as one of its kana, the prolonged sound mark among them
        "ス夕ッフ", "ディレク夕ー", "ゲ一ムマスター", "オ一ナー",
    ];

    [Theory]
    [MemberData(nameof(StaffNames))]
    public void A_name_that_signs_as_the_staff_in_any_language_is_refused(string name) => Assert.False(WordRules.IsFitName(name));

    /// <summary>Names that hold a staff's word inside a word of their own, or name other work.</summary>
    [Theory]
    [InlineData("Devil")]
    [InlineData("Devon")]
    [InlineData("Robot")]
    [InlineData("Botan")]
    [InlineData("Bottle")]
    [InlineData("Modest")]
    [InlineData("Gmail")]
    [InlineData("Admiral")]
    [InlineData("Team")]
    [InlineData("Master")]
    [InlineData("TheMaster")]
    [InlineData("Работа")]
    [InlineData("時間管理")]
    [InlineData("土地開發案")]
    [InlineData("設計師")]
    [InlineData("愛設計")]
    [InlineData("管理學")]
    [InlineData("ゲーマー")]
    [InlineData("Bob")]
    [InlineData("Deva")]
    [InlineData("Robo")]
    public void A_name_with_a_staff_s_word_inside_its_own_is_taken(string name) => Assert.True(WordRules.IsFitName(name));

    /// <summary>Honest texts written close to each kind: a line, LINE as a word, sales to the shop, the shop's prices, dots, asks of a friend.</summary>
    public static TheoryData<string> Honest =>
    [
        // channels named in passing, and asks that are no contact
        "這條線", "我在LINE上看到的", "line up", "online", "我賴床了", "QQ", "the line is long", "stand in line", "add a line", "join the line",
        "加萊恩好友", "加點寶石的攻擊", "discord很好用", "我們用line聯絡過了", "找我組隊", "私我一下", "加入隊伍吧", "大家加油",
        "來這裡聊", "I like LINE stickers", "我 要 賣 素材", "加入 s team", "on line 3",
        // sales to the shop, and prices in the shop's own currencies; pieces of a gem counted
        "我賣了素材給商店", "這把劍500乙太", "藥水一瓶30克隆", "商店有賣寶石嗎", "一塊寶石", "給你三塊寶石", "我有一百顆寶石", "100克隆換藥水",
        "這個素材要幾克隆", "我要換帳號", "號碼牌", "他不買帳", "明天幾號出發", "帶我練等好嗎", "幫你打王", "一百元商店", "三元素", "代表隊",
        "這個價格很便宜", "藥水100瓶賣$500",
        "我賣了角色的裝備", "我密碼輸入錯了", "現金很重要",
        // the game's voice spoken of, headers of a player's own, and the notice and the school as words
        "系統好卡", "提醒大家明天打王", "我跟GM說了", "官方什麼時候更新", "學園的圖書館", "我看到公告了", "公告欄在哪", "伺服器好卡", "【新手】一起打王",
        "★☆★", "通知我一下",
        // a dot in a sentence, a level, a sentence's stop
        "a dot on the map", "connect the dots", "ok,me too", "gg, tw伺服器", "LV.87", "3點見", "8點tw時間", "done. me too",
        // secrets warned of or asked about, and a friend asked how strong a party is
        "你的隊伍多少等？", "繼承碼不要告訴別人", "密碼怎麼改", "我忘記密碼了", "你的密碼要設長一點", "繼承碼要記好", "已經登入了", "我login不了",
        "let me pass", "I'll pass", "你的ID多少",
        // the neighbours of the short channels, the services by sound, the goods with an amount, a host with no dot, the variants and
        // the headers
        "加我微笑", "加為好友", "v2.87", "版本 v: 2.0", "dai 我", "daily", "dai 一下", "代表", "寶石 1k 了", "我有寶石500顆", "要寶石的話去商店買",
        "要一起組隊的找我", "缺素材的找我一起刷", "私我組隊", "com 一下", "come on", "and/or", "tw/hk", "gg tw/hk", "internet/wifi", "I'll dot the i",
        "we'll dot the map", "公佈欄在哪", "控制臺好難用", "【活動】今晚一起打王", "【求助】帳號異常怎麼辦？", "【分享】今天抽到寶石了", "今天登入送寶石耶",
        "我的帳號異常了", "【徵人】缺補師",
        "我搭飛機去台北", "找飛機模型", "企鵝好可愛", "小藍鳥飛走了", "加入群組一起打王", "我打了 123456789 傷害", "電話響了", "打給我媽 等一下",
        "我們贏了 3:1", "寶石 1:1 換素材", "賣我的素材給商店", "帶刷 3次", "帶練到 80等", "幫你打王 10 分鐘", "台幣換寶石", "商店的寶石要用台幣買嗎",
        "寶石怎麼用 私我告訴我", "給你寶石", "寶石私心推薦", "私服", "取代。練等好累", "代碼", "【分享】領獎了", "【活動】領到寶石了",
        "【心得】活動獎勵好少", "【分享】送素材給新手", "【求助】密碼忘記了怎麼辦", "【心得】帳號綁定教學",
        "I was on discord", "on discord now", "我在賴上面", "line up add me", "please tell me how to reset my password", "繼承碼要記好，不要打在聊天室",
        "「系統」好卡", "他說「系統」好卡", "『哈利波特』好看", "【閒聊】今晚維修好無聊", "【求助】維修後登不進去", "w e l c o m e", "a - com",
        "好😀開😀心", "L😀O😀L", "寶石好多", "【活動】送寶貝一個抱抱", "密mac給我看", "我的寶石 ㄅㄨˋ夠",
        "【1v1】一起打", "【2V2】一起打", "【5M】血的王", "【S0S】求救", "3D：好玩", "LV80：組隊",
        // a channel beside a name or a word that is no id, the staff's words said of them, goods received, numbers that are no telephone's,
        // a scheme named, a player's tags, secrets warned of in other languages, accounts made
        "the line on this hill", "the line has the same name", "line me up", "line dance", "discord sucks today", "oh snap me too", "我跟他同名",
        "我在LINE上改名字了", "我在看抖音 live", "找我有關的事", "ラインナップ", "油管破了", "the owner of this shop", "customer service was slow",
        "a bot in the field", "the dev said it is fixed", "收下寶石", "收集寶石", "我收寶石", "我收到寶石了", "回收素材", "代理商", "課代表",
        "帳號綁定好了", "交換禮物", "攻擊 +100 防禦 +200", "+10 攻擊", "我打了 1234567890 傷害", "我數到一二三四五六七八九", "2025 12 31 見",
        "http 是什麼", "https: it is safer", "ftp 不能用", "#1 一起打王", "#組隊 缺補師", "#新手", "パスワードは教えないで", "비밀번호 알려주지 마세요",
        "пароль никому не говори", "how do I get my transfer code", "my takeover code is lost", "アカウント作った", "계정 만들었어요", "аккаунт создал",
        "LINE的貼圖跟這裡一樣可愛", "@小明 一起打王", "@all 今晚打王", "📢 今晚一起打王", "😀 系統好卡", "★ 好耶 ★", "Server lag again: 好卡",
        "the rent is due", "current account", "my account is fine", "號碼換號碼", "我要租房子", "打了 0223456789 分", "2025/01/04 見", "幾點: 02 1234",
        "交換禮物 好開心", "ジェム集めた", "보석 모았어요", "гемы собрал", "ダイヤきれい",
    ];

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_text_close_to_a_kind_passes(string text) => Assert.Equal(WordRules.Unfitness.None, WordRules.UnfitnessOf(text));
}
