using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Game;

/// <summary>The commands that copy a member or a number of the turn into a register of the direction's own.</summary>
static class RegisterCommands
{
    const string CoveredIndex = "@CoveredMemberNum";

    public static readonly CommandTable Table = new()
    {
        [eBATTLEACTIONMEMBER] = line => StoreMember(line, "@ActionMember" + line.Index(1)),
        [eBATTLEACTIONMEMBERWEAPON] = line => line.Store((int)(line.Cinema.MemberAt("@ActionMember" + line.Index(1))?.WeaponKind ?? 0)),
        [eBATTLEBOSSMEMBER] = line => line.Store(Game_BattleArea_MultiPlay.BattleData?.GetMemberDataFromBoss()),
        [eBATTLECOVEREDMEMBER] = line => StoreMember(line, "@TargetMember" + line.Cinema.GetRegisterInt(CoveredIndex)),
        [eBATTLECOVEREDNUM] = line => StoreInt(line, CoveredIndex),
        [eBATTLECOVERMEMBER] = line => StoreMember(line, "@CoverMember0"),
        [eBATTLEDAMAGERESULT] = line => StoreInt(line, "@Result" + line.Index(1)),
        [eBATTLETARGETCOUNT] = StoreTargetCount,
        [eBATTLETARGETDAMAGE] = line => StoreInt(line, "@Damage" + line.Int(1)),
        [eBATTLETARGETMEMBER] = StoreTarget,
        [eISREVIVE] = line => StoreInt(line, "@Revive" + line.Int(1)),
        [eITEMEFFECT] = line => StoreInt(line, "@ItemEffect" + line.Index(1)),
        [eITEMEFFECTCOUNT] = line => StoreInt(line, "@ItemEffectCount"),
    };

    static void StoreMember(CinemaLine line, string register) => line.Store(line.Cinema.MemberAt(register));

    static void StoreInt(CinemaLine line, string register) => line.Store(line.Cinema.GetRegisterInt(register));

    static void StoreTargetCount(CinemaLine line)
    {
        // Only a line of exactly two arguments with this word counts the characters in the battle,
        // giving 0 without battle data.
        if (line is [_, "@PlayerCount"])
            line.Store(Game_BattleArea_MultiPlay.BattleData?.Members.Count(member => member.IsChara) ?? 0);
        else
            StoreInt(line, "@TargetCount");
    }

    static void StoreTarget(CinemaLine line)
    {
        var index = line.Index(1);
        StoreMember(line, line.Cinema.TryGetInt(CoveredIndex) == index ? "@CoverMember0" : "@TargetMember" + index);
    }
}
