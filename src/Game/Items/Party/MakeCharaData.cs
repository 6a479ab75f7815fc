/*
 * Gathers the ids, colours and display choices a character model needs, either from a
 * constructor's arguments or, through MakeDefaultData, from a master record. The longer
 * constructors run the basic one first, which spreads the character id over the head parts and
 * voice, and then overwrite the parts they were given. Compare tells whether two sets give the
 * same model by comparing two value tuples, so a field that changes the model must stand in one of
 * them. Clone gives a copy whose id arrays can be edited separately.
 */
namespace Greenvine.Game;

/// <summary>Everything that a character's model is put together from.</summary>
public class MakeCharaData
{
    public string name = "★★★";
    public int lv = 1;
    public eRaceKind raceKind = eRaceKind.Human_Female;
    public ERollKind rollKind = ERollKind.ePLAYABLE;
    public EWeaponKind weaponKind;
    public EQuality weaponQuality = EQuality.eS;
    public bool custom;
    public Game_Chara_Base.eAnimator animKind = Game_Chara_Base.eAnimator.EnumMax; // EnumMax while no set is chosen.
    public int charaId;
    public int eyeId;
    public int headId;
    public int hairId;
    public int eyeColor;
    public int hairColor;
    public int skinColor;
    public int voice;
    public int weaponId;
    public int shieldId;
    public int bodyId;
    public int helmId;
    public int accId1;
    public int accId2;
    public int accId3;
    public int pickaxeId = 1;
    public int fishingId = 1;
    public int catchNetId = 1;
    /// <summary>
    /// Part of Outfit, so switching it makes Compare report a different model.
    /// </summary>
    public bool dispShield = true;
    public long[] equipList = new long[(int)EEquipPart.eNUM]; // Inventory ids, by EEquipPart.
    public long[] subEquipList = new long[20];

    public MakeCharaData()
    {
    }

    /// <summary>A character with the head, face, hair and voice that bear its id.</summary>
    public MakeCharaData(
        int charaId, string name, eRaceKind raceKind, EWeaponKind weaponKind,
        int weapon, int shield, int body, int helm, int acc1, int acc2, int acc3, ERollKind roll)
    {
        // One id stands for five parts here; the constructors that chain to this one replace some
        // of them afterwards. With an AppearanceInfo, for example, headId and voice keep the
        // character id while eyeId and hairId do not.
        this.charaId = eyeId = headId = hairId = voice = charaId;
        (this.name, this.raceKind, this.weaponKind, rollKind) = (name, raceKind, weaponKind, roll);
        // The constructor takes body before helm, but this method takes helm before body. All are
        // ints, so a mix-up would still compile.
        SetEquipModelIDArray(weapon, shield, helm, body, acc1, acc2, acc3);
    }

    /// <summary>A character with the face, hair and colours that the player chose.</summary>
    public MakeCharaData(
        int charaId, string name, eRaceKind raceKind, EWeaponKind weaponKind,
        int weapon, int shield, int body, int helm, int acc1, int acc2, int acc3, ERollKind roll, AppearanceInfo mk)
        : this(charaId, name, raceKind, weaponKind, weapon, shield, body, helm, acc1, acc2, acc3, roll) =>
        (eyeId, eyeColor, skinColor, hairId, hairColor) = (mk.FAC, mk.EYE, mk.SKI, mk.HAI, mk.HAI_C);

    /// <summary>A character with the given head parts, holding the first model of the <see cref="EWeaponKind"/> in weapon.</summary>
    public MakeCharaData(
        int charaId, string name, eRaceKind raceKind, int head, int hair, int eye,
        int weapon, int shield, int body, int helm, int acc1, int acc2, int acc3, ERollKind roll)
        : this(charaId, name, raceKind, (EWeaponKind)weapon, weapon: 1, shield, body, helm, acc1, acc2, acc3, roll) =>
        (headId, hairId, eyeId) = (head, hair, eye);

