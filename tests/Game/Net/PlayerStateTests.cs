/*
 * Checks how GameStateManager keeps the player's state. Most tests pass hand-made answers to
 * ModifyResponseData or RegistPopup, often several in a row, since what matters is how a later
 * answer merges with what is already held. No request is sent; NetTest supplies the fresh State
 * and the emptied preferences. The others cover settings, visited areas and the server clock,
 * which runs on with the engine's frames.
 */
namespace Greenvine.Game.Tests.Net;

public sealed class PlayerStateTests : NetTest
{
    [Fact]
    public void A_setting_is_written_to_the_preferences_file_only_when_it_changes()
    {
        // The folder is kept, since later tests may still save to the file that is open.
        var path = Path.Combine(Directory.CreateTempSubdirectory("greenvine-").FullName, "preferences.json");
        Preferences.Open(path);

        State.TimeScale = true;
        Assert.True(File.Exists(path));
        // With the file gone, any further write would bring it back, so its absence shows that
        // setting the same value wrote nothing.
        File.Delete(path);
        State.TimeScale = true;
        Assert.False(File.Exists(path), "an unchanged setting leaves the file alone");

        State.TimeScale = false;
        // Opening the file again reads the value from disk, not from memory.
        Preferences.Open(path);
        Assert.False(State.TimeScale);
    }

    [Fact]
    public void The_merge_takes_only_what_an_answer_really_carries()
    {
        State.ModifyResponseData(new()
        {
            ALC = new() { LV = 3, NRC = 2, ULRCP = [1] },
            WTH = new() { LIST = [new() { DF = 1, CHG = new() { PRC = 10, GVN = 5 } }, new() { DF = 2, CHG = new() { GVN = 9 } }] },
            REG = new() { LIST = [new() { DF = 4 }] },
            INV = Bag(1, 2),
            DMS = new() { LST = [new() { NO = 1 }, new() { NO = 2 }] },
        });

        // Leaves out much of what the first answer set, to show what is kept.
        State.ModifyResponseData(new()
        {
            ALC = new() { ULRCP = [1, 2] },
            WTH = new() { LIST = [new() { DF = 2 }] },
            REG = new() { LIST = [] },
            INV = Bag(1),
            INV_ADD = Bag(3),
            DMS = new() { LST = [new() { NO = 1, NOW = 6 }] },
        });

        // The second ALC has no LV, and none of it is taken: ULRCP stays one long although two
        // were sent.
        Assert.Equal((3, 2, 1), (State.sAlchemyInfo.LV, State.sAlchemyInfo.NRC, State.sAlchemyInfo.ULRCP!.Count));
        // Wealth 1 is absent from the second list and keeps 10 + 5 = 15. Wealth 2 is listed
        // without CHG and drops from 9 to 0. Wealth 5 was never sent and reads 0.
        Assert.Equal((15, 10, 0, 0), (State.Call, State.GetWealthCompensation(1), State.Mana, State.GetWealth(5)));
        Assert.True(State.IsUnlockArea(4));
        // INV merges and does not replace: item 2 stays, item 1 is put in again behind it, and
        // INV_ADD's item 3 follows.
        Assert.Equal([2, 1, 3], State.Inventory.RCK!.Select(item => item.ID));
        Assert.Equal([6, 0], State.sDailyMission!.LST!.Select(mission => mission.NOW));
    }

    [Fact]
    public void A_quest_is_replaced_only_when_its_state_or_step_changes()
    {
        UseQuests(new MasterQuestInfo { DF = 1, NAME = "跑腿" }, new MasterQuestInfo { DF = 2 });
        Receive(new() { DF = 1, STT = 3, CLR = 1 }, new() { DF = 2, STT = 3, CLR = 1 });
        // Cleared so that the list holds only what the second answer adds.
        State.sUpdateQuestList.Clear();

        Receive(new() { DF = 1, STT = 3, CLR = 2 }, new() { DF = 2, STT = 4, CLR = 2 });

        // Quest 1 keeps its old record, CLR 1, because STT is still 3; quest 2 moves to STT 4 and
        // takes CLR 2. Both enter sUpdateQuestList, the changed one first.
        Assert.Equal([1, 2], State.sQuestStatusList.Select(quest => quest.CLR));
        Assert.Equal("跑腿", State.sQuestStatusList[0].NAME);
        Assert.Equal([2, 1], State.sUpdateQuestList.Select(quest => quest.DF));
    }

    [Fact]
    public void Only_members_who_come_after_the_first_party_are_announced()
    {
        static ResponseDataCommon Party(params int[] ids) =>
            new() { PTY = new() { MMB = [.. ids.Select(id => new PartyMember { DF = id })] } };

        State.ModifyResponseData(Party(1, 3));
        State.ModifyResponseData(Party(1, 4));
        // Member 4 is already known and is not announced again, and members 1 and 3 stay in the
        // party though this answer omits them.
        State.ModifyResponseData(Party(4));

        Assert.Equal([4], State.sMemberDFList);
        Assert.Equal([1, 3, 4], State.sParty.MMB.Select(member => member.DF));
    }

