/*
 * Holds a battle's finish data, whose PT list starts empty, not null.
 */
namespace Greenvine.Game;

[Unbuilt]
public class TutorialBattleResult
{
    public BattleFinish res = new() { PT = [] };

    public void Init(int number) { }
}
