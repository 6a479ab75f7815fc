namespace Greenvine.Game;

[Unbuilt]
public static class System_MenuManager
{
    public static bool IsField() => false;
}
