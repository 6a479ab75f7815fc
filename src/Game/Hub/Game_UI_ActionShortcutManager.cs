namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_ActionShortcutManager : Component
{
    public void SetNotify(bool notify, SceneObject? target, bool enemy) { }
}
