/*
 * Drives two game clients through chat and compares what arrives with what is drawn. Each test
 * first brings both players into one room, through MeetInField or the room helpers of
 * ExtraQuestJourneys, because a line sent earlier would have no second member to reach. One side
 * then speaks, by taps or through Forge, and the other is checked in two ways: Log reads the lines
 * its client holds, Balloons counts those floating over speakers. The two can differ, as a muted
 * member's line is in the log but has no balloon.
 */
using System.Net;
using Greenvine.Game.KX;
using Greenvine.Rooms;

namespace Greenvine.Journeys;

/// <summary>Two players in one field room talk by text, phrase and stamp.</summary>
public sealed class ChatJourneys : Journey
{
    (Player, Player) MeetInField()
    {
        var first = Enter();
        Player[] players = [first, Playtest.Player(2).Enter()];
        foreach (var player in players)
            player.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        // This wait needs a loop of its own: the count of 2 can come only after both have
        // travelled, so waiting inside the loop above would hold the first player for a second who
        // has not set out.
        foreach (var player in players)
            player.Until(() => player.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both members")
                .Until(() => player.InGame(() => Game_UI_Chat_Manager.GetInst() is var chat && chat != null && chat.IsActive()), "the chat");
        return (players[0], players[1]);
    }

    /// <summary>
    /// Reads the client's list of received lines, whether or not the screen shows them. Callers
    /// that use Contains with a string match a whole line, not a part of one.
    /// </summary>
    static string[] Log(Player player) => player.InGame(() => RealtimeView_MultiPlay.ChatList.Select(line => line.Text).ToArray());

    /// <summary>
    /// Entries that no longer exist or are marked broken stay out of the count, so a balloon on its
    /// way out is not taken for a live one. Without a chat manager the answer is 0.
    /// </summary>
    static int Balloons(Player player) => player.InGame(() =>
        Game_UI_Chat_Manager.GetInst() is var chat && chat != null ? chat.m_scrScreen.Baloons.Count(pair => pair.Value.IsExist() && !pair.Value.bBroken) : 0);

    [Fact]
    public void Text_phrases_and_stamps_reach_both_players_and_a_banned_word_reaches_nobody()
    {
        var (a, b) = MeetInField();

        a.Tap("ChatButton").Tap("ChatInput").InGame(() => InputFeed.Compose("ㄐㄧㄣ")).Frames(2);
        // The composition fed in above opens a text entry area, and sending must take it away
        // again, which the second check after the send proves.
        Assert.True(a.InGame(() => Input.TextEntryArea != null));
        a.Type("今天一起採藥吧").Tap("ChatSend");
        Assert.False(a.InGame(() => Input.TextEntryArea != null));
        b.Until(() => Log(b).Contains("今天一起採藥吧"), "the typed line");
        b.Sees("今天一起採藥吧");
        Assert.Equal(1, Balloons(b));
        a.Until(() => Log(a).Contains("今天一起採藥吧"), "the own line back from the room");

        // Blanks typed before and after a line are not sent: the room has the line as it shows.
        a.Tap("ChatInput").Type("  一起去湖邊\u3000").Tap("ChatSend");
        // Log is searched for an exact line, so a leading space or the trailing wide blank U+3000
        // left in place would keep this wait from ending.
        b.Until(() => Log(b).Contains("一起去湖邊"), "the typed line without its blanks");

        a.Tap("交流").Tap("你好！");
        b.Until(() => Log(b).Contains("你好！"), "the phrase");
        a.Tap("ChatButton").Tap("貼圖").Tap("00503");
        b.Until(() => Log(b).Contains("icon_stamp_003"), "the stamp");
        // Several lines have come from one speaker by now, yet one balloon stands. After 3.6 more
        // seconds without a new line it must be gone too.
        Assert.Equal(1, Balloons(b));
        b.Seconds(3.6f);
        Assert.Equal(0, Balloons(b));

        a.Tap("ChatButton").Tap("ChatInput").Type("你這個笨蛋").Tap("ChatSend").Sees("含有無法使用的文字。").Tap("確認");
        // An absence cannot be waited for, so ten frames pass first to give a wrongly sent line
        // time to turn up in either log.
        a.Frames(10);
        Assert.DoesNotContain(Log(b), line => line.Contains("笨蛋"));
        Assert.DoesNotContain(Log(a), line => line.Contains("笨蛋"));
        // The refused line stays as it was typed, for the player to mend and send.
        a.Sees("你這個笨蛋").Sees($"5/{Game_UI_Chat_Input_Manager.MessageLimit}");
        // Two backspaces take off the two banned characters and leave 你這個, so the mended line is
        // 你這個朋友. This works only because the refused text is still in the field.
        a.Tap("ChatInput").Press(Key.Backspace).Press(Key.Backspace).Type("朋友").Tap("ChatSend");
        b.Until(() => Log(b).Contains("你這個朋友"), "the mended line");
        a.Sees($"0/{Game_UI_Chat_Input_Manager.MessageLimit}");

        b.Tap("ChatButton").Tap("紀錄").Sees("你這個朋友");
        b.Back().Until(() => !b.CanTap("ChatSend"), "the back key to close the chat");

        // The field takes no more than a line holds, and says so; the whole line reaches the room.
        var line = string.Concat(Enumerable.Repeat("藥草採集真好玩", 10));
        a.Tap("ChatInput").Type(line[..30]).Sees($"30/{Game_UI_Chat_Input_Manager.MessageLimit}");
        // The text is 7 characters repeated 10 times, 70 in all. After the first 30 the other 40
        // are typed, but the counter stops at 60 and the room gets just the first 60.
        a.Type(line[30..]).Sees($"60/{Game_UI_Chat_Input_Manager.MessageLimit}").Tap("ChatSend");
        b.Until(() => Log(b).Contains(line[..60]), "the whole line");
        a.Sees($"0/{Game_UI_Chat_Input_Manager.MessageLimit}");
    }

    [Fact]
    public void A_member_muted_from_the_profile_is_hidden_and_unmuting_brings_both_back()
    {
        var (a, b) = MeetInField();

        a.Tap("小藤2").Sees("隱藏這位玩家").Tap("Mute").Sees("增加了隱藏列表。").Tap("確認").Tap("DetailClose");
        a.Sees("隱藏用戶");
        Assert.Contains(b.Stored.Id, a.InGame(() => GameStateManager.Instance.sFriend!.Get(EFriendState.eMUTE)));

        b.Tap("ChatButton").Tap("ChatInput").Type("還在嗎？").Tap("ChatSend");
        // Muting hides a line but does not stop it: it still enters this client's log. Waiting for
        // it there makes the zero balloons and the empty history below mean hidden, not merely
        // late.
        a.Until(() => Log(a).Contains("還在嗎？"), "the line to reach the room's store").Frames(5);
        Assert.Equal(0, Balloons(a));
        a.Tap("ChatButton").Tap("紀錄").Frames(5);
        Assert.False(a.CanSee("還在嗎？"));
        a.Tap("ChatButton");

        // The muted player's name now reads 隱藏用戶, so that label is what opens the profile. The
        // same Mute button undoes the muting, and only the message tells the two directions apart.
        a.Tap("隱藏用戶").Sees("隱藏這位玩家").Tap("Mute").Sees("已從隱藏列表刪除。").Tap("確認").Tap("DetailClose");
        a.StopsSeeing("隱藏用戶");
        b.Tap("ChatInput").Type("我回來了").Tap("ChatSend");
        a.Sees("我回來了");
        Assert.Equal(1, Balloons(a));
    }

    [Fact]
    public void Any_text_from_another_member_that_the_world_would_take_is_shown_and_a_line_in_another_users_name_is_dropped()
    {
        var (a, b) = MeetInField();
        const string Marked = "[ff0000]紅[-]😀";
        // Fills the line to exactly the longest length allowed. Marked takes 14 UTF-16 units: 8
        // for the opening tag, 1 for 紅, 3 for the closing tag and 2 for the emoji.
        var odd = Marked + new string('長', WordRules.LongestChatLine - Marked.Length);
        var (ownerId, guestId) = (a.Stored.Id, b.Stored.Id);

        // A control, half of a surrogate pair, a hidden forbidden word or a line longer than it takes is what the world refuses,
        // whoever skipped it.
        foreach (var refused in new[] { "紅\u0000\t", "紅\ud800", "紅笨\u200D蛋", "紅s十upid", "紅" + new string('長', WordRules.LongestChatLine) })
        {
            // The calls carry their own captures only, not those of the test.
            var (text, user) = (WebUtility.UrlEncode(refused), guestId);
            b.InGame(() => Forge(new RpcChatData { playerId = RealtimeView_MultiPlay.PlayerID, userId = user, text = text }));
        }
        // Goes out after the refused texts, so that its arrival is the moment to look for any of
        // them.
        b.InGame(() => Forge(new RpcChatData { playerId = RealtimeView_MultiPlay.PlayerID, userId = guestId, text = WebUtility.UrlEncode(odd) }));
        a.Until(() => Log(a).Any(line => line.StartsWith("[ff0000]紅")), "the odd line");
        a.Frames(5).Tap("ChatButton").Tap("紀錄").Sees("[ff0000]紅[-]", 5);
        // The refused texts all begin with 紅 and the accepted one with its tag, so a single match
        // means that none of the others came through.
        Assert.Single(Log(a), line => line.StartsWith('紅') || line.StartsWith("[ff0000]紅"));

        // The player number is the sender's own but the user id is the other member's; this
        // mismatch is what gets the line dropped.
        b.InGame(() => Forge(new RpcChatData { playerId = RealtimeView_MultiPlay.PlayerID, userId = ownerId, text = "冒名" }));
        b.Frames(10);
        Assert.DoesNotContain("冒名", Log(a));
    }

    [Fact]
    public void In_an_extra_quest_room_the_chat_stands_over_the_room_and_a_line_over_its_speakers_slot()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        ExtraQuestJourneys.CreateRoom(ExtraQuestJourneys.OpenLobby(owner), friendsOnly: false);
        ExtraQuestJourneys.JoinListedRoom(ExtraQuestJourneys.OpenLobby(guest), owner);
        owner.Until(() => owner.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "the guest in the room");

        guest.Tap("ChatButton").Tap("ChatInput").Type("大家好").Tap("ChatSend");
        owner.Sees("大家好");
        Assert.Equal(1, Balloons(owner));
        // The guest's slot is the second from the left.
        var x = owner.InGame(() => Game_UI_Chat_Manager.GetInst()!.m_scrScreen.Baloons.Values.Single().scrBaloon.Owner.Position.X);
        // Turns the position into units from the left edge: 0 is the middle of the screen and 1 is
        // half its height, so x = 0 would give half the width.
        Assert.InRange(x * UiRoot.Height / 2 + UiRoot.Width / 2f, 211, 396);
    }

