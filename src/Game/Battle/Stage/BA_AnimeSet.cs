/*
 * Accepts a character's clip player and data but changes neither.
 */
namespace Greenvine.Game;

[Unbuilt]
public class BA_AnimeSet : Component
{
    public void SetCharaAnimeSet(ClipPlayer targetAnim, MakeCharaData chara) { }
}
