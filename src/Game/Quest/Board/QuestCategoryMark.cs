/*
 * Takes a quest's category, group and character number and does nothing with them.
 */
namespace Greenvine.Game;

[Unbuilt]
public class QuestCategoryMark : Component
{
    public void SetCategory(EQuestCategory eCategory, EQuestGroup eGroup, int charaID) { }
}
