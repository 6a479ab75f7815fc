/*
 * Reports multiplay as inactive, with both flags false, no current character data and an update
 * that does nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class RealtimeView_MultiPlay : Component
{
    public static bool IsEnabled => false;
    public static bool IsDungeon => false;
    public static MultiPlay_CharaData? CurrentCharaData => null;

    public static void EnemyInfoUpdate() { }
}
