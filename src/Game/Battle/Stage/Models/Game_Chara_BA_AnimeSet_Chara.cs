/*
 * Finds a character's entry by its ID and installs that entry's clips for the given weapon kind.
 */
namespace Greenvine.Game;

/// <summary>The model viewer's clips that belong to single characters.</summary>
public class Game_Chara_BA_AnimeSet_Chara : SingletonBase<Game_Chara_BA_AnimeSet_Chara>
{
    public List<Chara_Dictionary> m_charaArray = [];

    public static Game_Chara_BA_AnimeSet_Chara? GetInst() => s_sInstance;

    public ClipPlayer GetAnimeSet(ClipPlayer targetAnim, eRaceKind raceKind, EWeaponKind weaponKind, int charaID)
    {
        // A character without an entry leaves the player unchanged, and the same player is
        // returned either way.
        if (m_charaArray.Find(entry => entry.Key == charaID) is { } own)
            Base_Anime_Dictionary.Install(own.Value, targetAnim, (int)weaponKind);
        return targetAnim;
    }

    public class Chara_Anime_Dictionary : Base_Anime_Dictionary;

    public class Chara_Dictionary : AnimeKeyAndValue<int, List<Chara_Anime_Dictionary>>;
}
