using static Greenvine.Game.RealtimeView_MultiPlay;

namespace Greenvine.Game.Tests.Multiplay;

/// <summary>A system line is shown as the game's own, past every mute, so a client shows one only from the member that posts it.</summary>
/// <remarks>It reads the chat's and the room's shared tables, so it runs beside no test that sets them up or tears them down.</remarks>
[Collection("Engine")]
public sealed class SystemLineTests
{
    public static TheoryData<string, bool, bool, bool> Lines => new()
    {
        // The line from "birch", whether birch is the master, whether it is the owner, and whether the line is shown.
        { "oak已進入房間。", true, false, true },
        { "oak已退出房間。", true, false, true },
        { "oak已進入房間。", false, true, false },
        { "oak已退出房間。", false, false, false },
        { "birchが準備を完了しました", false, false, true },
        { "隱藏用戶が準備を完了しました", false, false, true },
        { "隱藏用戶已退出房間。", true, false, true },
        { "oakが準備を完了しました", true, true, false },
        { "birchが準備を完了しました。oak已退出房間。", false, false, false },
        { "birchがオーナーになりました", false, true, true },
        { "birchがオーナーになりました", true, false, false },
        { "oakがオーナーになりました", true, true, false },
        { "クエスト【迷宮探索】を受注しました", false, true, true },
        { "クエスト【迷宮探索】を受注しました", true, false, false },
        { "birch進入了古樹迴廊。", false, false, true },
        { "oak進入了古樹迴廊。", false, false, false },
        { "birch進入了。", false, false, false },
        { "birch使用了妖精之粉。", true, true, false },
        { "伺服器維護中，請重新登入。", true, true, false },
        { ExtraQuestManager.TargetsDefeatedLine, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_system_line_is_shown_only_from_the_member_that_posts_it(string line, bool isMaster, bool isOwner, bool isShown) =>
        Assert.Equal(isShown, IsSystemLineFrom(line, "birch", isMaster, isOwner));
}
