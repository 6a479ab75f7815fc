/*
 * Shows and hides fighters' models, weapons, shields, gauges and lock marks, and sets faces, state
 * icons and speech. Commands for one fighter take it from the line, while those for all go through
 * Placed or its active subset Standing. Both lists are built anew on each use, so they follow the
 * battle's present state. What a gauge is to say or show is read from registers or battle data at
 * the moment of the command.
 */
using Greenvine.Game.CharaMotion;
using static Greenvine.Game.ECinemaCommand;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;
using Part = Greenvine.Game.Game_Chara_Base.eModelKind;

namespace Greenvine.Game;

/// <summary>The commands that show, pose and label the fighters.</summary>
static class MemberCommands
{
    /// <summary>
    /// Hiding all models takes in every placed member, but showing them all leaves out those with
    /// no life, so the fallen stay hidden. The shield commands do the same thing when given one
    /// argument: the shield follows the actor's ShieldV. A further argument makes them
    /// unconditional, off or on.
    /// </summary>
    public static readonly CommandTable Table = new()
    {
        [eBATTLEMEMBERDISPOFF] = line => line.Member(0)?.ShowModel(false),
        [eBATTLEMEMBERDISPOFFALL] = _ => Placed.ForEach(member => member.ShowModel(false)),
        [eBATTLEMEMBERDISPON] = line => line.WithMember(Reveal),
        [eBATTLEMEMBERDISPONALL] = _ => Placed.FindAll(member => member.BattleCharaData is { life_Now: > 0 }).ForEach(Reveal),
        [eBATTLEMEMBERIDLE] = line => line.WithMember(member => Game_BattleArea_MultiPlay.BattleMemberSetIdle(member, false)),
        [eBATTLEMEMBERIDLEQUEUED] = line => line.WithMember(member => Game_BattleArea_MultiPlay.BattleMemberSetIdle(member, true)),
        [eBATTLEMEMBERHUDOFF] = line => line.Member(0)?.ShowGauge(false),
        [eBATTLEMEMBERHUDOFFALL] = _ => Standing.ForEach(HideGaugeAndSpeech),
        [eBATTLEMEMBERHUDON] = line => line.Member(0)?.ShowGauge(true),
        [eBATTLEMEMBERHUDONALL] = _ => Standing.ForEach(member => member.ShowGauge(true)),
        [eBATTLEMEMBERLOCKOFF] = line => line.Member(0)?.ShowLockOn(false),
        [eBATTLEMEMBERLOCKOFFALL] = _ => Standing.ForEach(member => member.ShowLockOn(false)),
        [eBATTLEMEMBERLOCKON] = line => line.Member(0)?.ShowLockOn(true),
        [eBATTLEMEMBERFACE] = line => line.WithObject(model => SetFace(line, model)),
        [eBATTLEMEMBERWEAPONOFF] = line => ShowPart(line, Part.eWEAPON, false),
        [eBATTLEMEMBERWEAPONON] = line => ShowPart(line, Part.eWEAPON, true),
        [eBATTLEMEMBERSHIELDOFF] = line => ShowPart(line, Part.eSHIELD, line.Count == 1 && ActorShowsShield(line)),
        [eBATTLEMEMBERSHIELDON] = line => ShowPart(line, Part.eSHIELD, line.Count > 1 || ActorShowsShield(line)),
        [eSTATEICON] = line => line.WithMember(member => ShowStateIcons(line, member)),
        [eSTRATEGYCHANGE] = CallStrategy,
    };

    /// <summary>
    /// Empty while there is no battle data. The list is a copy, so a command may change members
    /// while it goes through them.
    /// </summary>
    public static List<Member> Placed => [.. Game_BattleArea_MultiPlay.BattleData?.Members.Where(member => member.IsPlaced) ?? []];

    static List<Member> Standing => Placed.FindAll(member => member.IsActive);

    /// <summary>
    /// The idle pose is set at once after the model is shown, with the flag false that
    /// eBATTLEMEMBERIDLEQUEUED passes as true.
    /// </summary>
    static void Reveal(Member member)
    {
        member.ShowModel(true);
        Game_BattleArea_MultiPlay.BattleMemberSetIdle(member, false);
    }

    /// <summary>
    /// Used only when all gauges are hidden; hiding a single one leaves its speech as it is.
    /// </summary>
    static void HideGaugeAndSpeech(Member member)
    {
        member.WithGauge(gauge => gauge.SetSerifOff());
        member.ShowGauge(false);
    }

    static void SetFace(CinemaLine line, SceneObject model)
    {
        var (chara, enemy) = (model.Get<Game_Chara_Base>(), model.Get<Game_Enemy_Base>());
        // The argument count selects the form: four give eye, mouth and a number, three give a
        // name and a number, and other counts change nothing. A model that has both components is
        // handled as a character.
        if (line.Count == 4)
        {
            var (eye, mouth) = ((eExpKind_Eye)line.Int(1), (eExpKind_Mouth)line.Int(2));
            if (chara != null)
                chara.SetFace(eye, mouth, line.Int(3));
            else if (enemy != null)
                enemy.SetFace(eye, mouth, line.Int(3), false);
        }
        else if (line.Count == 3)
        {
            if (chara != null)
                chara.SetFace(line.Text(1), line.Int(2));
            else if (enemy != null)
                enemy.SetFace(line.Text(1), line.Int(2));
        }
    }

    static bool ActorShowsShield(CinemaLine line) => line.Cinema.Actor?.CharaMemberData?.ShieldV == 1;

    static void ShowPart(CinemaLine line, Part kind, bool shown) => line.WithObject(model =>
    {
        // Models without Game_Chara_Base, or without the part, are passed over silently.
        var chara = model.Get<Game_Chara_Base>();
        if (chara != null && chara.GetPartsObject(kind) is var part && part != null)
            part.SetActive(shown);
    });

    /// <summary>
    /// With no second argument the gauge gets null in place of a list of states.
    /// </summary>
    static void ShowStateIcons(CinemaLine line, Member member) =>
        member.WithGauge(gauge => gauge.SetAbnormalStateIcon(member, line.Count > 1 ? StatesOfAction(line.Cinema, line[1]) : null));

    static List<AbnormalState> StatesOfAction(CinemaManager cinema, string action) =>
    [
        .. Enumerable.Range(0, Math.Max(cinema.GetRegisterInt("@StateIndexCount" + action), 0))
            .Select(i => MasterData.AbnormalState.Find(cinema.GetRegisterInt($"@StateIndex{action}{i}")))
            .OfType<AbnormalState>(),
    ];

    static void CallStrategy(CinemaLine line)
    {
        // Both the leader and its entry in the battle data are needed, since the strategy is read
        // from the latter.
        if (line.Cinema.MemberAt("@LeaderMember") is not { } leader
            || Game_BattleArea_MultiPlay.BattleData?.GetBattleCharaDataFromID(leader.ID) is not { } participant)
            return;

        // If the leader's member is not active, a standing character with the same ID speaks for
        // it; if there is none, nothing is said.
        var speaker = leader.IsActive ? leader : Standing.Find(member => member.IsChara && member.ID == leader.ID);
        speaker?.WithGauge(gauge => gauge.SetSerif(Game_UI_Strategy_Manager.GetStrategyName(participant.NowStrategy)));
    }
}
