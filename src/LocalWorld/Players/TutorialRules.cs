using Greenvine.Game.Tutorial;

namespace Greenvine.LocalWorld;

/// <summary>
/// Whether the world keeps a tutorial that a client reports finished, by what the world itself knows. The world sees no lesson's pages:
/// one that only explains a screen, and opens or pays nothing, is kept as the client says. One that opens a part of the game, pays what
/// its scripted play showed or counts as a step of the story is kept only once what opens it in the story holds in the world's own
/// records (a quest cleared, a level reached, a lesson before it), as the client itself starts it only then. One that the client keeps to
/// itself, or never plays, is never taken from a client, and neither is one that the table does not name. A tutorial that an action
/// carries in its request is kept only from the action that the lesson plays, and only when it is due; from any other it is passed over.
/// The world's own records (a save, the news of a chapter that began by other means) finish tutorials without asking this table.
/// </summary>
public static class TutorialRules
{
    public enum Word
    {
        /// <summary>Its pages explain a screen; it opens and pays nothing: kept as the client reports it.</summary>
        Seen,

        /// <summary>Opens or pays something: kept only when what opens it in the story holds.</summary>
        WhenDue,

        /// <summary>The client keeps it to itself, or never plays it: never taken from a client.</summary>
        Never,
    }

    /// <param name="Decides">What the world knows that decides it, as the docs list it.</param>
    /// <param name="Carriers">The requests whose <c>TUTO</c> may carry it: those of the action that its lesson plays.</param>
    public sealed record Rule(Word Word, string Decides, Func<User, bool> Due, params Type[] Carriers)
    {
        /// <summary>The lesson that must be finished first, where that alone decides it.</summary>
        public eTutorial? After { get; init; }
    }

    static Rule Seen(string pages) => new(Word.Seen, pages, _ => true);

    static Rule After(eTutorial before, string opens, params Type[] carriers) =>
        new(Word.WhenDue, $"{before} finished; {opens}", user => user.HasFinished(before), carriers) { After = before };

    static Rule Due(string decides, Func<User, bool> due) => new(Word.WhenDue, decides, due);

    static Rule Never(string why) => new(Word.Never, why, _ => false);

    static Rule AtAlchemyLevel(eTutorial kind) =>
        Due($"alchemy level {AlterExecuteWindow.Unlocks.Single(unlock => unlock.Kind == kind).Level} reached; opens what the lesson unlocks",
            user => user.State<AlchemyProgress>().Level >= AlterExecuteWindow.Unlocks.Single(unlock => unlock.Kind == kind).Level);

    const string KeptByTheClient = "the client keeps the lesson to itself and reports none of it";
    const string NotPlayed = "no screen of the client plays it";

