/*
 * Writes battle directions as text and compiles them into MasterCinema assets, one for each skill
 * and for each recovery, bomb or support item. SkillText and ItemText choose a body by the effects
 * involved, taking it from Strike, Heal or Support, and wrap it in the actor's animation and
 * sounds. Compile then hands the text to DirectionText, where an unknown command, effect or sound
 * ends in a ContentException. EveryDirectionIsThere covers the directions played by fixed names
 * and those that enemies name for themselves.
 */
using static Greenvine.Game.EBattleEffectKind;

namespace Greenvine.Content;

/// <summary>
/// The direction of every skill and every battle item, made from one of a few motions by what it does: a strike shows the element's
/// blast on each target, a heal a healing light, and any other effect a glow with the targets' new state icons.
/// </summary>
static class ActionDirections
{
    /// <summary>
    /// DirectionText counts "■Include" among its headers, so this line may stand before "●Main",
    /// where an ordinary command would be refused.
    /// </summary>
    const string Common = "■Include Battle_Common";

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var skill in MasterData.Skill.List)
        {
            // The last part of the path serves twice: as the asset's name in the built-in folder
            // and as the prefix that keeps the direction's method names unique.
            var name = Path.GetFileName(DirectionPaths.Skill(skill.id));
            o.BuiltIn(CinemaManager.BuiltInFolder + name, () => Compile(name, SkillText(skill)));
        }

        foreach (var item in MasterData.Item.List.Where(item => item.CATEG is (int)ECategory.eRECOVERY or (int)ECategory.eBOMB or (int)ECategory.eSUPPORT))
        {
            var name = Path.GetFileName(DirectionPaths.Item(item.DF));
            o.BuiltIn(CinemaManager.BuiltInFolder + name, () => Compile(name, ItemText(item)));
        }
    }

    /// <summary>The directions that the stage and the rules play by name, whatever the tables hold.</summary>
    static IEnumerable<string> Fixed =>
    [
        "BattleStart", "BossBattleStart", "BossBattleStartSmall", "BossBattleEnd", "ResultWait", "JoinMember", "StateIcon", "StateIconTelop",
        "StrategyUpdate", "BattleEffectStart", "BattleEscape", "BattleEscapeGuestActive", "BattleEscapeGuestNonActive", "LeaveStage",
        "NormalAttack_Enemy", "Cover", "CoverAll", "Reflect", "React", "HealDamage_Frozen", "SlipDamage_Poison", "SlipDamage_Burn", "TurnEnd_Sleep",
        "TurnEnd_Frozen", "TurnEnd_Paralysis", "TurnEnd_Charm", "TurnEnd_HPRegene", "TurnEnd_SPRegene", "StateAdd_Buff", "StateAdd_Debuff",
        "StateAdd_Barrier", "DeadChara", "DeadEnemy", "Victory_0001",
        .. CharaPoses.Weapons.Append(EWeaponKind.eKNUCKLE).SelectMany(weapon => new[] { $"NormalAttack_{(int)weapon:D2}", $"Pursuit_{(int)weapon:D2}_1" }),
        .. Enumerable.Range((int)EAbnormalState.eSLEEP, (int)EAbnormalState.eCHARM).Select(state => $"StateAdd_{state:D2}"),
    ];

    [Check]
    static void EveryDirectionIsThere(Checker check)
    {
        foreach (var name in Fixed)
            check.NeedsAsset(name, CinemaManager.BuiltInFolder + name);
        foreach (var enemy in MasterData.Enemy.List)
        {
            // An enemy's own directions are optional, so null and empty names are passed over.
            foreach (var own in new[] { enemy.sNormalAttackFile, enemy.sBossStartFile, enemy.sBossEndFile }.Where(own => own is { Length: > 0 }))
                check.NeedsAsset(enemy, CinemaManager.BuiltInFolder + own);
        }
    }

    /// <summary>
    /// Lines are parted at '\n' alone and DirectionText strips only blanks and tabs, so the raw
    /// strings here need bare '\n' line ends; a '\r' would stick to the last word of a line.
    /// </summary>
    static MasterCinema Compile(string name, string text) =>
        DirectionText.Compile(name, text.Split('\n'), (line, mistake) => throw new ContentException($"{name}, line {line}: {mistake}"));

    /// <summary>
    /// A combined skill is judged by the effects of its parts, a simple one by its own. The first
    /// match wins: a skill that both damages and heals gets only the strike, and Support is left
    /// for skills with neither.
    /// </summary>
    static string SkillText(ActiveSkill skill)
    {
        var parts = skill.combSkillList.Count > 0 ? [.. skill.combSkillList] : new List<ActiveSkillBase> { skill };
        var effects = parts.Select(part => part.effect).ToHashSet();
        var body = effects.Overlaps([eDAMAGE, eHP1_DAMAGE, eDAMAGE_REACT]) ? Strike(Blast(skill.element))
            : effects.Overlaps([eHP_RECOVERY, eDEAD_REVIVE]) ? Heal("CureCircle")
            : Support(effects, IsHostile(skill) ? "State008" : "State007", IsHostile(skill) ? "lower" : "raise");
        return $"""
            # {skill.name}
            {Common}
            ●Main
            ■BattleActionMember @A
            ■BattleTargetMember @T
            ■BattleActionMemberWeapon @W
            ●If @W == 0
            ■UISkillNameEnemyOn @SkillName
            ●End
            ●If @W != 0
            ■UISkillNameOn @SkillName
            ●End
            ■SkillStart
            ■VoicePlay 15 0 0 0
            ■ObjectLookAt @A @T 0
            ■ObjectAnimationPlay @A b_skill_atk0001
            ■EffectPlay @Cast {(skill.element == 0 ? "Magic_001" : "Pick001")}
            ■ObjectMoveTo @Cast @A 0
            ■SEPlay charge
            ■WaitTime 0.7
            {body}
            ■ObjectAnimationWait @A b_skill_atk0001
            ■UISkillNameOff
            ■UISkillNameEnemyOff
            ■DisplayOn
            """;
    }

    static string ItemText(MasterItem item)
    {
        // An item's skills can differ with its quality, while its direction is one for all, so the
        // effects of qualities 1 to 100 are pooled.
        var effects = Enumerable.Range(1, 100).SelectMany(quality => item.GetSkillList(quality)).Select(skill => skill.effect).ToHashSet();
        // Bombs alternate by number: DF 4 explodes, DF 7 splinters. A recovery item that neither
        // heals HP nor revives falls through to the last case, as support items do; one that
        // restores both HP and SP plays two bodies in turn.
        var body = (ECategory)item.CATEG switch
        {
            ECategory.eBOMB => Strike(item.DF % 2 == 0 ? "Explosion001" : "Splitter001"),
            ECategory.eRECOVERY when effects.Contains(eHP_RECOVERY) || effects.Contains(eDEAD_REVIVE) => Heal("Item002")
                + (effects.Contains(eSP_RECOVERY) ? Support(new HashSet<EBattleEffectKind> { eSP_RECOVERY }, "Aura_0000", "raise") : ""),
            _ => Support(effects, "CureCondition", "heal"),
        };
        // The 0.42 seconds are the moment of the throw in BattleClips' b_item_use01.
        return $"""
            # {item.NAME}
            {Common}
            ●Main
            ■BattleActionMember @A
            ■BattleTargetMember @T
            ■UIInformation @A @UIInfo
            ■ObjectLookAt @A @T 0
            ■ObjectAnimationPlay @A b_item_use01
            ■SEPlay swing
            ■WaitTime 0.42
            {body}
            ■ObjectAnimationWait @A b_item_use01
            ■DisplayOn
            """;
    }

    /// <summary>
    /// Looks at the skill's own team and effect, not at the parts of a combined skill.
    /// </summary>
    static bool IsHostile(ActiveSkill skill) => skill.targetTeam != 0 || skill.effect is eSP_DAMAGE or eBUFF_DELETE;

    static string Blast(int element) => (EElement)element switch
    {
        EElement.eFIRE => "Explosion001",
        EElement.eWATER => "IceExplosion001",
        EElement.eWIND => "Attack_004",
        EElement.eEARTH => "Splitter001",
        EElement.eLIGHT => "Attack_005",
        EElement.eDARK => "State009",
        _ => "Attack_003",
    };

    /// <summary>
    /// Sound and camera shake stand after the loop, so they come once however many targets are hit.
    /// The effect must be the name of an eEffectKind, or compiling fails.
    /// </summary>
    static string Strike(string effect) => $"""
        ●Loop @i @TargetCount
        ■BattleTargetMember @T @i
        ■ObjectAddPosition @T CinemaHit @T
        ■EffectPlay @Fx {effect}
        ■ObjectMoveTo @Fx @T CinemaHit 0
        ■BattleDamageProcess @i
        ■ObjectAnimationPlay @T b_damage_blow
        ■StateIcon @T
        ●End
        ■SEPlay blast
        ■BattleCameraShake
        """;

    /// <summary>
    /// The blank last line makes the text end in a line break, which ItemText needs when it appends
    /// Support: without it the two would join as "■SEPlay heal●Loop", a sound that does not exist.
    /// </summary>
    static string Heal(string effect) => $"""
        ●Loop @i @TargetCount
        ■BattleTargetMember @T @i
        ■EffectPlay @Fx {effect}
        ■ObjectMoveTo @Fx @T 0
        ■BattleRecoveryProcess @i
        ■StateIcon @T
        ●End
        ■SEPlay heal

        """;

    /// <summary>
    /// An SP step that does not apply leaves an empty line, which DirectionText skips.
    /// </summary>
    static string Support(IReadOnlySet<EBattleEffectKind> effects, string effect, string sound) => $"""
        ●Loop @i @TargetCount
        ■BattleTargetMember @T @i
        ■EffectPlay @Fx {effect}
        ■ObjectMoveTo @Fx @T 0
        {(effects.Contains(eSP_RECOVERY) ? "■BattleSPRecoveryProcess @i" : "")}
        {(effects.Contains(eSP_DAMAGE) ? "■BattleSPDamageProcess @i" : "")}
        ■StateIcon @T
        ●End
        ■SEPlay {sound}

        """;
}
