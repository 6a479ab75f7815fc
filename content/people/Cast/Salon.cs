/*
 * Makes the faces, skins, hair and menu icons for character making. Ids in the asset paths count
 * from 1 while the arrays count from 0, so the recipes add or subtract one between them. Skin id 0
 * shares the first tone with id 1. The colour lists also serve Cast, so reordering them changes
 * villagers as well as the player's choices.
 */
namespace Greenvine.Content;

/// <summary>The eyes, skins and hair that character making offers.</summary>
public static class Salon
{
    /// <summary>
    /// Each id from 1 to this number is cast to HairStyle and gets models, dyes and an icon.
    /// </summary>
    public const int HairStyles = 6;

    /// <summary>By colour id from 1; a little lighter than their swatches, since shade darkens them.</summary>
    public static readonly uint[] SkinTones = [0xFFE4D0, 0xFFCB9A, 0xC48E58, 0x8E604E];

    /// <inheritdoc cref="SkinTones"/>
    public static readonly uint[] Colors = [0x484454, 0xAC663C, 0xEDC652, 0xB862CC, 0x4580EA, 0x35A460, 0xDDD8E4];

    static readonly eRaceKind[] Sexes = [eRaceKind.Human_Male, eRaceKind.Human_Female];

    [Recipe]
    static void Faces(Outputs o)
    {
        foreach (var race in Sexes)
        {
            var female = race == eRaceKind.Human_Female;
            // Element 1 of the paths is the mouth and element 0 the eyes. Mouths depend on the sex
            // alone, so they are made once outside the loops.
            o.Bundle(Game_Chara_Base.GetFaceTexPath(1, 1, race)[1], () => FaceAtlas.Mouths(wide: !female));
            foreach (var shape in Enum.GetValues<EyeShape>())
                foreach (var (index, iris) in Colors.Index())
                    o.Bundle(Game_Chara_Base.GetFaceTexPath((int)shape, index + 1, race)[0], () => FaceAtlas.Eyes(shape, iris, female));

            // Colour 0 is what a player's default look asks for.
            foreach (var color in Enumerable.Range(0, SkinTones.Length + 1))
                o.Bundle(Game_Chara_Base.GetSkinTexPath(1, color, race), () => Heads.Skin(SkinTones[Math.Max(color - 1, 0)], female));
        }
    }

    [Recipe]
    static void Hairs(Outputs o)
    {
        foreach (var id in Enumerable.Range(1, HairStyles))
        {
            // Models carry the second colour; the other choices come as separate dye textures.
            foreach (var under in Hair.Variants)
                o.Bundle(Game_Chara_Base.GetHairPath(id, 1, under), () =>
                    Hair.Model("hair", (HairStyle)id, under, Hair.Dye(Colors[1]), Shape.Empty));
            foreach (var (index, color) in Colors.Index())
                o.Bundle(Game_Chara_Base.GetHairTexPath(id, index + 1), () => Hair.Dye(color));
        }
    }

    [Recipe]
    static void Icons(Outputs o)
    {
        // One sitter for all icons, with a single trait changed, keeps the pictures comparable.
        var sitter = Cast.Named[2];
        foreach (var id in Enumerable.Range(1, HairStyles))
            Icon($"icon_make_hair_{id:D2}", sitter with { Style = (HairStyle)id }, new Shot(new Vector3(0, 1.02f, 0), 0.9f, Yaw: 24));
        foreach (var shape in Enum.GetValues<EyeShape>())
            Icon($"icon_make_eye_{(int)shape:D2}", sitter with { Eyes = shape }, new Shot(new Vector3(0, 0.99f, 0), 0.44f, Pitch: 0));

        // Photographs at 192 and draws at 96, half the size.
        void Icon(string name, Look look, Shot shot) =>
            o.Sprite("CharaMake", name, Studio.AsDrawing(Studio.Photograph(look.Figure(), shot, 192, 192), 96, 96));
    }
}
