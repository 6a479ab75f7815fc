namespace Greenvine.Game;

[Unbuilt]
public class Game_Chara_MA_Player : Component
{
    public static bool m_isOnBoat;

    public static Game_Chara_MA_Player? GetInst() => null;
    public static void SetOnBoat(bool onBoat) => m_isOnBoat = onBoat;
    public static void ResetBoat() { }
}
