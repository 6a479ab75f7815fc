/*
 * Registers the models, skins and pictures of the characters in MasterData, using the looks that
 * Cast gives. Recipes hand Bundle a path and a function that makes the asset, and the paths come
 * mostly from the game's own path methods so that both sides agree. Portraits start from a fresh
 * Look.Figure each time, which is posed, given a face and photographed. A separate check walks the
 * default assets of every character.
 */
namespace Greenvine.Content;

/// <summary>The model parts and pictures of every character in the tables.</summary>
static class CastRecipes
{
    /// <summary>
    /// These shots aim at fixed heights, so a change to the body's proportions moves people within
    /// the frame.
    /// </summary>
    static readonly Shot FaceIcon = new(new Vector3(0, 1.04f, 0), 0.66f, Yaw: 14, Pitch: 3);
    static readonly Shot Bust = new(new Vector3(0, 0.97f, 0), 0.95f, Yaw: 16, Pitch: 4);

    public static Shot FullLength { get; } = new(new Vector3(0, 0.71f, 0), 1.5f, Yaw: 16, Pitch: 5);

    /// <summary>
    /// The table's gender reaches only people without a named look. The query is lazy and works the
    /// looks out again on each pass.
    /// </summary>
    static IEnumerable<(MasterChara Chara, Look Look)> Everyone =>
        MasterData.Chara.List.Select(chara => (chara, Cast.Of(chara.DF, chara.GEN == (int)eRaceKind.Human_Female)));

    public static SceneObject Feeling(Look look, EFeel feel)
    {
        // Most feelings adjust the character's own resting stance; anger replaces it, and unlisted
        // feelings use the default pose.
        var rest = Stances.Resting(look.Manner);
        return feel switch
        {
            EFeel.eGLAD => Pose(rest.Right(0.32f, 0.86f, 0.13f).Look(-4, 0, 8), FaceAtlas.Happy, FaceAtlas.Happy),
            EFeel.eANGRY => Pose(Stances.HandsOnHips.Bend(8).Look(-3), 2, 2),
            EFeel.eSAD => Pose(rest.Hands(0.05f, 0.56f, 0.13f).Bend(6).Look(7, 0, -5), FaceAtlas.Sad, FaceAtlas.Sad),
            EFeel.eSURPRISED => Pose(rest.Hands(0.24f, 0.76f, 0.15f).Bend(-8).Look(3), FaceAtlas.Surprised, FaceAtlas.Surprised),
            EFeel.eLOVE => Pose(rest.Hands(0.04f, 0.72f, 0.17f).Look(2, 0, 11), 3, 3),
            _ => Pose(rest.Look(rest.Head.X, 8, 3), 0, 0),
        };

        // Posing alters the figure in place, which is harmless because each call builds its own.
        SceneObject Pose(Stance stance, int eyes, int mouth) => look.Figure().Posed(stance).Showing(eyes, mouth);
    }

    [Recipe]
    static void Parts(Outputs o)
    {
        // Someone whose headId points to another character borrows that one's parts and gets none
        // here.
        foreach (var (chara, look) in Everyone.Where(one => one.Chara.MDL.headId == one.Chara.DF))
        {
            o.Bundle(Game_Chara_Base.GetHeadPath(chara.DF), look.Head);
            o.Bundle(Game_Chara_Base.GetBodyPath(chara.DF, eRaceKind.None), look.Body);
            // Hair has an optional parameter, so unlike Head and Body it cannot be passed as a
            // plain method.
            o.Bundle(Game_Chara_Base.GetHairPath(chara.DF, 0, EHelmKind.eNORMAL), () => look.Hair());
            // The first variant has to be eNORMAL, which was registered just above.
            foreach (var under in Hair.Variants.Skip(1))
                o.Bundle(Game_Chara_Base.GetHairPath(chara.DF, 0, under), () => look.Hair(under));
            // Ids up to Human_Female get no skin here; the salon makes skins by race and colour.
            if (chara.DF > (int)eRaceKind.Human_Female)
                o.Bundle(Game_Chara_Base.GetSkinTexPath(chara.DF, 0, eRaceKind.None), look.Skin);
        }

        // Id 0 with a race stands for the player's body, which wears the students' uniforms.
        o.Bundle(Game_Chara_Base.GetBodyPath(0, eRaceKind.Human_Male), Cast.Named[1].Body);
        o.Bundle(Game_Chara_Base.GetBodyPath(0, eRaceKind.Human_Female), Cast.Named[2].Body);
    }

    // Apart from the villagers', so that editing the table does not draw them all again.
    [Recipe]
    static void NamedPortraits(Outputs o)
    {
        foreach (var (id, look) in Cast.Named)
            Portraits(o, id, look);
    }

    [Recipe]
    static void VillagerPortraits(Outputs o)
    {
        // ExceptBy also drops repeated ids, so no portrait path is registered twice.
        foreach (var (chara, look) in Everyone.ExceptBy(Cast.Named.Keys, one => one.Chara.DF))
            Portraits(o, chara.DF, look);
    }

    [Check]
    static void EveryoneCanBeBuilt(Checker check)
    {
        // Goes through everyone, including those who borrow a head, so a borrowed part that is
        // missing is noticed too.
        foreach (var chara in MasterData.Chara.List)
            foreach (var path in Game_Chara_Base.GetAssetList(MakeCharaData.MakeDefaultData(chara.DF, "")))
                check.NeedsAsset(chara, path);
    }

    static void Portraits(Outputs o, int id, Look look)
    {
        // The id is padded to four digits: 7 becomes 0007.
        o.Bundle($"Icon/Chara/icon_chara_face_{id:D4}", () => Studio.Photograph(look.Figure().Posed(Stances.AtEase), FaceIcon, 256, 256));
        o.Bundle($"Icon/Chara/icon_bustup/icon_chara_bustup_{id:D4}", () => Studio.Photograph(look.Figure().Showing(0, 1), Bust, 512, 512));
        // Enum values outside this range get no picture.
        foreach (var feel in Enum.GetValues<EFeel>().Where(feel => feel is >= EFeel.eDEFAULT and <= EFeel.eLOVE))
            o.Bundle(UIDefine.GetCharaRawImagePath(id, feel), () => Studio.Photograph(Feeling(look, feel), FullLength, 560, 840));
    }
}
