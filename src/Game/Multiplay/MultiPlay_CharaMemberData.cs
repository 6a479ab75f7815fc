/*
 * Holds one member's name, level, looks and equipment as plain values, the numbers starting at
 * zero.
 */
namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_CharaMemberData
{
    public string Name = "";
    public int DF, Level, CharaID, BodyID, EyeID, HairID, HeadID, RaceKind, EyeColorID, SkinColorID, HairColorID;
    public int WeaponID, WeaponKind, HelmID, ShieldID, AccID1, AccID2, AccID3, ShieldV;
}
