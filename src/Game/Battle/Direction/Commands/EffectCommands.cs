/*
 * Plays what a direction's assets list by number, along with fighters' voices and the announcement
 * of passive skills. Effects and sounds are looked up through AssetsOf, which ties a number to the
 * assets that own the running method. Voices go by member registers instead and need no asset.
 */
using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Game;

/// <summary>The commands that play effects, sounds and voices.</summary>
public static class EffectCommands
{
    public const string PassiveGlowPath = "Effect/Particle/Fx_State010";

    const int EffectLayer = System_EffectManager.sc_iParticle_Layer_3DLight;
    const float PassiveGlowSeconds = 2;

    internal static readonly CommandTable Table = new()
    {
        [eEFFECTPLAY] = PlayEffect,
        [eSEPLAY] = PlaySound,
        [eVOICEPLAY] = PlayVoice,
        [eEFFECTSERIF] = line => line.WithMember(member => AnnouncePassives(line, member)),
    };

    /// <summary>
    /// An included direction brings its own lists, so a number counts only within assets that have
    /// a method of the running method's name.
    /// </summary>
    static IEnumerable<MasterCinema> AssetsOf(CinemaLine line) =>
        line.Cinema.Assets.Where(asset => asset.methodList.Exists(method => method.name == line.Method.name));

    static void PlayEffect(CinemaLine line)
    {
        // Only the first such asset is asked, and a number outside its list makes nothing and logs
        // nothing.
        var template = AssetsOf(line).FirstOrDefault()?.effectList.ElementAtOrDefault(line.Int(1));
        if (template != null)
            line.Store(line.Cinema.Keep(System_EffectManager.GetInst().MakeSkillEffect(line.Cinema.Owner, template, Vector3.Zero, EffectLayer)));
    }

    static void PlaySound(CinemaLine line)
    {
        // Unlike effects, a sound is sought in one asset after another, with an error logged for
        // each whose list is too short.
        foreach (var asset in AssetsOf(line))
        {
            if (asset.SEList.ElementAtOrDefault(line.Int(0)) is { } sound)
            {
                Sound_Manager.GetInst().PlaySound(sound.Name, bTimeScale: line.Count == 1);
                return;
            }
            Log.Error("SEのリストが足りていません");
        }
    }

    static void PlayVoice(CinemaLine line)
    {
        var isTarget = line.Int(1) != 0;
        if (!isTarget && line.Count > 3)
            ShoutSpecialSkill(line.Cinema.Actor?.CharaMemberData);
        else if (line.Cinema.MemberAt((isTarget ? "@TargetMember" : "@ActionMember") + line.IntOr(2, 0)) is { } speaker)
            Battle_Sound_Manager.GetInst().PlayVoice(speaker, (EBattleVoiceID)line.Int(0));
    }

    static void ShoutSpecialSkill(MultiPlay_CharaMemberData? actor)
    {
        if (actor == null)
            return;

        // A character without a special skill voice uses its attack skill voice.
        var hasOwn = Sound_Manager.GetInst().IsExistVoice(actor.CharaID, EBattleVoiceID.eBATTLESPECIALSKILL);
        Battle_Sound_Manager.GetInst().PlayVoice(actor.CharaID, hasOwn ? EBattleVoiceID.eBATTLESPECIALSKILL : EBattleVoiceID.eBATTLEATTACKSKILL);
    }

    static void AnnouncePassives(CinemaLine line, MultiPlay_BattleMemberData member)
    {
        var (cinema, index) = (line.Cinema, line.Int(1));
        var count = Math.Max(cinema.GetRegisterInt("@SkillCount" + index), 0);
        member.WithGauge(gauge => gauge.SetSerif(Enumerable.Range(0, count).Select(i => cinema.GetRegisterString($"@SkillName{index}{i}")).ToList()));
        if (member.BattleObject == null)
            return;

        // Not handed to Keep, so PlayMain does not clear it away with the direction's own objects;
        // it is given its own time instead.
        var glow = System_EffectManager.GetInst().MakeEffect(member.BattleObject, PassiveGlowPath, member.BattleObject.Parent!.Position, EffectLayer);
        glow.Add<EffectCoroutine>().StartCoroutine(PassiveGlowSeconds);
    }
}
