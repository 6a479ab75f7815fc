/*
 * Checks the quest rules from a player's side: when a quest may be taken, what makes it progress,
 * what clears it and what it pays. A test signs in with Play, sends requests through the client,
 * and then reads the saved player back with Host.Stored to compare quest states, wallet and bag.
 * Where the wanted starting point would take long to play to, Host.Change edits the saved player
 * directly, often with Clear, which marks quests as done and lets the rules open what follows. Ask
 * stands for a request that must succeed, and Refused gives back the message of one that must
 * fail, so the refusal texts are part of what is checked.
 */
using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld.Tests;

public sealed class QuestRuleTests : WorldTest
{
    /// <summary>
    /// The ids down to Garland are quests and those from DewFlower on are items. They must match
    /// the game's tables, since the tests also rely on how these quests follow one another:
    /// FirstMain opens HerbLesson, and TeacherTalk opens Apron.
    /// </summary>
    const int FirstMain = 100001001;
    const int HerbLesson = 100001002;
    const int TeacherTalk = 200001001;
    const int Apron = 200001002;
    const int JellyHunt = 300001001;
    const int Berries = 300001002;
    const int Vines = 300001004;
    const int WolfPatrol = 300001005;
    const int SpoonDessert = 300001006;
    const int LakeChallenge = 200002002;
    const int LostShell = 200002001;
    const int ForestLamps = 100003001;
    const int ElderMessage = 1102;
    const int WindStone = 1103;
    const int PrincipalVisit = 1104;
    const int Sprain = 1105;
    const int Garland = 1107;
    const int DewFlower = 10090001;
    const int Ore = 10010002;
    const int Herb = 10710001;
    const int Vine = 10730001;
    const int Jelly = 10060001;

    /// <summary>
    /// Reads the state from the user object it is handed, so after a request the tests fetch the
    /// user again with Host.Stored before asking.
    /// </summary>
    static EQuestSTT State(User user, int df) => user.State<QuestBook>().StateOf(df);

    /// <summary>
    /// Asks the server anew at each call, so a result shows the quests as they stood at that
    /// moment; call it again after a change.
    /// </summary>
    QuestDetail[] Summary(WorldClient client) => client.Ask(new APIHomeQuest2Summary()).API.LIST!;

    /// <summary>Makes and enters a room of the area, as the world map does; a town's map is opened from its area's field.</summary>
    static void EnterArea(WorldClient client, int area, int town = 0)
    {
        // The room must exist before it can be entered: the id that the creation answers with is
        // what the next request enters.
        var room = client.Ask(new APIExploreRoomCreate { RoomName = "room", FieldID = area }).API!.RID;
        client.Ask(new APIExploreFieldEnter2 { RoomID = room });
        // A town of 0 means staying on the field. The village comes last because the server checks
        // it against the area the player is in, and refuses town 1 from area 2.
        if (town > 0)
            client.Ask(new APIExploreVillageInfo { TownID = town });
    }

