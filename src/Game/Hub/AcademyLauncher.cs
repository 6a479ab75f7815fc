/*
 * Holds a nullable task URL; both badge updates leave everything unchanged.
 */
namespace Greenvine.Game;

[Unbuilt]
public class AcademyLauncher : Component
{
    public static string? taskCheckUrl;

    public void UpdatetActivityBadge() { }

    public void UpdatetPresentBadge() { }
}
