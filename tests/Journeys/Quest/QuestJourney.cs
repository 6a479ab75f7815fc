namespace Greenvine.Journeys.Quest;

/// <summary>Base of the journeys through the quest board: the sample quests, and a player whose quest book is set up first.</summary>
public abstract class QuestJourney : Journey
{
    protected override bool WatchesTheWay => true;

    protected const int FirstMain = 100001001;
    protected const int HerbLesson = 100001002;
    protected const int WindmillTown = 100001003;
    protected const int LakeShore = 100002001;
    protected const int LakeJellies = 100002002;
    protected const int ForestLamps = 100003001;
    protected const int FinalExam = 100003002;
    protected const int TeacherTalk = 200001001;
    protected const int LakeChallenge = 200002002;
    protected const int JellyHunt = 300001001;
    protected const int Vines = 300001004;
    protected const int SpoonDessert = 300001006;
    protected const int Herb = 10710001;
    protected const int Vine = 10730001;
    protected const int Salve = 10490001;

    /// <summary>Enters with the given quests cleared, others running, and the bag holding only what is given.</summary>
    protected Player EnterWith(int[] cleared, int[] running, params (int Item, int Count)[] bag)
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            var book = user.State<QuestBook>();
            foreach (var df in cleared)
                book.Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Acheive, Cleared = 1, STP = (int)EQuestSTP.OnAcheive };
            QuestRules.OpenQuests(user);
            foreach (var df in running)
            {
                var targets = user.Tables.Quests.Find(df)!.GetTargetList()?.Length ?? 0;
                book.Quests[df] = new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = new int[targets] };
            }
            user.Inventory.Items.RemoveAll(ItemRules.IsSpare);
            foreach (var (item, count) in bag)
                user.GiveItems(item, count);
        });
        return player.Enter();
    }

    protected static EQuestSTT StateOf(Player player, int df) => player.Stored.State<QuestBook>().StateOf(df);

    protected static int Held(Player player, int item) => player.Stored.Inventory.Items.Count(held => held.DF == item);

    protected static int Ether(Player player) => player.Stored.Wallet[EWealthKind.eETHER];

    /// <summary>The ether that a quest's table row gives when it is cleared once.</summary>
    protected static int EtherReward(Player player, int df) => player.World.Read(world =>
        world.Tables.Quests.Find(df)!.RWD_WTH.Where(wealth => wealth.DF == (int)EWealthKind.eETHER).Sum(wealth => wealth.CNT));

    /// <summary>The names of the free quests' bars in the order that they are shown.</summary>
    protected static string[] ShownQuests(Player player) => player.InGame(() => (
        from bar in Scenes.FindAll<QuestBar>()
        where bar.Owner.IsActiveInHierarchy
        orderby MathF.Round(bar.Owner.Position.Y, 2) descending
        select bar.m_sName.Text).ToArray());
}
