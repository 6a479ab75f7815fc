/*
 * Takes the launcher's two refresh calls and does nothing on either.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_FieldLauncher : Component
{
    public void UpdateUIActive() { }
    public void UpdateUseItemButton() { }
}
