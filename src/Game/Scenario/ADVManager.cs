/*
 * Answers questions about scenario playback with fixed values: there is no instance, nothing is
 * loading and the scene counts as ended. TexEffect alone keeps state, as an integer preference
 * that counts as on when it is missing.
 */
namespace Greenvine.Game.ADV;

[Unbuilt]
public class ADVManager : Component
{
    public static ADVManager Instance => null!;
    public static bool IsInstance => false;
    public static bool IsAlmostEnd => true;

    public static bool TexEffect
    {
        get => Preferences.GetInt("TEXTEFFECT", 1) > 0;
        set => Preferences.SetInt("TEXTEFFECT", value ? 1 : 0);
    }

    public void SetEnd() { }
    public void SetRollbackBGM(eMusicID id) { }
    public static bool IsEnd => true;
    public static bool IsSEOK => true;
    public static bool IsLoading => false;
    public static void Load(string name) { }
    public static bool IsError => false;
    public int LastSelectionID => 0;
    public static bool IsAutoMoveOnly() => false;
}
