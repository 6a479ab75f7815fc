/*
 * Holds battle clips in a list keyed by weapon kind and hands them to a player through
 * Base_Anime_Dictionary.Install, which adds the clips under key 0 first and the weapon's own after
 * them.
 */
namespace Greenvine.Game;

/// <summary>A table of battle clips by weapon kind, delivered as a bundle.</summary>
public class BA_AnimeSet : Component
{
    static BA_AnimeSet? m_inst;

    public List<Base_Anime_Dictionary> m_animArray_Weapon = [];

    public static BA_AnimeSet? GetInst() => m_inst;

    public void SetAnimeSet(ClipPlayer targetAnim, int weaponKind) =>
        Base_Anime_Dictionary.Install(m_animArray_Weapon, targetAnim, weaponKind);

    public void SetCharaAnimeSet(ClipPlayer targetAnim, MakeCharaData chara) => SetAnimeSet(targetAnim, (int)chara.weaponKind);

    protected override void OnCreate() => m_inst = this;

    protected override void OnDestroy() => m_inst = null;
}
