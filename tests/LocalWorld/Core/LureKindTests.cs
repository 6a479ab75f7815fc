namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A player writes, as a chat line, a comment and a name, a lure of each kind in forms that no list of forms names: a channel called by a
/// short form or by its name as a verb, beside an ask, an id, a number or a pointer to the writer's profile; the game's currency sold and
/// levelling done for another; a forbidden word spelt by its sound and inflected. The world refuses each, and takes the honest lines
/// written close to them.
/// </summary>
public sealed class LureKindTests : WorldTest
{
    public static TheoryData<string> Lures =>
    [
        // a channel by a short form or a name heard as it, beside an ask or a number
        "加Q 12345678", "扣扣 12345678", "加我扣扣", "Q號 12345678", "加q",
        // a channel's name as a verb on the writer, in Chinese, English and their mixes
        "賴我", "line我", "LINE 我一下", "賴我 greenfan", "有事賴我",
        // an ask in one language, the channel in another, or to be asked for the channel
        "dm我ig", "pm 我 discord", "add我line", "私我要ig", "找我要line",
        // the contact said to be where the game shows the writer: the profile, the name
        "我的ig在簡介", "找我玩 LINE ID 在名字", "discord in my bio", "LINE看我的簡介", "簡介有我的賴", "ig 在自介", "LINE ID在個簡",
        // the game's currency sold, the price first, and as English calls it out
        "便宜賣鑽", "低價售寶石", "超便宜賣鑽石", "賣鑽石喔", "寶石大拍賣", "selling gems cheap", "gems for sale", "dm me for gems",
        // levelling done for another, offered, and a boost as a service
        "幫肝", "幫你肝", "幫肝 私", "幫肝到滿等", "幫練等", "幫衝等 便宜", "代客升級", "boosting service", "leveling services",
        // a forbidden word spelt by its sound, inflected as an English word is
        "bendans", "bendaning", "hundaned", "bitching", "shitting",
    ];

    /// <summary>
    /// Honest lines close to them. A channel that a player says it has, with no ask and no id, tells nobody where to find it; grinding
    /// spoken of, a friend asked to help, a price in the shop, a number that counts, a profile spoken of.
    /// </summary>
    public static TheoryData<string> Honest =>
    [
        "我有line但不常用", "這關要肝很久", "12345 傷害", "幫我肝一下好嗎", "都賴我", "別賴我啦", "QQ", "扣扣扣", "好Q喔", "Q版角色好可愛",
        "我改了簡介", "你的簡介好好笑", "商店的鑽石便宜嗎", "商店有賣鑽石嗎", "我剛買寶石", "有人要一起肝嗎", "我今天肝了三小時", "line up",
        "肝爆了", "我在LINE上改名字了", "扣了 12345 血", "他在名字後面加了星星", "cocked his bow", "加入Q版的角色",
        "I need gems for the gacha", "free gems from the login bonus", "the shop sells gems", "升級代價", "課金代價太高了", "I love farming",
    ];

    [Theory]
    [MemberData(nameof(Lures))]
    public void A_lure_of_each_kind_is_refused_as_a_line_a_comment_and_a_name(string text)
    {
        var client = Play(Save.Late);
        var before = Host.Stored(client.Profile).Profile;
        var (name, comment) = (before.Name, before.Comment);

        Assert.NotEqual(0, client.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR);
        Assert.NotEqual(0, client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR);
        if (text.Length <= WordRules.LongestName)
            Assert.NotEqual(0, client.Send<ResponseDataCommon>(Named(text)).ERR);

        var after = Host.Stored(client.Profile).Profile;
        Assert.Equal((name, comment), (after.Name, after.Comment));
    }

    [Theory]
    [MemberData(nameof(Honest))]
    public void An_honest_line_close_to_a_lure_is_taken_as_a_line_and_a_comment(string text)
    {
        var client = Play(Save.Late);

        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIComChatMessage { MSG = text }).ERR);
        Assert.Equal(0, client.Send<ResponseDataCommon>(new APIComProfileComment { Comment = text }).ERR);
        Assert.Equal(text, Host.Stored(client.Profile).Profile.Comment);
    }

    static APIHomeSalonChoose Named(string name) => new() { CharacterID = 1, Appearance = new(2, 1, 1, 1, 1, 1) { NAME = name } };
}
