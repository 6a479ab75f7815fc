/*
 * Gives a player the common clips, then those of the weapon kind, then the character's own if that
 * singleton exists.
 */
namespace Greenvine.Game;

/// <summary>The model viewer's battle clips, listed by the number of the weapon kind.</summary>
public class Game_Chara_BA_AnimeSet : SingletonBase<Game_Chara_BA_AnimeSet>
{
    /// <summary>
    /// Entries are taken by position, not by Key, so reordering the list changes which clips a
    /// weapon gets. A list of nine or fewer has no common clips.
    /// </summary>
    const int CommonPosition = 9;

    public List<Base_Anime_Dictionary> m_animArray_Weapon = [];

    public static Game_Chara_BA_AnimeSet? GetInst() => s_sInstance;

    public void GetAnimeSet(ClipPlayer targetAnim, eRaceKind raceKind, EWeaponKind weaponKind, int charaID)
    {
        m_animArray_Weapon.ElementAtOrDefault(CommonPosition)?.AddTo(targetAnim);
        m_animArray_Weapon.ElementAtOrDefault((int)weaponKind)?.AddTo(targetAnim);
        if (Game_Chara_BA_AnimeSet_Chara.GetInst() is var own && own != null)
            own.GetAnimeSet(targetAnim, eRaceKind.None, weaponKind, charaID);
    }
}
