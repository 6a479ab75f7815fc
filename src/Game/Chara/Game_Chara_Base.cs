/*
 * Answers every path lookup with an empty list or string, whatever id, kind or record it is given,
 * and declares the animation kinds a character can have.
 */
namespace Greenvine.Game;

[Unbuilt]
public partial class Game_Chara_Base : Component
{
    public enum eAnimator { Male, Female, Scholar, Oldman, Macho, EnumMax }

    public static List<string> GetWeaponPath(int id, EWeaponKind kind) => [];
    public static List<string> GetAssetList(MakeCharaData mk) => [];
    public static string GetShieldPath(int id) => "";
    public static string GetHelmPath(int id) => "";
    public static string GetBodyPath(int id, eRaceKind kind) => "";
    public static string GetBackAccessoryPath(int id) => "";
    public static string GetFaceAccessoryPath(int id) => "";
}
