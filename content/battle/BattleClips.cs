/*
 * Builds the party's battle animations in code and bundles them as one BA_AnimeSet. Set files the
 * clips of Common under key 0 and those of Armed under each weapon's number. Both derive their
 * poses from a guard stance and string them into clips as pairs of seconds and stance. Some of
 * those seconds are also waited for in ActionDirections, so timings must be changed on both sides.
 */
using static Greenvine.Content.StanceClips;
using static Greenvine.Content.Stances;

namespace Greenvine.Content;

/// <summary>The clips of the party on the battle stage: those that every weapon shares, and each weapon's stance, blow and skill.</summary>
static class BattleClips
{
    const int CommonSet = 0;

    [Recipe]
    static void Build(Outputs o) => o.Bundle(CharaDefine.GetBattleAnimPath(CommonSet), Set, Timing.Battle);

    static SceneObject Set()
    {
        var root = new SceneObject("ba_ch0000");
        var set = root.Add<BA_AnimeSet>();
        set.m_animArray_Weapon.Add(new Base_Anime_Dictionary(0, [.. Common()]));
        // The knuckle is appended so that it is there in any case, and Distinct keeps it from
        // being filed twice if Weapons already holds it.
        foreach (var weapon in CharaPoses.Weapons.Append(EWeaponKind.eKNUCKLE).Distinct())
            set.m_animArray_Weapon.Add(new Base_Anime_Dictionary((int)weapon, [.. Armed(weapon)]));
        return root;
    }

    static IEnumerable<Clip> Common()
    {
        // The shared clips know no weapon, so they start from the knuckle's guard whatever the
        // character holds.
        var guard = Guard(EWeaponKind.eKNUCKLE);
        var hurt = guard.Shift(0, -0.02f, -0.05f).Tilt(-10).Bend(-8, 10).Look(-14, 8).Hands(0.25f, 0.62f, 0.02f);
        var slumped = AtEase.Shift(0, -0.42f, -0.12f).Tilt(18).Bend(30).Look(20).Hands(0.2f, 0.3f, 0.25f)
            .StepRight(0.12f, 0, 0.3f, -70).StepLeft(-0.12f, 0, 0.28f, -70);
        var cheer = AtEase.Bend(-8, -6).Look(-12).Right(0.36f, 0.95f, 0.12f).Left(-0.18f, 0.64f, 0.1f).Feet(0.09f);
        var throwing = AtEase.Feet(0.09f, 0.16f).Tilt(-4, 18).Bend(-6, 22).Right(0.22f, 0.92f, -0.18f).Left(-0.2f, 0.7f, 0.2f);
        var thrown = AtEase.Feet(0.09f, 0.16f).Tilt(10, -10).Bend(8, -20).Right(0.1f, 0.78f, 0.42f).Left(-0.22f, 0.56f, -0.04f);
        yield return Gaits.Run("b_run");
        yield return Gaits.Run("b_run_re");
        yield return Once("b_damage", (0, guard), (0.08f, hurt), (0.45f, guard));
        yield return Once("b_damage_blow", (0, guard), (0.1f, hurt.Shift(0, 0, -0.12f)), (0.55f, hurt), (0.9f, guard));
        // Ends on the slump rather than the guard, unlike the two hits above, which return to it.
        yield return Once("b_down", (0, guard), (0.12f, hurt), (0.55f, slumped.Shift(0, -0.3f, -0.1f)), (0.8f, slumped));
        yield return Once("b_dying", (0, guard), (0.6f, guard.Shift(0, -0.06f, 0).Bend(16).Look(12)));
        // A crouch at 0.25, the top of a leap 0.14 high at 0.5, and the landing at 0.75; the rest
        // holds the cheer with a sway.
        yield return Once("b_victory", (0, guard), (0.25f, AtEase.Shift(0, -0.1f, 0).Bend(18).Hands(0.14f, 0.6f, 0.14f)),
            (0.5f, cheer.Carried(0, 0.14f, 0)), (0.75f, cheer), (1.6f, cheer.Look(-6, 6, 8)), (2.2f, cheer));
        // The hand lets go at 0.42, the time ItemText waits before it plays the item's effect.
        yield return Once("b_item_use01", (0, guard), (0.25f, throwing), (0.42f, thrown), (0.8f, guard));
    }

    static IEnumerable<Clip> Armed(EWeaponKind weapon)
    {
        var guard = Guard(weapon);
        yield return Breathing("b_stay", guard, 2);
        yield return Blow(weapon, guard);
        var raised = guard.Bend(-14).Look(-16).Right(0.22f, 1.02f, 0.1f).Aim(0, 1, 0.2f).Left(-0.24f, 0.9f, 0.12f);
        var released = guard.Tilt(10).Bend(12).Right(0.2f, 0.72f, 0.4f).Aim(0, 0.3f, 1).Left(-0.22f, 0.7f, 0.3f);
        // The release at 0.7 is where SkillText starts the skill's effect; the pose is then held
        // until 1.1.
        yield return Once("b_skill_atk0001", (0, guard), (0.35f, raised), (0.55f, raised.Carried(0, 0.06f, 0)), (0.7f, released),
            (1.1f, released), (1.4f, guard));
    }

    /// <summary>A stroke that lands at a third of a second: a swing near at hand, a shot or a spell from afar.</summary>
    static Clip Blow(EWeaponKind weapon, Stance guard)
    {
        if (weapon is EWeaponKind.eBOW or EWeaponKind.eGUN)
        {
            var aimed = guard.Tilt(0, 20).Look(0, -18).Right(0.05f, 0.72f, 0.1f).Left(-0.05f, 0.72f, 0.5f).AimLeft(0, 0.1f, 1);
            // The recoil falls on 0.33: the body slips back 0.03 and the right hand goes from 0.1
            // to -0.05 in depth.
            return Once("b_attack01", (0, guard), (0.2f, aimed), (0.33f, aimed.Shift(0, 0, -0.03f).Right(0.02f, 0.74f, -0.05f)),
                (0.7f, guard));
        }

        if (weapon is EWeaponKind.eROD or EWeaponKind.eBOOK)
        {
            var raised = guard.Bend(-10).Right(0.26f, 0.95f, 0.05f).Aim(0, 1, 0.1f);
            var pointed = guard.Tilt(6).Bend(8).Right(0.2f, 0.78f, 0.45f).Aim(0, 0.4f, 1);
            return Once("b_attack01", (0, guard), (0.2f, raised), (0.33f, pointed), (0.75f, guard));
        }

        // Every weapon not caught above swings. The twist runs from one side to the other, 24 to
        // -14 and 30 to -30, and the struck pose is held until 0.5 to give the blow weight.
        var drawn = guard.Tilt(-2, 24).Bend(-10, 30).Look(0, -20).Right(0.26f, 0.96f, -0.06f).Aim(0.3f, 0.9f, -0.4f);
        var struck = guard.Shift(0, -0.04f, 0.06f).Tilt(12, -14).Bend(16, -30).Look(-6, 10).Right(0.08f, 0.56f, 0.42f).Aim(-0.3f, -0.2f, 1);
        return Once("b_attack01", (0, guard), (0.18f, drawn), (0.33f, struck), (0.5f, struck), (0.8f, guard));
    }

    /// <summary>
    /// Stances must be named here, because the bare name Guard means this method itself and would
    /// call it without end.
    /// </summary>
    static Stance Guard(EWeaponKind weapon) => Stances.Guard(weapon);
}
