/*
 * Answers that no update exists and that updating has ended; UpdateAll does nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class QuestStatusObjectManager : Component
{
    public static bool IsExistUpdate(List<QuestDetail>? quests = null) => false;

    public static void UpdateAll(bool force) { }

    public static bool IsEndUpdate() => true;
}