    [Fact]
    public void Popups_are_queued_by_kind_once_each_and_never_for_a_failure()
    {
        static PopupInfo Popup(int type, string text) => new() { TYPE = type, MSG = text };

        State.RegistPopup(new() { ERR = 2, POP = [Popup(1, "a"), Popup(0, "a"), Popup(9, "b"), Popup(2, "a"), Popup(3, "c")] });
        State.RegistPopup(new() { ERR = -1, POP = [Popup(1, "d")] });

        // "a" arrives three times and ends up once here and once in vInformationList, so repeats
        // are judged within a list. ERR 2 still lets popups through, while ERR -1 lets none.
        Assert.Equal(["a", "b"], State.vPopupList.Select(popup => popup.MSG));
        Assert.Equal(("a", "c"), (State.vInformationList.Single().MSG, State.vGuideList.Single().MSG));
    }

    [Theory]
    [InlineData(1, EQuestSTT.Impossible, false)]
    [InlineData(1, EQuestSTT.Ordering, true)]
    [InlineData(1, EQuestSTT.Orderable, false)]
    [InlineData(1, EQuestSTT.Acheive, false)]
    [InlineData(2, EQuestSTT.Acheive, true)]
    [InlineData(2, EQuestSTT.Impossible, true)]
    [InlineData(2, EQuestSTT.Discard, false)]
    public void A_chapter_is_judged_by_its_main_quests(int chapter, EQuestSTT state, bool expected)
    {
        UseQuests(
            new() { DF = 1, CATEG = EQuestCategory.Main, CHAPTER = 1, QUEST_NO = 1 },
            new() { DF = 2, CATEG = EQuestCategory.Main, CHAPTER = 1, QUEST_NO = 2 },
            new() { DF = 3, CATEG = EQuestCategory.Side, CHAPTER = 1, QUEST_NO = 3 });
        // Chapter 1 has main quests at STT 4 and 3, and only Ordering holds. The side quest at STT
        // 2 does not make it Orderable. Chapter 2 has no quests, yet Acheive and Impossible hold
        // for it.
        Receive(new() { DF = 2, STT = 3 }, new() { DF = 1, STT = 4 }, new() { DF = 3, STT = 2 });

        Assert.Equal(expected, State.IsQuestChapterStatus(chapter, state));
    }

    [Fact]
    public void The_side_quest_badge_shows_a_key_quest_only_while_no_story_quest_runs()
    {
        UseQuests(
            new() { DF = 1, CATEG = EQuestCategory.Main },
            new() { DF = 2, CATEG = EQuestCategory.Side },
            new() { DF = 3, CATEG = EQuestCategory.Side, KEY_QUEST = 1 });

        Receive(new QuestDetail { DF = 2, STT = 2 });
        Assert.False(QuestListWindow.IsNeedKeyBadge());
        Receive(new QuestDetail { DF = 3, STT = 2 });
        Assert.True(QuestListWindow.IsNeedKeyBadge());
        // Quest 3 is still held at STT 2; the running main quest alone hides the badge.
        Receive(new QuestDetail { DF = 1, STT = 3 });
        Assert.False(QuestListWindow.IsNeedKeyBadge());
    }

    [Fact]
    public void Visited_areas_are_read_piece_by_piece_and_stored_once()
    {
        Preferences.SetString("ViArea", "7,x,300,9,7");

        State.SetFlag(EFlag.eVISIT_AREA, 9);
        State.SetFlag(EFlag.eVISIT_AREA, 3);
        State.RemoveFlag(EFlag.eVISIT_AREA, 7);

        // Both 7s go, "x" and 300 are dropped, and 9 is not added twice.
        Assert.Equal("9,3", Preferences.GetString("ViArea"));
    }

    [Fact]
    public void The_server_clock_runs_on_from_the_last_time_received()
    {
        State.SetServerTime("2030-01-31 23:59:59");
        // An empty time is ignored, so the clock stays one second before midnight.
        State.SetServerTime("");
        Assert.False(State.IsOverServerTime(new DateTime(2030, 2, 1)));

        // These frames carry the clock past midnight, from 31 January into 1 February.
        for (var frame = 0; frame < 31; frame++)
            EngineLoop.Step();
        State.UpdateFieldDate();

        Assert.Equal(1, State.GetNowFieldDate());
    }

    /// <summary>
    /// Takes the same way as a server answer, so quests from earlier calls stay in place.
    /// </summary>
    void Receive(params QuestDetail[] quests) => State.ModifyResponseData(new() { QST = new() { LIST = quests } });
}
