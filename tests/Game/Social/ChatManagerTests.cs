/*
 * Drives a spawned chat through its room, fade and permission switches, and checks when its window
 * shows and what its log and phrase list hold. Tests that need the window to show call
 * SetFade(false) and SetZoredo(true) after Spawn, in either order. Those that reach into
 * m_scrWindow also run nine frames first. Lines are added straight to the window with AddRemark,
 * so the log is tested without a server.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Social;

public sealed class ChatManagerTests : ScreenTest
{
    static Game_UI_Chat_Manager Spawn() => Prefab.Spawn<Game_UI_Chat_Manager>(FieldScene.UiFolder + "Chat", new SceneObject("Scene"));

    static bool WindowShown(Game_UI_Chat_Manager chat) => chat.m_goWindowRoot!.IsActive;

    [Fact]
    public void Before_the_forced_tutorial_ends_an_open_room_leaves_the_chat_offline()
    {
        // The same two calls show the window in the next test, so this lowered flag is what keeps
        // it hidden here, while the screen root stays active.
        TutorialManager.Instance.SetFlag(eTutorial.Main12_QuestClear, false);
        var chat = Spawn();

        chat.SetZoredo(true);
        chat.SetFade(false);

        Assert.False(chat.IsActive());
        Assert.False(WindowShown(chat));
        Assert.True(chat.m_goScreenRoot.IsActive);
    }

    [Fact]
    public void The_window_shows_only_with_every_permission_and_a_fade_in_overrides_them_until_the_next_change()
    {
        var chat = Spawn();
        chat.SetFade(false);
        chat.SetZoredo(true);
        Assert.True(WindowShown(chat));

        chat.SetActive(false, Game_UI_Chat_Manager.eActiveOrder.ADV);
        // Granting Battle does not make up for the refused ADV: one refusal hides both the window
        // and the screen root.
        chat.SetActive(true, Game_UI_Chat_Manager.eActiveOrder.Battle);
        Assert.False(WindowShown(chat));
        Assert.False(chat.m_goScreenRoot.IsActive);

        // ADV is still refused, yet the fade in shows the window. The next SetActive weighs the
        // permissions again, so even granting UI hides it.
        chat.SetFade(false);
        Assert.True(WindowShown(chat));
        chat.SetActive(true, Game_UI_Chat_Manager.eActiveOrder.UI);
        Assert.False(WindowShown(chat));

        // After a fade out, granting All does not bring the window back.
        chat.SetFade(true);
        chat.SetActive(true, Game_UI_Chat_Manager.eActiveOrder.All);
        Assert.False(WindowShown(chat));
    }

    [Fact]
    public void An_empty_line_is_never_sent_and_the_log_keeps_the_newest_hundred()
    {
        var chat = Spawn();
        chat.SetFade(false);
        chat.SetZoredo(true);
        Frames(9);

        chat.SendChat(0, "");
        chat.SendChat(1, null);
        Assert.False(NetworkManager.IsExec());

        var window = chat.m_scrWindow!;
        for (var line = 1; line <= 101; line++)
            window.AddRemark(new MultiPlay_ChatData(1, 1, (int)eChatType.System, $"第{line}行", 0));
        Assert.Equal(100, window.m_scrWindow_Log.LineCount);
        window.AddRemark(new MultiPlay_ChatData(1, 1, 7, "未知", 0));
        Assert.Equal(100, window.m_scrWindow_Log.LineCount);
        // The labels are looked up after two more frames. The texts are compared whole, so 第10行 or
        // 第100行 cannot pass for 第1行.
        Frames(2);
        Assert.DoesNotContain(chat.Owner.GetAllBelow<Label>(includeInactive: true), label => label.Text == "第1行");
        Assert.Contains(chat.Owner.GetAllBelow<Label>(includeInactive: true), label => label.Text == "第101行");
    }

    [Fact]
    public void Short_long_and_stamp_lines_of_another_member_start_at_one_edge_of_the_log()
    {
        var chat = Spawn();
        chat.SetFade(false);
        chat.SetZoredo(true);
        Frames(9);
        var window = chat.m_scrWindow!;
        window.OnOpenClose();
        Frames(10);
        window.ChangedWindow(eChatTab.Log);

        window.AddRemark(new MultiPlay_ChatData(5, 5, (int)eChatType.Phrase, "好", 0));
        window.AddRemark(new MultiPlay_ChatData(5, 5, (int)eChatType.Phrase, "今天一起採藥吧，湖邊的藍色小花開了，快來", 0));
        window.AddRemark(new MultiPlay_ChatData(5, 5, (int)eChatType.Stamp, "icon_stamp_003", 0));
        Frames(3);

        var lines = window.m_scrWindow_Log.m_scrTable.Owner.GetAllBelow<Game_UI_Chat_Window_Log_Player>();
        Assert.Equal(3, lines.Count);
        // The left edge is taken in world space, so balloons of different widths in different rows
        // can be compared directly.
        var edges = lines.Select(line => line.m_scrSpriteArray![(int)Game_UI_Chat_Window_Log_Player.eSprite.Baloon]!.WorldBox.Min.X).ToList();
        Assert.All(edges, edge => Assert.Equal(edges[0], edge, 3));
    }

    [Fact]
    public void The_phrase_count_follows_the_window_s_tab_and_each_tab_names_its_own()
    {
        // The master data is static and shared with other tests, so the loaded list is kept here
        // and put back in the finally block even when an assertion fails.
        var loaded = MasterData.Chat;
        MasterData.Chat = new MasterChat
        {
            List = [new() { iId = 101, eTab = eChatTab.Useful, strMessage = "好的！" }, new() { iId = 102, eTab = eChatTab.Useful, strMessage = "謝謝" },
                new() { iId = 201, eTab = eChatTab.Battle, strMessage = "加油" }],
        };
        try
        {
            var chat = Spawn();
            chat.SetFade(false);
            chat.SetZoredo(true);
            Frames(9);
            var window = chat.m_scrWindow!;
            Assert.Equal([eChatTab.Useful, eChatTab.Communication, eChatTab.Field, eChatTab.Battle, eChatTab.Stamp, eChatTab.Log],
                window.m_scrToggleArray.Select(toggle => toggle.GetTabKind()));

            // No tab has been chosen yet, so the 2 shows that the window starts on Useful. Battle
            // then gives its single phrase, and Log, which has none in the list, gives 0.
            Assert.Equal(2, chat.GetPhraseListCount());
            window.ChangedWindow(eChatTab.Battle);
            Assert.Equal(1, chat.GetPhraseListCount());
            window.ChangedWindow(eChatTab.Log);
            Assert.Equal(0, chat.GetPhraseListCount());
        }
        finally
        {
            MasterData.Chat = loaded;
        }
    }

    [Fact]
    public void A_change_of_room_marks_the_window_s_log_to_be_built_again()
    {
        var chat = Spawn();
        chat.SetFade(false);
        chat.SetZoredo(true);
        Frames(9);
        var log = chat.m_scrWindow!.m_scrWindow_Log;
        // Checked before the room changes, so that the false below can only come from SetZoredo.
        Assert.True(log.m_bInitialized);

        chat.m_scrWindow.SetZoredo(false);

        Assert.False(log.m_bInitialized);
    }
}
