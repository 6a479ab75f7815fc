/*
 * Derives asset paths from the ids, colours and helm of a record, with part ids padded to four
 * digits: head 12 gives Game/Chara/Head/head0012. GetAssetList gathers what LoadRequestModel has
 * to request, and the Change methods later call the same functions to fetch it, so both sides must
 * go on sharing them. Id 0 gives an empty path or list for most parts, but body and helm paths are
 * formed even then.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    const int FirstNamedChara = 3;

    public static string GetHeadPath(int id) => PartPath("Head/head", id);

    /// <summary>
    /// Colour 0 gives no paths, which makes SetFaceTexture leave the head's own textures alone. The
    /// mouth varies only with the sex letter.
    /// </summary>
    public static List<string> GetFaceTexPath(int eye, int color, eRaceKind raceKind) => color == 0 ? [] :
    [
        $"Game/Chara/Custom/Face/Ch_face_eye_{eye:D4}_{color:D2}{SexLetter(raceKind)}",
        $"Game/Chara/Custom/Face/Ch_face_mouth_0001_01{SexLetter(raceKind)}",
    ];

    /// <summary>
    /// Character 5 gives Ch_face_0005 whatever the colour; character 1 with colour 2 and a male
    /// race gives Ch_face_02m.
    /// </summary>
    public static string GetSkinTexPath(int charaID, int color, eRaceKind raceKind) =>
        "Game/Chara/Custom/Skin/Ch_face_" + (charaID >= FirstNamedChara ? $"{charaID:D4}" : $"{color:D2}{SexLetter(raceKind)}");

    public static string GetHairPath(int id, int color, int helm, int chara) => GetHairPath(id, color, GetHelmKind(chara, helm));

    public static string GetHairPath(int id, int color, EHelmKind helm)
    {
        // Returning here keeps a suffix from being added to an empty path, which would then no
        // longer count as empty.
        if (id == 0 || HidesHair(helm))
            return "";

        // Hair 7 with colour 2 under an eHALF helm gives Custom/Hair/c_hair0007_h; with colour 0
        // it gives Hair/hair0007_h.
        var variant = helm switch { EHelmKind.eHALF => "_h", EHelmKind.eFOOD => "_f", _ => "" };
        return PartPath(color < 1 ? "Hair/hair" : "Custom/Hair/c_hair", id) + variant;
    }

    public static string GetHairTexPath(int id, int color) =>
        color == 0 ? "" : $"Game/Chara/Custom/Hair/Texture/Ch_hair_{id:D4}_{color:D2}";

    /// <summary>
    /// Only body 0 has two forms, and every race but Human_Female takes the "m" one.
    /// </summary>
    public static string GetBodyPath(int id, eRaceKind kind) =>
        $"Game/Chara/Body/body{id:D4}" + (id != 0 ? "" : kind == eRaceKind.Human_Female ? "f" : "m");

    public static List<string> GetWeaponPath(int id, EWeaponKind kind)
    {
        // Drops the enum's leading "e": eKNUCKLE with id 3 gives knuckle0003_l for the weapon node
        // and knuckle0003_r for the shield node, in that order.
        var path = PartPath("Weapon/" + kind.ToString()[1..].ToLowerInvariant(), id);
        return id == 0 ? [] : IsPaired(kind) ? [path + "_l", path + "_r"] : [path];
    }

    public static string GetShieldPath(int id) => PartPath("Shield/shield", id);

    public static string GetHelmPath(int id) => $"Game/Chara/Helm/helm{id:D4}";

    public static string GetFaceAccessoryPath(int id) => PartPath("Accessory/acc_face", id);

    public static string GetBackAccessoryPath(int id) => PartPath("Accessory/acc_back", id);

    public static EHelmKind GetHelmKind(int charaID, int helmID)
    {
        if (helmID == 0 || MasterData.ModelInfo.Helm.FirstOrDefault(helm => helm.iID == helmID) is not { } info)
            return EHelmKind.eNORMAL;

        // An exception listed for this character wins over the helm's default kind.
        return info.vUnique?.FirstOrDefault(exception => exception.iChara == charaID)?.eKind ?? info.eDefault;
    }

    /// <summary>Lists every bundle that a build of the record needs.</summary>
    public static List<string> GetAssetList(MakeCharaData mk)
    {
        List<string> paths = [];
        var hair = GetHairPath(mk.hairId, mk.hairColor, mk.helmId, mk.charaId);
        AddWhen(mk.headId > 0, [GetHeadPath(mk.headId), .. GetFaceTexPath(mk.eyeId, mk.eyeColor, mk.raceKind)]);
        AddWhen(mk.rollKind == ERollKind.ePLAYABLE, GetSkinTexPath(mk.charaId, mk.skinColor, mk.raceKind));
        AddWhen(mk.hairId > 0 && hair != "", hair);
        AddWhen(mk.hairId > 0 && hair != "" && mk.hairColor > 0, GetHairTexPath(mk.hairId, mk.hairColor));
        paths.Add(GetBodyPath(mk.bodyId, mk.raceKind));
        AddWhen(mk.helmId > 0, GetHelmPath(mk.helmId));
        AddWhen(mk.accId1 > 0, GetFaceAccessoryPath(mk.accId1));
        AddWhen(mk.accId2 > 0, GetBackAccessoryPath(mk.accId2));
        AddWhen(mk.weaponId > 0, GetWeaponPath(mk.weaponId, mk.weaponKind));
        AddWhen(mk.shieldId > 0, GetShieldPath(mk.shieldId));
        return paths;

        // The arguments are evaluated even when they are not needed, so the path functions must
        // accept an id of 0.
        void AddWhen(bool needed, params IEnumerable<string> more) => paths.AddRange(needed ? more : []);
    }

    static string PartPath(string stem, int id) => id == 0 ? "" : $"Game/Chara/{stem}{id:D4}";

    static string SexLetter(eRaceKind race) => race == eRaceKind.Human_Male ? "m" : "f";

    static bool HidesHair(EHelmKind helm) => helm is EHelmKind.eCOVER or EHelmKind.eFACE;

    static bool IsPaired(EWeaponKind kind) => kind is EWeaponKind.eDUAL or EWeaponKind.eKNUCKLE;
}
