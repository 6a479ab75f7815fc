/*
 * Takes one MultiPlay_CharaMemberData apart field by field, so that the numbers, flags and name
 * read later are those of the moment of construction. The constructor does all the work and keeps
 * no reference to the member itself, so a member that changes level or leaves afterwards does not
 * alter these values.
 */
namespace Greenvine.Game;

/// <summary>A party member of a member as the room knew it when the quest was cleared.</summary>
public class ExqClearTarget_MP_CharaMemberData
{
    public int Index, DF, Level, CharaID, HairID, EyeID, HeadID, BodyID, SkinColorID, HairColorID, EyeColorID;
    [PlayerText]
    public string Name = "";
    public int RaceKind, WeaponKind, WeaponID, ShieldID, ShieldV, HelmID, ArmorID, AccID1, AccID2, AccID3;
    public EquipData? EquipData;
    public bool UpdateAbnormalState, IsUpdateEquipment, IsHero;
    public List<ActiveSkill> m_ActiveSkillList = [];
    public List<ActiveSkill> m_PassiveSkillList = [];
    public PartyCharaData? PartyCharaData;
    public BattleCharaData? BattleCharaData;
    public MakeCharaData? MakeCharaData;

    /// <summary>
    /// Needs a non-null member. The tuples pair fields by position: a field added on one side must
    /// go to the same place on the other, since two swapped ints would still compile.
    /// </summary>
    public ExqClearTarget_MP_CharaMemberData(MultiPlay_CharaMemberData member)
    {
        (Index, DF, Level, CharaID, Name) = (member.Index, member.DF, member.Level, member.CharaID, member.Name);
        (HairID, EyeID, HeadID, BodyID) = (member.HairID, member.EyeID, member.HeadID, member.BodyID);
        (SkinColorID, HairColorID, EyeColorID, RaceKind) = (member.SkinColorID, member.HairColorID, member.EyeColorID, member.RaceKind);
        (WeaponKind, WeaponID, ShieldID, ShieldV, HelmID) = (member.WeaponKind, member.WeaponID, member.ShieldID, member.ShieldV, member.HelmID);
        (ArmorID, AccID1, AccID2, AccID3) = (member.ArmorID, member.AccID1, member.AccID2, member.AccID3);
        (EquipData, UpdateAbnormalState, IsUpdateEquipment, IsHero) = (member.EquipData, member.UpdateAbnormalState, member.IsUpdateEquipment, member.IsHero);
        (PartyCharaData, BattleCharaData, MakeCharaData) = (member.PartyCharaData, member.BattleCharaData, member.MakeCharaData);
    }
}
