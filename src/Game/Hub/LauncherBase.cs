/*
 * Declares a launcher component whose static UpdateBadge takes five flags and does nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class LauncherBase : Component
{
    public static void UpdateBadge(bool grow, bool mission, bool present, bool quest, bool alter) { }
}