    /// <summary>Every tutorial of the client's table, by its kind.</summary>
    public static readonly IReadOnlyDictionary<eTutorial, Rule> Table = new Dictionary<eTutorial, Rule>
    {
        [eTutorial.Main01_Academy001] = Due("nothing: it is the first lesson of all; opens the hill", _ => true),
        [eTutorial.Main02_Field001] = Never(KeptByTheClient),
        [eTutorial.Main03_Pickup001] = Never(KeptByTheClient),
        [eTutorial.Main03_Pickup004] = Never(KeptByTheClient),
        [eTutorial.Main03_Pickup002] = Never(KeptByTheClient),
        [eTutorial.Main03_Pickup003] = After(eTutorial.Main01_Academy001, "opens the hill's battles"),
        [eTutorial.Main04_Battle001] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle002] = Never(KeptByTheClient),
        // Not reported as a lesson, but told as the jelly's battle is won, and the step after it as the talk after the victory ends.
        [eTutorial.Main04_Battle003] = After(eTutorial.Main03_Pickup003, "pays the jelly's battle as its scripted result showed"),
        [eTutorial.Main04_Battle004] = After(eTutorial.Main03_Pickup003, "ends the talk after the jelly's battle, and pays that battle if its victory was not told"),
        [eTutorial.Main04_Battle005] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle006] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle007] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle008] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle009] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle009_2] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle010] = Never(KeptByTheClient),
        [eTutorial.Main04_Battle010_2] = Never(KeptByTheClient),
        // Told as the rabbit's battle is won.
        [eTutorial.Main04_Battle010_3] = After(eTutorial.Main03_Pickup003, "pays the rabbit's battle as its scripted result showed"),
        // A report of the rabbit's before the jelly's pays both, as a lesson's skip may pass over the first.
        [eTutorial.Main04_Battle011] = After(eTutorial.Main03_Pickup003, "pays the hill's battles and its gathering, and ends the hill"),
        [eTutorial.Main05_Academy002] = After(eTutorial.Main04_Battle011, "a step of the academy's lessons"),
        [eTutorial.Main06_Alter001] = After(eTutorial.Main04_Battle011, "opens alchemy", typeof(APIAlchemyAlter.Request)),
        [eTutorial.Main06_Academy003] = After(eTutorial.Main04_Battle011, "a step of the academy's lessons"),
        [eTutorial.Main07_Gacha000] = Never(KeptByTheClient),
        [eTutorial.Main07_Gacha001] = After(eTutorial.Main04_Battle011, "gives the first draw's staff and opens the gacha"),
        [eTutorial.Main09_Composite] = Never(NotPlayed),
        [eTutorial.Main10_Equip] = Never(NotPlayed),
        [eTutorial.Main11_Quest] = After(eTutorial.Main04_Battle011, "brings the first companion and the uniform, and opens the quests",
            typeof(APIQuestStart.Request)),
        [eTutorial.Main12_QuestClear] = After(eTutorial.Main11_Quest, "opens the world's notices and the recipes' news"),
        [eTutorial.Main13_ManualItem] = After(eTutorial.Main11_Quest, "ends the guided start and opens the login bonus",
            typeof(APIPartyItemChoose.Request)),
        [eTutorial.Main14_Present] = Seen("the present box's pages, which its first receipt reports"),
        [eTutorial.First_Academy_Container] = Seen("the academy storage's pages"),
        [eTutorial.First_Shop] = Seen("the shop's pages"),
        [eTutorial.First_HealItem] = Seen("the healing item's pages"),
        [eTutorial.First_TakeSKill] = Seen("the pages of a skill taken in alchemy"),
        [eTutorial.First_Training] = Seen("the training screen's pages"),
        [eTutorial.First_Field_Fairy] = Seen("the field fairy's pages"),
        [eTutorial.First_Unlock_CompositeItem] = AtAlchemyLevel(eTutorial.First_Unlock_CompositeItem),
        [eTutorial.First_CompositeItem] = Never(NotPlayed),
        [eTutorial.First_Unlock_MultiPlay] = After(eTutorial.First_UnlockChapter, "opens playing together"),
        [eTutorial.First_Field_MultiPlay] = Seen("the pages of a field played together"),
        [eTutorial.First_Unlock_Restore] = Never(NotPlayed),
        [eTutorial.First_Restore] = Never(NotPlayed),
        [eTutorial.First_Gate_001] = Seen("the gate's pages"),
        [eTutorial.First_Dungeon_001] = Seen("the dungeon's pages"),
        [eTutorial.First_Unlock_CharaEdit] = After(eTutorial.First_Unlock_MultiPlay, "opens the character's editing"),
        [eTutorial.First_UnlockChapter] = Due($"the last main quest of chapter {QuestRules.AnnouncedChapter - 1} cleared; opens the next chapter",
            user => QuestRules.IsChapterOver(user, QuestRules.AnnouncedChapter - 1)),
        [eTutorial.First_Bomb] = Seen("the bomb's pages"),
        [eTutorial.First_PartyEdit] = Seen("the party editor's pages"),
        [eTutorial.First_ChangeEquip] = Seen("the equipment screen's pages"),
        [eTutorial.First_CompositeForge] = Never("it has no pages, so the client never plays it"),
        [eTutorial.First_Unlock_Training] = Due($"the hero at level {Game_Manager.TrainingLevel}; opens training",
            user => user.Party.Hero.Level >= Game_Manager.TrainingLevel),
        [eTutorial.First_Unlock_Cooking] = AtAlchemyLevel(eTutorial.First_Unlock_Cooking),
        [eTutorial.First_Unlock_CompositeForge] = AtAlchemyLevel(eTutorial.First_Unlock_CompositeForge),
        [eTutorial.First_Unlock_ChangeSPSkill] = AtAlchemyLevel(eTutorial.First_Unlock_ChangeSPSkill),
        [eTutorial.First_ChangeSPSkill] = Seen("the trait overwrite's pages"),
        [eTutorial.First_Treasure] = Seen("the treasure exploration's pages"),
        [eTutorial.First_Unlock_Container] = Due($"quest {Academy_Manager.ContainerQuest} cleared; opens the storage",
            user => user.Book().IsCleared(Academy_Manager.ContainerQuest)),
        [eTutorial.First_Container] = Seen("the storage's pages"),
        [eTutorial.First_Unlock_HardMode] = Never(NotPlayed),
    };

    /// <summary>Keeps the tutorial that <c>APIComTutoFinish</c> reports, or refuses it.</summary>
    public static void TakeReport(User user, int df)
    {
        var kind = Define.GetTutorialKind(df);
        Refusal.Unless(Table.TryGetValue(kind, out var rule) && rule.Word != Word.Never);
        Refusal.Unless(rule.Due(user), "這項教學還沒開始。");
        user.FinishTutorial(kind);
    }

    /// <summary>Keeps the tutorial that a request's <c>TUTO</c> carries (which may be nil), if the request is its lesson's action and it is due.</summary>
    public static void TakeCarried(User user, ResponseBase? carried, object request)
    {
        if (carried == null || !Table.TryGetValue(Define.GetTutorialKind(carried.DF), out var rule))
            return;
        if (rule.Word != Word.Never && rule.Carriers.Contains(request.GetType()) && rule.Due(user))
            user.FinishTutorial(Define.GetTutorialKind(carried.DF));
    }
}