    [Fact]
    public void In_an_extra_quest_room_the_chat_stays_shut_as_the_room_comes_in_and_opened_shades_the_room_until_a_tap_on_the_shade()
    {
        var (owner, guest) = (Enter(Save.Late), Playtest.Player(2).Enter());
        ExtraQuestJourneys.CreateRoom(ExtraQuestJourneys.OpenLobby(owner), friendsOnly: false);
        ExtraQuestJourneys.JoinListedRoom(ExtraQuestJourneys.OpenLobby(guest), owner);
        // Frame by frame as the room comes in, the chat's panel never shows before it is opened.
        for (var frame = 0; frame < 30; frame++)
        {
            // Looks after every single frame, since one look at the end would miss a panel that
            // flashes up and goes.
            var under = guest.Frames(1).Layout().Where(line => line.Contains("ChatWindow(Clone)/ChatPanel", StringComparison.Ordinal)).ToArray();
            Assert.True(under.Length == 0, $"The chat's panel shows, unopened, {frame} frames after the room has come in:\n" + string.Join('\n', under));
        }

        guest.Tap("ChatButton").Seconds(1).Sees("常用");
        Assert.True(guest.InGame(() => Shade().IsActiveInHierarchy), "The open chat leaves the room's cards unshaded under it.");
        guest.Tap("ChatShade").Seconds(1);
        Assert.False(guest.InGame(() => Window().m_bOpen || Shade().IsActiveInHierarchy), "A tap on the shade leaves the chat open.");

        // Inactive objects are searched as well, because the window is also asked for after the
        // chat has been shut.
        static Game_UI_Chat_Window_Manager Window() => Game_UI_Chat_Manager.GetInst()!.GetAllBelow<Game_UI_Chat_Window_Manager>(includeInactive: true)[0];
        static SceneObject Shade() => Window().m_goShade!;
    }

    /// <summary>
    /// Sends a chat line straight to the other members, past the input field and its checks, so
    /// that the receiving side has to judge it alone.
    /// </summary>
    static void Forge(RpcChatData line) =>
        RealtimeView_MultiPlay.RealtimeView!.Call("Func_ChatData", CallTarget.Others, KxUtil.GetMsgPack(line));
}
