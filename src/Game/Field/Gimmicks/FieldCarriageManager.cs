namespace Greenvine.Game;

[Unbuilt]
public static class FieldCarriageManager
{
    public static Game_Gimmick_Carriage? GetCarriage(int id) => null;
}
