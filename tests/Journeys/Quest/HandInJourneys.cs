/*
 * Runs the same two journeys for each quest of the talk-and-deliver types in the game's tables.
 * Wanted picks the item asked for, WithTheQuest enters an early save with the quest taken and a
 * set number of that item held, and TalkTo reaches the person and taps through lines until a
 * condition holds, reporting whether a scene was seen. The tests judge by that report: no scene
 * when one item is missing, a scene on the first full talk, none on later ones. Talks within a
 * test build on each other, so their order matters.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Journeys.Quest;

/// <summary>
/// Every quest whose person waits for items, talked to where that person stands: holding too few, the player is told what is
/// missing before any scene; holding enough, the scene plays once, and a hand-over that was closed opens again without it.
/// </summary>
public sealed class HandInJourneys : QuestJourney
{
    /// <summary>
    /// HandIns needs the quests before any player or world exists, so the tables are read straight
    /// from the content folder.
    /// </summary>
    static readonly MasterTables Tables = new(Folders.Content);

    /// <summary>
    /// A quest of either type added to the tables gets both journeys without a change here; sorting
    /// by number keeps the cases in a steady order.
    /// </summary>
    public static TheoryData<int> HandIns() =>
        [.. Tables.Quests.List.Where(quest => quest.TYPE is EQuestType.TalkDelivery or EQuestType.TalkItem).Select(quest => quest.DF).Order()];

    [Theory]
    [MemberData(nameof(HandIns))]
    public void Holding_too_few_the_person_says_what_is_missing_and_where_before_any_scene(int quest)
    {
        var (master, target) = Wanted(quest);
        // Holding exactly one too few makes the shortfall 1 for each quest, which is why the text
        // awaited below is fixed. With 5 wanted, 4 are held.
        var player = WithTheQuest(quest, target, target.BDR - 1);
        // The fresh list is put in place after entering, so requests made while signing in are not
        // counted; the same list is read at the end.
        var requests = player.World.Switches.RequestLog = [];
        var sceneShown = TalkTo(player, master, () => player.CanSee("還差1個"));

        var name = Tables.Items.Find(target.DF)!.NAME;
        player.Sees($"要{target.BDR}個，身上有{target.BDR - 1}個").Sees(name);
        // The hint about where to look is expected only when the target names an area.
        if (target.AREA > 0)
            player.Sees("可以找到");
        Assert.False(sceneShown, "The person's scene played before the player was told that too few were held.");
        player.Tap("確認").StopsSeeing("還差1個");

        // Nothing more follows: no scene, no item choice, no word to the world of a hand-over.
        for (var frame = 0; frame < 90; frame++)
        {
            // Goes frame by frame so that a scene or window showing only briefly is still caught.
            player.Frames(1);
            Assert.False(player.InGame(SceneShown), "A scene played after the shortfall was told.");
            Assert.False(player.CanTap("HandOver"), "The item choice opened after the shortfall was told.");
        }
        Assert.DoesNotContain(requests, path => path.EndsWith("/Show", StringComparison.Ordinal) || path.EndsWith("/Deliver", StringComparison.Ordinal));
        Assert.Equal(EQuestSTT.Ordering, StateOf(player, quest));
    }

    [Theory]
    [MemberData(nameof(HandIns))]
    public void A_hand_over_closed_after_the_scene_opens_again_without_the_scene(int quest)
    {
        var (master, target) = Wanted(quest);
        var player = WithTheQuest(quest, target, target.BDR);

        Assert.True(TalkTo(player, master, () => player.CanTap("HandOver")), "The person's scene did not play on the first talk.");
        player.Sees($"{target.BDR}/{target.BDR}").Tap("Close");
        player.Until(() => !player.CanTap("HandOver") && player.InGame(TalkOver), "the talk to end once the hand-over is closed", 20);

        // Closed again after the scene, which is passed over now, the talk still ends on a word of the person's.
        Assert.False(TalkTo(player, master, () => player.CanTap("HandOver")), "The scene played again on the second talk.");
        var notYet = player.InGame(() => QuestHandIn.NotYet(MasterData.Quest.Find(quest)));
        Assert.Contains(Tables.Characters.Find(master.GetNpcFD(EQuestSTP.TryTarget)!.CHA_ID)!.NAME, notYet);
        player.Tap("Close").Sees(notYet, 3);
        player.Until(() => !player.CanTap("HandOver") && player.InGame(TalkOver), "the talk to end once the hand-over is closed again", 20);

        Assert.False(TalkTo(player, master, () => player.CanTap("HandOver")), "The scene played again on the third talk.");
        player.Tap("HandOver").Sees("要提交以下道具嗎？").Tap("Confirm");
        // A person who leaves once given what was asked says so before the quest's card.
        if (master.GetNpcFD(EQuestSTP.OnAcheive) is { ADV.Length: > 0 })
            TapThrough(player, () => player.CanSee("任務完成！"));
        player.Sees("任務完成！");
        player.Until(() => StateOf(player, quest) == EQuestSTT.Acheive, "the quest to be done");
    }

    static (MasterQuestInfo Master, MasterQuestInfo.Target Target) Wanted(int quest)
    {
        var master = Tables.Quests.Find(quest)!;
        // Fails with the quest's number when the list is null or empty, before the index below
        // could throw. Only the first item listed is used.
        Assert.True(master.DLV is [_, ..], $"Quest {quest} asks for items but names none.");
        return (master, master.DLV![0]);
    }

    Player WithTheQuest(int quest, MasterQuestInfo.Target target, int count)
    {
        // Integer division groups quests by thousands: for a quest numbered 3012, the main quests
        // from 3000 to 3011 count as cleared.
        var cleared = Tables.Quests.List.Where(other => other.CATEG == EQuestCategory.Main && other.DF < quest && quest / 1000 == other.DF / 1000)
            .Select(other => other.DF).ToArray();
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            var book = user.State<QuestBook>();
            foreach (var df in cleared)
                book.Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1, STP = (int)EQuestSTP.OnAcheive };
            // Runs after the cleared quests are entered, so that it can take them into account,
            // and before the tested quest's own entry, which then replaces whatever was set for
            // it.
            QuestRules.OpenQuests(user);
            var targets = user.Tables.Quests.Find(quest)!.GetTargetList()?.Length ?? 0;
            book.Quests[quest] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = new int[targets] };
            // Spare copies from the save are dropped first, so that the count given next is the
            // whole spare stock; copies that are not spare stay.
            user.Inventory.Items.RemoveAll(item => item.DF == target.DF && ItemRules.IsSpare(item));
            user.GiveItems(target.DF, count, Math.Max(60, target.QTY));
        });
        return player.Enter();
    }

    /// <summary>Goes to the quest's person, talks, and taps through any lines until the point; gives whether a scene was shown on the way.</summary>
    static bool TalkTo(Player player, MasterQuestInfo master, Func<bool> point)
    {
        var step = master.GetNpcFD(EQuestSTP.TryTarget)!;
        var quest = master.DF;
        // Each case travels only if the player is not already in the right kind of place, because
        // a second or third talk starts where the last one ended.
        switch (step.PLC)
        {
            case 1:
                if (!player.InGame(() => Academy_Manager.GetInst() != null))
                    player.SettleInHub();
                player.Tap("QuestTalk");
                break;
            case 2:
                // A game manager alone does not settle it: with a town map manager present the
                // player is in the town and still has to travel.
                if (!player.InGame(() => Game_Manager.GetInst() != null && Game_TownMap_Manager.GetInst() == null))
                    player.Travel(step.PLC_ID, 1, 0);
                // The person's spot is known before the person shows, which happens only as the player comes near.
                var number = step.POS;
                var (x, z) = player.InGame(() => Game_Spawner_Manager.GetInst()!.SpawnerList.Where(spawner => spawner.no == number)
                    .Select(spawner => (spawner.makePos.X, spawner.makePos.Z)).First());
                player.Until(() => player.InGame(() => Game_Manager.AllowsMoving() && Game_Chara_MA_Player.GetInst() != null && Game_Chara_MA_Player.GetInst()!.IsEnableAction_Move()),
                    "the player to be free to walk", 20);
                // Stops 1.3 short of the spot along Z, so a person at Z 10 is approached to 8.7,
                // and then waits for the talk prompt.
                player.Walk(x, z - 1.3f).Sees("對話").Tap("對話");
                break;
            default:
                if (!player.InGame(() => Game_TownMap_Manager.GetInst() != null))
                    player.Travel(1, 1, 2).Walk(23.4f, 9).Sees("回到草原");
                // Looks the person up by the quests the spot carries, and uses the object's name
                // as what to tap.
                var townsperson = Awaited(player, () => player.InGame(() => Scenes.FindAll<Game_PaperMap_SpotData>()
                    .Where(spot => spot.Owner.IsActiveInHierarchy && spot.GetQuestDFList() is { } quests && quests.Contains(quest))
                    .Select(spot => spot.Owner.Name).FirstOrDefault()), "the quest's person in the town");
                player.Tap(townsperson);
                break;
        }

        var (shown, glances) = (false, 0);
        player.Until(() =>
        {
            // The point is checked before anything else, so no tap lands once it is reached, and a
            // scene counts only if seen on an earlier look.
            if (point())
                return true;
            var scene = player.InGame(SceneShown);
            shown |= scene;
            // The counter moves only while a scene is up, so taps fall on the 1st, 7th and 13th
            // such look, leaving the lines time between them.
            if (scene && glances++ % 6 == 0)
                player.Tap(1000, 610);
            return false;
        }, "the talk to come to its point", 60);
        return shown;
    }

    /// <summary>Taps on through the lines of a scene until the point.</summary>
    static void TapThrough(Player player, Func<bool> point)
    {
        var glances = 0;
        player.Until(() =>
        {
            if (point())
                return true;
            // Same tapping rhythm as in TalkTo, but without recording that a scene was seen.
            if (player.InGame(SceneShown) && glances++ % 6 == 0)
                player.Tap(1000, 610);
            return false;
        }, "the scene to come to its point", 60);
    }

    static string Awaited(Player player, Func<string?> find, string what)
    {
        string? found = null;
        player.Until(() => (found = find()) != null, what, 20);
        return found!;
    }

    static bool SceneShown() => !ADVManager.IsEnd;

    /// <summary>
    /// The talk is over only when the scene has ended and the hand-over window is absent or
    /// inactive; the negated pattern also accepts null.
    /// </summary>
    static bool TalkOver() => ADVManager.IsEnd && Scenes.Find<QuestDeliveryManager>() is not { Owner.IsActiveInHierarchy: true };
}
