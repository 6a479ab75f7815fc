namespace Greenvine.Game;

[Unbuilt]
public static class FieldCarriageManager
{
    public static Game_Gimmick_Carriage? GetCarriage(int id) => null;
    public static void Regist(int id, Game_Gimmick_Carriage carriage) { }
    public static void Release(int id) { }
}
