using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// The world keeps a tutorial that opens or pays something only once the story has opened it, whatever a client reports; it keeps the
/// lessons that only explain a screen as the client says.
/// </summary>
public sealed class TutorialRuleTests : WorldTest
{
    [Fact]
    public void Every_tutorial_of_the_clients_table_has_its_row_and_a_row_names_nothing_else()
    {
        Assert.Equal(Define.sr_vTutorialInfo.Keys.Order(), TutorialRules.Table.Keys.Order());
        foreach (var (kind, rule) in TutorialRules.Table)
        {
            Assert.False(string.IsNullOrWhiteSpace(rule.Decides), $"{kind} names nothing that decides it");
            Assert.True(rule.Carriers.Length == 0 || rule.Word == TutorialRules.Word.WhenDue, $"{kind} is carried but not held to its time");
        }
    }

    /// <summary>
    /// Each tutorial of a row that is not the client's word alone, reported by a student who has only just signed up, whose story has
    /// opened nothing yet, as one of the title's tutorial finishes and as the carried tutorial of its own lesson's action: the report is
    /// refused, the carried one passed over, and the student holds, and is shown, just what it held before.
    /// </summary>
    [Fact]
    public void A_new_student_who_reports_a_tutorial_before_the_story_opens_it_is_refused_and_gains_nothing()
    {
        var client = Play(Save.New);
        var before = Holdings(Host.Stored(client.Profile));
        var early = TutorialRules.Table.Where(row => row.Value.Word != TutorialRules.Word.Seen && !row.Value.Due(Host.Stored(client.Profile))).ToList();
        Assert.Contains(early, row => row.Key == eTutorial.First_Unlock_MultiPlay);
        Assert.Contains(early, row => row.Key == eTutorial.Main11_Quest);

        foreach (var (kind, _) in early)
            client.Refused(new APIComTutoFinish { DF = Define.GetDF(kind) });
        foreach (var df in new[] { 0, 21, -1, 999 })
            client.Refused(new APIComTutoFinish { DF = df });
        // The battle items' own lesson, and others that it never plays, carried by the action early.
        foreach (var kind in new[] { eTutorial.Main13_ManualItem, eTutorial.First_Unlock_MultiPlay, eTutorial.Main11_Quest, eTutorial.Main07_Gacha001 })
            client.Ask(new APIHomePartyItemChoose { Manual = [], Auto = [], TutoDf = Define.GetDF(kind) });

        Assert.Equal(before, Holdings(Host.Stored(client.Profile)));
        client.SignIn();
        var shown = client.Ask(new APIComTutoSummary()).TUTO!.LIST!;
        Assert.DoesNotContain(shown, status => status.FIN == 1);
    }

