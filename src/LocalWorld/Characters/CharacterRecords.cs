/*
 * Builds the two client records of a character from its stored state, its owner and its row in the
 * master table. ToDetail and ToMember both go through MasterOf, so an id that the table lacks
 * throws instead of giving a half-filled record. Equipment, outfit and blaze arts are handed over
 * without a copy being made here, so treat a finished record as read-only.
 */
namespace Greenvine.LocalWorld;

/// <summary>A character in the forms in which the client reads it.</summary>
public static class CharacterRecords
{
    /// <summary>
    /// The number goes to the client as ROLETYPE, so the order counts: Free is 0, Fighting 1, Away
    /// 2.
    /// </summary>
    enum Role
    {
        Free,
        Fighting,
        Away,
    }

    public static CharaDetail ToDetail(this Character character, User owner) => character.ToDetail<CharaDetail>(owner);

    /// <summary>Also makes the records that extend a detail, such as <see cref="BattlePlayerInfo"/>.</summary>
    public static T ToDetail<T>(this Character character, User owner) where T : CharaDetail, new() => new()
    {
        DF = character.Id,
        ICON = MasterOf(character, owner).ICON,
        EQU = character.Equipment,
        SUB = character.SubEquipment,
        ELM = [],
        MK = character.Look ?? new AppearanceInfo { GEN = MasterOf(character, owner).GEN },
        STT = new CharaStatus
        {
            LV = character.Level,
            EXP = character.Exp,
            GRD = character.Grade,
            FDM = character.FoodStep,
            LVCAP = character.LevelCap,
            SEL = character.SubEquipmentSlots,
        },
        CD_EQU = character.Outfit,
        CD_V = character.OutfitShown,
        BAL = character.BlazeArts,
    };

    public static PartyMember ToMember(this Character character, User owner)
    {
        var master = MasterOf(character, owner);
        // MK stays null for a character without a look, where ToDetail makes one up from the
        // table's GEN; GEN falls back to the table on its own here.
        return new PartyMember
        {
            DF = character.Id,
            GEN = character.Look?.GEN ?? master.GEN,
            NA = character.Id == Party.HeroId ? owner.Profile.Name : master.NAME,
            ICON = master.ICON,
            DESC = master.DESC,
            CTG = master.CATEG,
            LV = character.Level,
            EXP = character.Exp,
            EQU = character.Equipment,
            FAV = [],
            MK = character.Look,
            GRD = character.Grade,
            FDM = character.FoodStep,
            LVCAP = character.LevelCap,
            CD_EQU = character.Outfit,
            CD_V = character.OutfitShown,
            EXP_LV = Levels.Table(),
            ROLE = new MemberRole { ROLETYPE = (int)RoleOf(character, owner.Party), FID = character.AwayWith, ROLETM = "" },
            BAL = character.BlazeArts,
        };
    }

    static MasterChara MasterOf(Character character, User owner) =>
        owner.Tables.Characters.Find(character.Id) ?? throw new InvalidOperationException($"No character {character.Id} in the table.");

    /// <summary>
    /// Away is tested first, so a character with AwayWith 5 that still has a formation slot is sent
    /// as Away with FID 5.
    /// </summary>
    static Role RoleOf(Character character, Party party) =>
        character.AwayWith != 0 ? Role.Away
        : party.Formation.Exists(slot => slot.DF == character.Id) ? Role.Fighting
        : Role.Free;
}