    /// <summary>A character as its master record describes it; an unknown id gives an NPC whose parts bear that id.</summary>
    public static MakeCharaData MakeDefaultData(int charaID, string? name)
    {
        // Neither helper sets charaId, and FromPartsOf leaves the default name, so both are
        // settled below for the two cases alike.
        var data = MasterData.Chara.Load(charaID) is { } master ? FromMaster(master) : FromPartsOf(charaID);
        if (!string.IsNullOrEmpty(name))
            data.name = name;

        data.charaId = charaID;
        // Set after the record is read, so the default character holds this kind whatever weaponId
        // the record gave.
        data.weaponKind = EWeaponKind.eROD;
        return data;
    }

    /// <summary>Whether both give the same model, so that it need not be built again.</summary>
    public bool Compare(MakeCharaData mk) => Looks == mk.Looks && Outfit == mk.Outfit;

    /// <summary>
    /// The order is weapon, shield, helm, body, then the three accessories, the same as
    /// SetEquipModelIDArray takes them. Code that reads the array by index relies on it.
    /// </summary>
    public int[] GetEquipModelIDArray() => [weaponId, shieldId, helmId, bodyId, accId1, accId2, accId3];

    public void SetEquipModelIDArray(int weapon, int shield, int helm, int body, int acc1, int acc2, int acc3) =>
        (weaponId, shieldId, helmId, bodyId, accId1, accId2, accId3) = (weapon, shield, helm, body, acc1, acc2, acc3);

    /// <summary>
    /// MemberwiseClone copies only the references to the arrays, so both are copied again;
    /// otherwise an edit to the copy's equipment would show in this object too.
    /// </summary>
    public MakeCharaData Clone()
    {
        var copy = (MakeCharaData)MemberwiseClone();
        copy.equipList = [.. equipList];
        copy.subEquipList = [.. subEquipList];
        return copy;
    }

    /// <summary>
    /// Tuples compare by value, element by element. Name, level and rollKind are left out, so a
    /// difference in those alone does not make Compare return false.
    /// </summary>
    private (int, eRaceKind, int, int, int, int, int, int, int) Looks =>
        (charaId, raceKind, eyeId, headId, hairId, eyeColor, hairColor, skinColor, voice);

    /// <summary>
    /// The inventory id lists are not compared, only the model ids: two different items with the
    /// same model count as equal.
    /// </summary>
    private (EWeaponKind, int, int, bool, int, int, int, int, int) Outfit =>
        (weaponKind, weaponId, shieldId, dispShield, bodyId, helmId, accId1, accId2, accId3);

    /// <summary>
    /// Takes one id for voice, face, head, hair and body; weapon, shield, helm and accessories stay
    /// at 0.
    /// </summary>
    private static MakeCharaData FromPartsOf(int id) =>
        new() { voice = id, eyeId = id, headId = id, hairId = id, bodyId = id, rollKind = ERollKind.eNPC };

    private static MakeCharaData FromMaster(MasterChara master)
    {
        var model = master.MDL;
        var race = (eRaceKind)master.GEN;
        // Used only when the record's own animator is EnumMax, meaning none is chosen. Every race
        // other than Human_Male gets the female set.
        var animationOfRace = race == eRaceKind.Human_Male ? Game_Chara_Base.eAnimator.Male : Game_Chara_Base.eAnimator.Female;
        return new MakeCharaData
        {
            name = master.NAME,
            raceKind = race,
            rollKind = (ERollKind)master.CATEG,
            animKind = model.eAnimKind == Game_Chara_Base.eAnimator.EnumMax ? animationOfRace : model.eAnimKind,
            hairId = model.hairId,
            eyeId = model.eyeId,
            headId = model.headId,
            voice = model.voice,
            weaponId = model.weaponId,
            bodyId = model.bodyId,
            shieldId = model.shieldId,
            helmId = model.helmId,
            accId1 = model.accId1,
            accId2 = model.accId2,
            accId3 = model.accId3,
        };
    }
}
