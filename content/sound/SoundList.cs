namespace Greenvine.Content;

/// <summary>Fills the sound table from the recipes, so that no id is without a file.</summary>
static class SoundList
{
    [TableRecipe]
    static void Add()
    {
        MasterData.Sound.BGM.AddRange(Music.Rows);
        MasterData.Sound.SE.AddRange(EffectRecipes.Rows);
        MasterData.Sound.VOICE.viTitleCallList = Voices.TitleCallers;
    }
}
