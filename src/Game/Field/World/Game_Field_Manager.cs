namespace Greenvine.Game;

[Unbuilt]
public class Game_Field_Manager : Component
{
    public static Game_Field_Manager? GetInst() => null;
    public SceneObject? GetFieldRootTransform(eAreaKind kind) => null;
    public Game_MapArea_Base? GetCurrentMapArea() => null;
}
