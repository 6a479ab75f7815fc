namespace Greenvine.Game;

[Unbuilt]
public class Game_Manager : Menu_Base
{
    public static Game_Manager? GetInst() => null;

    public eAreaKind GetAreaKind() => eAreaKind.MapArea;
}