    /// <summary>
    /// Puts the player past the given quests without playing them. It writes over any entry a quest
    /// already has, even one under way, and gives no rewards, so whatever depends on a reward, such
    /// as a title, is still missing afterwards. Callers run it inside Host.Change.
    /// </summary>
    static void Clear(User user, params int[] quests)
    {
        foreach (var df in quests)
            user.State<QuestBook>().Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1 };
        // Runs once after the loop, when all the given quests are marked, so that a quest waiting
        // on several of them finds them all cleared. Without it the quests that follow would keep
        // their old state.
        QuestRules.OpenQuests(user);
    }

    [Fact]
    public void A_new_player_can_take_the_first_chapter_and_the_errands_but_nothing_that_waits_for_them()
    {
        var client = Play();
        // The summary also lists quests that cannot be taken yet, so the state has to be filtered
        // before the ids are compared.
        var open = Summary(client).Where(quest => quest.STT == (int)EQuestSTT.Orderable).Select(quest => quest.DF).ToList();

        Assert.Contains(FirstMain, open);
        Assert.Contains(TeacherTalk, open);
        Assert.Contains(JellyHunt, open);
        Assert.DoesNotContain(HerbLesson, open);
        Assert.DoesNotContain(Apron, open);
        Assert.DoesNotContain(LostShell, open);
    }

    /// <summary>
    /// The story's next quest is taken by hand on the board and counts only from then: while it waits, and nothing of the story is
    /// under way, the guide strip names it and says where it is taken; once it is taken, or when the story waits on nothing, no line.
    /// </summary>
    [Fact]
    public void The_guide_strip_names_the_main_quest_that_waits_to_be_taken_and_where_until_it_is()
    {
        var client = Play();
        // A function and not a stored list, because the strip must be read again after each change
        // of the story.
        string[] Lines() => [.. client.Ask(new APIComWealthInfo()).SVR!.NTC!.Select(notice => notice.MSG)];
        // The expected line is built by the same StoryText that the notices use, from the quest's
        // name; the check after the start looks for the prefix alone, so that a line about any
        // other main quest would fail it too.
        var waiting = LocalWorld.Notices.StoryText("微風草原的新生");

        Assert.Contains(waiting, Lines());
        client.Ask(new APIHomeQuest2Start { QuestID = FirstMain });
        Assert.DoesNotContain(Lines(), line => line.StartsWith("主線任務", StringComparison.Ordinal));

        // The first chapter's first quest cleared: the next one, opened by it, is the one that waits.
        Host.Change(client.Profile, user => Clear(user, FirstMain));
        Assert.Contains(LocalWorld.Notices.StoryText("老師的藥草課"), Lines());
    }

    /// <summary>A late save plays together, which the first chapter's end opens, so its story stands past that end, not at its start.</summary>
    [Fact]
    public void A_late_save_has_played_the_first_chapter_through_and_may_take_the_second()
    {
        // The late save stands exactly between two quests of the second chapter: 100002001 may be
        // taken, while 100002002 is still shut. The finished tutorial matters as well, since the
        // second chapter waits for it.
        var client = Play(Save.Late);
        var user = Host.Stored(client.Profile);

        Assert.True(user.HasFinished(eTutorial.First_UnlockChapter));
        Assert.All([FirstMain, HerbLesson, 100001003], df => Assert.True(user.Book().IsCleared(df)));
        Assert.Equal(EQuestSTT.Orderable, State(user, 100002001));
        Assert.Equal(EQuestSTT.Impossible, State(user, 100002002));
    }

    [Fact]
    public void Each_record_carries_only_the_list_that_its_type_counts()
    {
        var quests = Summary(Play());
        var hunt = quests.Single(quest => quest.DF == JellyHunt);
        var vines = quests.Single(quest => quest.DF == Vines);

        // BDR is the number of defeats the quest needs, three here; NOW, read in the hunting test,
        // is how many have counted so far.
        Assert.Equal(3, hunt.ENM!.Single().BDR);
        Assert.Null(hunt.DLV);
        Assert.Equal(Vine, vines.DLV!.Single().DF);
        Assert.Null(vines.ENM);
        Assert.Equal("4", vines.QUEST_NO);
    }

    /// <summary>
    /// Goes through the hunt in two steps: one defeat that counts beside one of another enemy, then
    /// the two that are missing. The wallet is read before the quest is taken, so the 150 ether is
    /// measured as a gain.
    /// </summary>
    [Fact]
    public void Hunting_counts_only_for_taken_quests_and_clears_them_with_their_rewards()
    {
        var client = Play();
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        client.Ask(new APIHomeQuest2Start { QuestID = JellyHunt });
        Host.Change(client.Profile, user =>
        {
            user.Raise(new EnemyDefeated(3101, 1, 1));
            // The enemy 901 is not the one the quest asks for, so after both events NOW is 1 and
            // not 2.
            user.Raise(new EnemyDefeated(901, 1, 1));
        });
        Assert.Equal(1, Summary(client).Single(quest => quest.DF == JellyHunt).ENM!.Single().NOW);

        Host.Change(client.Profile, user =>
        {
            // 1 + 2 = 3 reaches the required count, and the last defeat clears the quest and pays
            // it out at once, with no request from the client.
            user.Raise(new EnemyDefeated(3101, 1, 1));
            user.Raise(new EnemyDefeated(3101, 1, 1));
        });

        var user = Host.Stored(client.Profile);
        Assert.Equal(EQuestSTT.Acheive, State(user, JellyHunt));
        Assert.Equal(ether + 150, user.Wallet[EWealthKind.eETHER]);
        // Unlike the ether this is the total in the bag and not a gain, so a change to what a new
        // player starts with can break it.
        Assert.Equal(2, user.Inventory.Items.Count(item => item.DF == Jelly));
        Assert.Equal(EQuestSTT.Orderable, State(user, FirstMain));
    }

    [Fact]
    public void A_delivery_takes_exactly_the_required_items_once_or_ten_times()
    {
        var client = Play();
        Host.Change(client.Profile, user => user.GiveItems(Vine, 20, quality: 40));
        // Collects all vines in the bag, including any the save began with; that is why the later
        // count is compared with vines.Length - 20 and not with zero.
        var vines = Host.Stored(client.Profile).Inventory.Items.Where(item => item.DF == Vine).Select(item => item.ID).ToArray();
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];

        // Two vines are the right number, so it is the quest not having been taken that refuses
        // this delivery.
        client.Refused(new APIHomeQuest2Deliver { QuestID = Vines, DeliveryList = vines[..2], Order_TIMES = 1 });
        client.Ask(new APIHomeQuest2Start { QuestID = Vines });
        // One delivery takes two vines: three are refused for one time, while twenty fit ten times
        // (10 x 2). The ten deliveries then pay 500 ether, 50 for each, and count as ten clears.
        Assert.Equal("交貨的數量不對。", client.Refused(new APIHomeQuest2Deliver { QuestID = Vines, DeliveryList = vines[..3], Order_TIMES = 1 }));
        client.Ask(new APIHomeQuest2Deliver { QuestID = Vines, DeliveryList = vines[..20], Order_TIMES = 10 });

        var user = Host.Stored(client.Profile);
        Assert.Equal(vines.Length - 20, user.Inventory.Items.Count(item => item.DF == Vine));
        Assert.Equal(ether + 500, user.Wallet[EWealthKind.eETHER]);
        Assert.Equal(10, user.State<QuestBook>().Find(Vines)!.Cleared);
    }

    [Fact]
    public void A_delivery_refuses_items_of_another_kind_or_below_the_quality()
    {
        var client = Play();
        Host.Change(client.Profile, user =>
        {
            // The entry is written by hand because HerbLesson waits for FirstMain, so a new player
            // could not take it by request.
            user.State<QuestBook>().Quests[HerbLesson] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget };
            user.GiveItems(Herb, 2);
            user.GiveItem(Jelly);
        });
        var bag = Host.Stored(client.Profile).Inventory.Items;
        // Picks from the end of the bag, relying on new items being added there, so that the list
        // holds the two herbs and the jelly just given and not older ones.
        long[] items = [.. bag.Where(item => item.DF == Herb).TakeLast(2).Select(item => item.ID), bag.Last(item => item.DF == Jelly).ID];

        Assert.Equal("有道具不符合交貨條件。", client.Refused(new APIHomeQuest2Deliver { QuestID = HerbLesson, DeliveryList = items, Order_TIMES = 1 }));
        // The same list gets a different message at ten times, so the number of times is judged
        // before the items are. Neither refusal may take anything from the bag.
        Assert.Equal("無法處理這項要求。", client.Refused(new APIHomeQuest2Deliver { QuestID = HerbLesson, DeliveryList = items, Order_TIMES = 10 }));
        Assert.All(items, id => Assert.NotNull(Host.Stored(client.Profile).Inventory.Find(id)));
    }

    [Fact]
    public void Story_groups_run_one_quest_at_a_time_and_errands_five_counted_apart_from_paid_ones()
    {
        var client = Play();
        Host.Change(client.Profile, user =>
        {
            // Clears enough for both Apron and LostShell to be open; otherwise LostShell would be
            // refused for being shut and not for the limit.
            Clear(user, FirstMain, HerbLesson, 100001003, 100002001, 100002002, TeacherTalk);
            user.GiveWealth(EWealthKind.eSPOON, 10);
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
        });

        // Apron fills the one place of its group, so LostShell is refused. The five errands after
        // it still pass, as they have places of their own; a sixth is refused, yet SpoonDessert,
        // which costs spoons, is taken beside them.
        client.Ask(new APIHomeQuest2Start { QuestID = Apron });
        Assert.Equal("同時進行的任務已達上限。", client.Refused(new APIHomeQuest2Start { QuestID = LostShell }));
        foreach (var errand in (int[])[JellyHunt, Berries, 300001003, Vines, WolfPatrol])
            client.Ask(new APIHomeQuest2Start { QuestID = errand });
        Assert.Equal("同時進行的任務已達上限。", client.Refused(new APIHomeQuest2Start { QuestID = 300001007 }));
        client.Ask(new APIHomeQuest2Start { QuestID = SpoonDessert });

        Assert.Equal(8, Host.Stored(client.Profile).Wallet[EWealthKind.eSPOON]);
    }

    [Fact]
    public void A_cost_that_cannot_be_paid_refuses_the_accept_and_changes_nothing()
    {
        var client = Play();

        Assert.Equal("銀湯匙不足。", client.Refused(new APIHomeQuest2Start { QuestID = SpoonDessert }));
        // The state is checked as well as the message, because a quest marked as taken before its
        // cost was checked would be lost to the player unpaid.
        Assert.Equal(EQuestSTT.Orderable, State(Host.Stored(client.Profile), SpoonDessert));
    }

    [Fact]
    public void Giving_up_frees_a_quest_a_repeatable_one_waits_a_day_and_the_story_cannot_be_given_up()
    {
        var client = Play();
        client.Ask(new APIHomeQuest2Start { QuestID = FirstMain });
        client.Ask(new APIHomeQuest2Start { QuestID = JellyHunt });
        client.Ask(new APIHomeQuest2Start { QuestID = WolfPatrol });

        Assert.Equal("主線任務不能放棄。", client.Refused(new APIHomeQuest2Giveup { QuestID = FirstMain }));
        client.Ask(new APIHomeQuest2Giveup { QuestID = JellyHunt });
        client.Ask(new APIHomeQuest2Giveup { QuestID = WolfPatrol });
        // JellyHunt can be taken again at once, while the repeatable WolfPatrol goes to Discard
        // and has to wait.
        Assert.Equal(EQuestSTT.Orderable, State(Host.Stored(client.Profile), JellyHunt));
        Assert.Equal(EQuestSTT.Discard, State(Host.Stored(client.Profile), WolfPatrol));

        // The two advances add up: 23 hours is just short of a day, and 23 + 2 = 25 is past it. A
        // Fill request follows each, so the first shows that filling alone does not end the wait
        // early.
        Host.Clock.Advance(TimeSpan.FromHours(23));
        client.Ask(new APIHomeQuest2Fill());
        Assert.Equal(EQuestSTT.Discard, State(Host.Stored(client.Profile), WolfPatrol));
        Host.Clock.Advance(TimeSpan.FromHours(2));
        client.Ask(new APIHomeQuest2Fill());
        Assert.Equal(EQuestSTT.Orderable, State(Host.Stored(client.Profile), WolfPatrol));
    }

    /// <summary>
    /// The second chapter opens once the academy has told the player that the first is over; one that opened before that news was
    /// waited for counts it as told at the next visit home, so that what the news opens is not shut for good.
    /// </summary>
    [Fact]
    public void The_second_chapter_opens_with_the_academys_news_that_the_first_is_over()
    {
        const int LakeShore = 100002001;
        var client = Play();
        Host.Change(client.Profile, user =>
        {
            // The news is removed before Clear runs, so the rules look for what opens while it is
            // missing and the chapter stays shut.
            user.State<Tutorials.Finished>().Ids.Remove(Define.GetDF(eTutorial.First_UnlockChapter));
            Clear(user, FirstMain, HerbLesson, 100001003);
        });
        Assert.Equal(EQuestSTT.Impossible, State(Host.Stored(client.Profile), LakeShore));
        client.Ask(new APIHomeEnter());
        // A visit home must not count the news as told while the chapter is still shut, or the
        // player would skip it.
        Assert.False(Host.Stored(client.Profile).HasFinished(eTutorial.First_UnlockChapter));

        client.Ask(new APIComTutoFinish { DF = Define.GetDF(eTutorial.First_UnlockChapter) });
        Assert.Equal(EQuestSTT.Orderable, State(Host.Stored(client.Profile), LakeShore));

        var opened = Play(profile: "opened");
        Host.Change(opened.Profile, user =>
        {
            // The opposite order to the first profile: Clear opens the chapter while the news
            // still counts as told, and only then is it removed. This gives a save whose chapter
            // is open without the news, which the visit home has to mend.
            Clear(user, FirstMain, HerbLesson, 100001003);
            user.State<Tutorials.Finished>().Ids.Remove(Define.GetDF(eTutorial.First_UnlockChapter));
        });
        Assert.Equal(EQuestSTT.Orderable, State(Host.Stored(opened.Profile), LakeShore));
        opened.Ask(new APIHomeEnter());
        Assert.True(Host.Stored(opened.Profile).HasFinished(eTutorial.First_UnlockChapter));
    }

    [Fact]
    public void The_third_chapter_waits_for_the_title_of_the_lakes_key_quest()
    {
        var client = Play();
        // All the quests before LostShell are cleared, but Clear gives no titles, so the third
        // chapter is still shut.
        Host.Change(client.Profile, user => Clear(user, FirstMain, HerbLesson, 100001003, 100002001, 100002002));
        Assert.Equal(EQuestSTT.Impossible, State(Host.Stored(client.Profile), ForestLamps));

        client.Ask(new APIHomeQuest2Start { QuestID = LostShell });
        // Receiving the two items is enough to clear LostShell; no delivery is sent. Its rewards,
        // step 1 of title 3 and party member 5, arrive with that, and the title opens ForestLamps
        // in the same change.
        Host.Change(client.Profile, user => user.GiveItems(10240001, 2));

        var user = Host.Stored(client.Profile);
        Assert.Equal(EQuestSTT.Acheive, State(user, LostShell));
        Assert.Equal(1, user.State<HeldTitles>().Steps[3]);
        Assert.NotNull(user.Party.Find(5));
        Assert.Equal(EQuestSTT.Orderable, State(user, ForestLamps));
    }

    [Fact]
    public void A_talk_clears_a_talk_quest_and_the_envelope_carries_only_what_changed()
    {
        var client = Play();
        client.Ask(new APIHomeQuest2Start { QuestID = TeacherTalk });

        var answer = client.Ask(new APIExploreFieldNpcQuestTalk { DF = TeacherTalk });

        Assert.Equal((int)EQuestSTT.Acheive, answer.API.QST.STT);
        // Apron is in the list because clearing TeacherTalk opened it. Both sides are in ascending
        // order, since the order in the envelope is not what is tested.
        Assert.Equal([TeacherTalk, Apron], answer.QST!.LIST!.Select(quest => quest.DF).Order());
        Assert.Equal("現在沒有要報告的事。", client.Refused(new APIExploreFieldNpcQuestTalk { DF = TeacherTalk }));
    }

    /// <summary>
    /// A client of one's own reports a talk or an arrival from wherever it likes: each counts only where the quest's table puts its
    /// person or place and the world has the player, and elsewhere changes nothing.
    /// </summary>
    [Fact]
    public void A_talk_and_an_arrival_count_only_where_the_world_has_the_player_by_the_quests_person_or_place()
    {
        var client = Play(Save.Late);
        foreach (var df in new[] { ElderMessage, WindStone, TeacherTalk })
            client.Ask(new APIHomeQuest2Start { QuestID = df });
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        // Accepts any of the three texts, because the reason differs with the place: at home the
        // player is in no area at all, while in a wrong area it is the person or the spot that is
        // missing.
        void RefusedHere(params APIBase[] asks)
        {
            foreach (var ask in asks)
                Assert.Contains(client.Refused(ask), new[] { "這個人不在這裡。", "目前不在任務指定的地點。", "目前不在任何領區。" });
        }
        APIBase Talk(int df) => new APIExploreFieldNpcQuestTalk { DF = df };
        APIBase Arrive(int df) => new APIExploreFieldQuest2Achieve { QuestID = df };

        RefusedHere(Talk(ElderMessage), Arrive(WindStone));
        EnterArea(client, 2);
        RefusedHere(Talk(ElderMessage), Arrive(WindStone), Talk(TeacherTalk));
        var user = Host.Stored(client.Profile);
        // Unchanged ether and states still at Ordering show that the refused reports neither paid
        // nor moved a quest.
        Assert.Equal(ether, user.Wallet[EWealthKind.eETHER]);
        Assert.All([ElderMessage, WindStone, TeacherTalk], df => Assert.Equal(EQuestSTT.Ordering, State(user, df)));

        EnterArea(client, 1);
        RefusedHere(Talk(TeacherTalk));
        client.Ask(new APIExploreFieldQuest2Achieve { QuestID = WindStone });
        // The stone's quest closes with its scene there: the report after it finishes it.
        Assert.Equal(EQuestSTT.Ordering, State(Host.Stored(client.Profile), WindStone));
        client.Ask(new APIExploreFieldNpcQuestTalk { DF = WindStone });
        // The elder that the principal's message is for minds his wheat on the meadow, where the stew's herbs are taken to him too.
        client.Ask(new APIExploreFieldNpcQuestTalk { DF = ElderMessage });

        // The principal waits in the village, whose map opens only from the meadow.
        EnterArea(client, 1);
        // This quest is taken out on the field, with the field's own request and not the home's.
        // Being in the right area is still not enough for its talk: the village map must be open
        // too.
        client.Ask(new APIExploreFieldQuest2Start { QuestID = PrincipalVisit });
        RefusedHere(Talk(PrincipalVisit));
        EnterArea(client, 2);
        Assert.Equal("這個村莊不在這個領區。", client.Refused(new APIExploreVillageInfo { TownID = 1 }));
        RefusedHere(Talk(PrincipalVisit));
        EnterArea(client, 1, town: 1);
        client.Ask(new APIExploreFieldNpcQuestTalk { DF = PrincipalVisit });

        // Going home takes the player off the field, and there the talk with the teacher, refused
        // in both areas, counts.
        client.Ask(new APIHomeEnter());
        client.Ask(new APIExploreFieldNpcQuestTalk { DF = TeacherTalk });
        user = Host.Stored(client.Profile);
        Assert.All([ElderMessage, WindStone, PrincipalVisit, TeacherTalk], df => Assert.Equal(EQuestSTT.Acheive, State(user, df)));
    }

    [Fact]
    public void A_talk_and_item_quest_offers_its_item_and_is_finished_by_handing_it_over_never_by_the_talk_alone()
    {
        var client = Play();
        Host.Change(client.Profile, user =>
        {
            // Starting herbs are removed so that the bag holds exactly two, which lets the offered
            // list and the one left over be compared by id.
            user.Inventory.Items.RemoveAll(item => item.DF == Herb);
            user.GiveItems(Herb, 2);
            user.GiveItem(Jelly);
        });
        var herbs = Host.Stored(client.Profile).Inventory.Items.Where(item => item.DF == Herb).Select(item => item.ID).ToArray();
        var jelly = Host.Stored(client.Profile).Inventory.Items.Last(item => item.DF == Jelly).ID;
        var ether = Host.Stored(client.Profile).Wallet[EWealthKind.eETHER];
        client.Ask(new APIHomeQuest2Start { QuestID = Sprain });

        // The home's delivery request is held to the person's place too, so it cannot be used to
        // hand the item over from afar.
        Assert.Equal("這個人不在這裡。", client.Refused(new APIHomeQuest2Deliver { QuestID = Sprain, DeliveryList = herbs[..1], Order_TIMES = 1 }));
        EnterArea(client, 1);
        var show = client.Ask(new APIExploreFieldQuest2Show { QuestID = Sprain });
        Assert.Equal(herbs.Order(), show.INV!.RCK!.Select(item => item.ID).Order());
        Assert.Equal(Herb, show.API.QST.SPE!.Single().DF);
        Assert.Equal("現在沒有要報告的事。", client.Refused(new APIExploreFieldNpcQuestTalk { DF = Sprain }));
        // The quest wants one herb: two fail on the number, and a single jelly, right in number,
        // fails on its kind. The quest must still be under way after both.
        Assert.Equal("交貨的數量不對。", client.Refused(new APIExploreFieldQuest2Deliver { QuestID = Sprain, DeliveryList = herbs, Order_TIMES = 1 }));
        Assert.Equal("有道具不符合交貨條件。", client.Refused(new APIExploreFieldQuest2Deliver { QuestID = Sprain, DeliveryList = [jelly], Order_TIMES = 1 }));
        Assert.Equal(EQuestSTT.Ordering, State(Host.Stored(client.Profile), Sprain));

        client.Ask(new APIExploreFieldQuest2Deliver { QuestID = Sprain, DeliveryList = herbs[..1], Order_TIMES = 1 });

        var user = Host.Stored(client.Profile);
        Assert.Equal(EQuestSTT.Acheive, State(user, Sprain));
        Assert.Equal([herbs[1]], user.Inventory.Items.Where(item => item.DF == Herb).Select(item => item.ID));
        Assert.Equal(2, user.Inventory.Items.Count(item => item.DF == Ore));

        // Once handed over, the quest takes nothing more and pays nothing more.
        Assert.Equal("這個任務不能交貨。", client.Refused(new APIExploreFieldQuest2Deliver { QuestID = Sprain, DeliveryList = herbs[1..], Order_TIMES = 1 }));
        Assert.Equal("現在沒有要報告的事。", client.Refused(new APIExploreFieldNpcQuestTalk { DF = Sprain }));
        user = Host.Stored(client.Profile);
        Assert.Equal([herbs[1]], user.Inventory.Items.Where(item => item.DF == Herb).Select(item => item.ID));
        // The ether is compared with the reading from before the quest was taken, so 100 in total,
        // and still two ore, proves that the reward was paid just once.
        Assert.Equal((2, ether + 100), (user.Inventory.Items.Count(item => item.DF == Ore), user.Wallet[EWealthKind.eETHER]));
    }

    [Fact]
    public void A_talk_and_delivery_quest_offers_only_items_of_its_quality_and_takes_exactly_its_count_of_them()
    {
        var client = Play();
        long[] fresh = [], stale = [];
        Host.Change(client.Profile, user =>
        {
            user.Inventory.Items.RemoveAll(item => item.DF == DewFlower);
            // The qualities sit on either side of the quest's limit: 49 is too low and 50 is
            // enough, so a rule asking for more than 50 would fail here as well.
            stale = [user.GiveItem(DewFlower, 49).ID];
            fresh = [.. user.GiveItems(DewFlower, 3, quality: 50).Select(item => item.ID)];
        });
        client.Ask(new APIHomeQuest2Start { QuestID = Garland });

        Assert.Equal("這個人不在這裡。", client.Refused(new APIHomeQuest2Deliver { QuestID = Garland, DeliveryList = fresh, Order_TIMES = 1 }));
        EnterArea(client, 1, town: 1);
        var show = client.Ask(new APIExploreFieldQuest2Show { QuestID = Garland });
        Assert.Equal(fresh.Order(), show.INV!.RCK!.Select(item => item.ID).Order());
        Assert.Equal("現在沒有要報告的事。", client.Refused(new APIExploreFieldNpcQuestTalk { DF = Garland }));
        // Two fresh flowers and the stale one make the right number, three, so only the quality
        // can refuse them; the next line sends good flowers but one too few.
        Assert.Equal("有道具不符合交貨條件。", client.Refused(new APIExploreFieldQuest2Deliver { QuestID = Garland, DeliveryList = [.. fresh[..2], .. stale], Order_TIMES = 1 }));
        Assert.Equal("交貨的數量不對。", client.Refused(new APIExploreFieldQuest2Deliver { QuestID = Garland, DeliveryList = fresh[..2], Order_TIMES = 1 }));
        Assert.Equal(EQuestSTT.Ordering, State(Host.Stored(client.Profile), Garland));

        client.Ask(new APIExploreFieldQuest2Deliver { QuestID = Garland, DeliveryList = fresh, Order_TIMES = 1 });

        var user = Host.Stored(client.Profile);
        Assert.Equal(EQuestSTT.Acheive, State(user, Garland));
        Assert.Equal(stale, user.Inventory.Items.Where(item => item.DF == DewFlower).Select(item => item.ID));
    }

    [Fact]
    public void A_challenge_quest_reports_how_often_it_was_taken()
    {
        var client = Play();
        Host.Change(client.Profile, user => Clear(user, FirstMain, HerbLesson, 100001003, 100002001));
        // CT counts how often the quest was taken and not how often it was cleared: it goes from 0
        // to 1 on the start alone.
        Assert.Equal(0, Summary(client).Single(quest => quest.DF == LakeChallenge).CT);

        client.Ask(new APIHomeQuest2Start { QuestID = LakeChallenge });

        Assert.Equal(1, Summary(client).Single(quest => quest.DF == LakeChallenge).CT);
    }
}
