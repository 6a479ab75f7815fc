/*
 * Turns events of play into calls of QuestRules.Count, each naming a quest type and a test for its
 * targets; Count passes over quests that are not running at their target step, and caps each count
 * at the target's BDR.
 */
namespace Greenvine.LocalWorld;

/// <summary>What the player does, counted for the running quests whose targets it meets.</summary>
static class QuestCounting
{
    // A target without an enemy id stands for every enemy of its kind.
    [Listens]
    static void Defeated(User user, EnemyDefeated e) =>
        QuestRules.Count(user, EQuestType.Subjugation, target => target.DF == e.Enemy || (target.DF <= 0 && target.CATEG == e.Enemy / 100));

    [Listens]
    static void Won(User user, BattleWon _) => QuestRules.Count(user, EQuestType.Battle, _ => true);

    [Listens]
    static void Gained(User user, ItemGained e) =>
        QuestRules.Count(user, EQuestType.Item, target => target.DF == e.Item.DF && e.Item.QTY >= target.QTY);

    [Listens]
    static void Crafted(User user, ItemCrafted e)
    {
        // A target without an item id accepts whatever was crafted, and its QTY is then not looked
        // at.
        bool Fits(MasterQuestInfo.Target target) => target.DF <= 0 || (target.DF == e.Item.DF && e.Item.QTY >= target.QTY);
        // One craft is offered to both types; a quest has a single type, so it is not counted
        // twice.
        QuestRules.Count(user, EQuestType.Alchemy, Fits);
        QuestRules.Count(user, EQuestType.Alter, Fits);
    }

    [Listens]
    static void Entered(User user, AreaEntered e) => QuestRules.Count(user, EQuestType.Area, target => target.DF == e.Area);

    [Listens]
    static void Visited(User user, TownEntered e) => QuestRules.Count(user, EQuestType.Town, target => target.DF == e.Town);

    [Listens]
    static void Descended(User user, FloorEntered e) => QuestRules.Count(user, EQuestType.Dungeon, target => target.DF == e.Dungeon);
}
