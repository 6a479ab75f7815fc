/*
 * An [Unbuilt] singleton whose GetAnimeSet leaves the player's clips untouched.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_Chara_BA_AnimeSet : SingletonBase<Game_Chara_BA_AnimeSet>
{
    public void GetAnimeSet(ClipPlayer targetAnim, eRaceKind raceKind, EWeaponKind weaponKind, int charaID) { }
}