    /// <summary>
    /// A student past the guided start whose first chapter is not over: the chapter's news, playing together and the editor that it opens
    /// are refused, and so are the unlocks of levels it has not reached; once its own play reaches them, the same reports are kept.
    /// </summary>
    [Fact]
    public void The_unlocks_of_the_story_and_of_levels_are_kept_only_once_the_world_holds_what_opens_them()
    {
        var client = Play(Save.New);
        foreach (var kind in new[] { eTutorial.Main01_Academy001, eTutorial.Main03_Pickup003, eTutorial.Main04_Battle011, eTutorial.Main11_Quest })
            client.Ask(new APIComTutoFinish { DF = Define.GetDF(kind) });
        var quests = Host.Stored(client.Profile).Book().Quests.Keys.ToList();

        eTutorial[] unlocks = [eTutorial.First_UnlockChapter, eTutorial.First_Unlock_MultiPlay, eTutorial.First_Unlock_CharaEdit,
            eTutorial.First_Unlock_Cooking, eTutorial.First_Unlock_CompositeItem];
        foreach (var kind in unlocks)
            Assert.Equal("這項教學還沒開始。", client.Refused(new APIComTutoFinish { DF = Define.GetDF(kind) }));
        Assert.Equal(quests, Host.Stored(client.Profile).Book().Quests.Keys.ToList());

        Host.Change(client.Profile, user =>
        {
            foreach (var master in user.Tables.Quests.List.Where(quest => quest.CATEG == EQuestCategory.Main && quest.CHAPTER == 1))
                user.Book().Quests[master.DF] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, STP = (int)EQuestSTP.OnAcheive, Cleared = 1 };
            user.State<AlchemyProgress>().Exp = AlchemyProgress.ExpAt(10);
        });
        foreach (var kind in unlocks)
            client.Ask(new APIComTutoFinish { DF = Define.GetDF(kind) });
        Assert.All(unlocks, kind => Assert.True(Host.Stored(client.Profile).HasFinished(kind), $"{kind} not kept"));
        Assert.Contains(Host.Stored(client.Profile).Book().Quests.Keys, df => Host.Tables.Quests.Find(df)!.CHAPTER == QuestRules.AnnouncedChapter);
    }

    /// <summary>A lesson's own action keeps it as the lesson plays it; a lesson that only explains a screen is kept as it is reported.</summary>
    [Fact]
    public void A_due_lesson_is_kept_from_its_own_action_and_a_screens_pages_from_the_clients_word()
    {
        var client = Play(Save.New);
        foreach (var kind in new[] { eTutorial.Main01_Academy001, eTutorial.Main03_Pickup003, eTutorial.Main04_Battle011, eTutorial.Main11_Quest })
            client.Ask(new APIComTutoFinish { DF = Define.GetDF(kind) });

        client.Ask(new APIHomePartyItemChoose { Manual = [], Auto = [], TutoDf = Define.GetDF(eTutorial.First_Unlock_Training) });
        Assert.False(Host.Stored(client.Profile).HasFinished(eTutorial.First_Unlock_Training));
        client.Ask(new APIHomePartyItemChoose { Manual = [], Auto = [], TutoDf = Define.GetDF(eTutorial.Main13_ManualItem) });
        Assert.True(Host.Stored(client.Profile).HasFinished(eTutorial.Main13_ManualItem));

        client.Ask(new APIComTutoFinish { DF = Define.GetDF(eTutorial.First_Shop) });
        Assert.True(Host.Stored(client.Profile).HasFinished(eTutorial.First_Shop));
    }

    /// <summary>
    /// Every row of every lesson that acts on the game is named in the client's table of lesson steps, and a row whose change the world
    /// keeps while its lesson runs is kept with the lesson: by the action that carries it, by the lesson going on past the row when it
    /// starts again, or because the world never keeps that lesson (the hill's: a restart plays them again from the last one that the
    /// world keeps, as the hill's closing trial checks). Otherwise a window closed after the row plays the lesson again from its first
    /// line, over what the world already holds.
    /// </summary>
    [Fact]
    public void A_row_whose_change_the_world_keeps_during_its_lesson_is_kept_with_the_lesson()
    {
        var folder = BuiltIn.Folder;
        BuiltIn.Folder = Path.Combine(ContentFolder, "builtin");
        try
        {
            var faults = new List<string>();
            var lessons = Define.sr_vTutorialInfo.Keys.Where(kind => Define.GetAssetName(kind).Length > 0).ToList();
            foreach (var kind in lessons)
            {
                var rows = BuiltIn.Load<DataUnit>(TutorialManager.GetAssetPath(kind))!.clsDataList;
                foreach (var row in rows.Where(row => LessonSteps.Acts(row.eKind)))
                {
                    var named = $"{kind}'s row {row.eKind} {row.GetParam(0)}".TrimEnd();
                    if (LessonSteps.Of(row) is not { } step)
                        faults.Add($"{named} is not in the table of lesson steps");
                    else if (step.Plays != null && !TutorialRules.Table[kind].Carriers.Contains(step.Plays) && !step.ResumedPast
                        && TutorialRules.Table[kind].Word != TutorialRules.Word.Never)
                        faults.Add($"{named} {step.Does}, which the world keeps before the lesson");
                }
            }
            Assert.Contains(eTutorial.Main12_QuestClear, lessons);
            Assert.Empty(faults);
        }
        finally
        {
            BuiltIn.Folder = folder;
        }
    }

    static string Holdings(User user) => string.Join("\n",
        string.Join(",", user.State<Tutorials.Finished>().Ids),
        string.Join(",", user.Wallet.Balances.Select(balance => $"{balance.Key}:{balance.Value.Total}")),
        string.Join(",", user.Inventory.Items.Select(item => $"{item.ID}:{item.DF}:{item.QTY}:{item.PLC}").Order()),
        string.Join(",", user.Party.Members.Select(member => $"{member.Id}:{member.Level}:{member.Exp}")),
        string.Join(",", user.Book().Quests.Select(quest => $"{quest.Key}:{quest.Value.STT}")),
        user.State<AlchemyProgress>().Level);
}
