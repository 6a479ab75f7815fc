/*
 * Carries two flags on a singleton, with no logic of its own.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Debug_BattleStart : SingletonBase<Debug_BattleStart>
{
    public bool m_dummyBattleFlag_2, m_dummyBattleFlag_3;
}
