/*
 * Composes particle effects from the layers that Fx makes and hands each to the outputs as a
 * bundle. Of looks a kind up in Field, then Battle, then Lasting: the first two answer null for a
 * kind they lack, and the last throws. Families that differ just in colour, sprite, size or extra
 * layers share a builder, such as Strike or Blast. LockOn, PassiveGlow and Withdrawal have no
 * kind, so Build and the contact sheet name them by hand. A new kind therefore needs an arm in one
 * table, while a new effect without a kind needs its own line in Build.
 */
using static Greenvine.Content.Fx;
using static Greenvine.Content.FxSprite;
using static Greenvine.Game.eEffectKind;

namespace Greenvine.Content;

/// <summary>The template of every <see cref="eEffectKind"/>.</summary>
static class GeneralEffects
{
    /// <summary>
    /// Colours are packed as 0xRRGGBB, so Gold is red 255, green 216, blue 74. There is no alpha
    /// byte: a layer's fading is set apart from its colour, through AlphaOverLife. The tables share
    /// these shades, so a change to one recolours effects of the field and of battle alike.
    /// </summary>
    const uint White = 0xFFFFFF, Gold = 0xFFD84A, Fire = 0xFF7A2E, Ice = 0x8FDCFF, Green = 0x6FD060, Mint = 0x8CF5C4, Violet = 0xB07CFF;
    const uint Dust = 0xEADCBE, Stone = 0xA8A4B0, Water = 0xBFEAFF, Pink = 0xFF9CC8;

    // How far above the ground the game places a footstep.
    const float FootstepHeight = 0.4f;

    /// <summary>
    /// The bounds drop the two marker values at the ends of the enum. Kinds that share an asset
    /// path are cut down to the first in value order, so that no path is bundled twice. The recipe
    /// of such a group must stand under that first kind, since the others are not looked up from
    /// here.
    /// </summary>
    static IEnumerable<eEffectKind> Kinds =>
        Enum.GetValues<eEffectKind>().Where(kind => kind is > None and < EnumMax).DistinctBy(System_EffectManager.GetParticleAssetPath);

    [Recipe]
    static void Build(Outputs o)
    {
        // The effect is passed as a function, so a kind without a recipe throws when that function
        // is run, not when the bundle is listed. Each turn of the loop has its own kind, so a
        // function that runs later still builds the right one.
        foreach (var kind in Kinds)
            o.Bundle(System_EffectManager.GetParticleAssetPath(kind), () => Of(kind), Timing.Battle);
        // These three lie outside the enum, so the loop above cannot reach them. Their paths are
        // taken from the classes that name them, which keeps the bundle and its name there in
        // step.
        o.Bundle(BattleTargetItem.LockEffect, LockOn, Timing.Battle);
        o.Bundle(EffectCommands.PassiveGlowPath, PassiveGlow, Timing.Battle);
        o.Bundle(BattleContinue.WithdrawalEffect, Withdrawal, Timing.Battle);
    }

    /// <summary>The ring that marks the enemy that the player has locked on to, under its feet.</summary>
    internal static SceneObject LockOn() =>
        Looping(Ripple(Gold, 1.6f).Living(1).For(0.5f), Motes(Gold, Sparkle, 10, 0.6f).Swirling(180).Sized(0.08f, 0.14f));

    /// <summary>The shimmer that rises around a member while it names the passives that have just come into force.</summary>
    internal static SceneObject PassiveGlow() => Looping(
        Ripple(Gold, 1.6f).Living(0.9f).For(0.5f),
        Pillar(Gold, 1, 1.9f).Living(1).For(0.8f).Tune(e => e.AlphaOverLife = [0, 0.7f, 0.55f, 0]),
        Motes(Gold, Sparkle, 26, 0.42f).Or(White).Rising(1.2f).Sized(0.1f, 0.18f),
        Motes(Mint, FxSprite.Leaf, 8, 0.45f).Or(Green).Rising(0.9f).Swirling(140).Sized(0.12f, 0.18f));

    /// <summary>A member of another player who has left the battle goes up in a column of light and a puff.</summary>
    internal static SceneObject Withdrawal() => OneShot(
        Flash(White, 1.8f).Living(0.35f).At(0, 0.7f, 0).Glowing(),
        Pillar(Water, 1, 2.8f).Living(0.9f),
        Puffs(0xF4F0FF, 10, 0.65f).At(0, 0.3f, 0),
        Motes(Gold, Sparkle, 40, 0.35f).Or(White).Rising(2.6f).For(0.5f).Sized(0.1f, 0.18f),
        Ripple(Water, 2.2f).After(0.05f));

    [Sheet]
    static void Effects(ContactSheet sheet)
    {
        (sheet.Columns, sheet.CellWidth, sheet.CellHeight, sheet.Background) = (9, 210, 210, 0x6F9F5F);
        // Goes through the same kinds as Build, so kinds that share a path get one cell between
        // them.
        foreach (var kind in Kinds)
        {
            // Built at once, unlike in Build, so a kind that no table knows stops the sheet here
            // with the exception from Lasting.
            var effect = Of(kind);
            // Picks the instant to picture. An effect with a timer is caught at 27% of its wait,
            // so a wait of 2 seconds gives 0.54; one without a timer is shown at 1.4 seconds. The
            // pattern with var matches null too, which is why the null test has to follow it.
            var moment = effect.Get<FX_Timer>() is var timer && timer != null ? timer.fWaitSec * 0.27f : 1.4f;
            sheet.Add($"{kind}", FxSheet.Preview(effect, moment), new Shot(new Vector3(0, 0.6f, 0), 3.4f, Pitch: 25));
        }
        // Here the moments are chosen by hand for each effect and no timer is read. The shot is
        // the same as above, so sizes can be compared between cells.
        foreach (var (name, effect, moment) in new[] { ("LockOn", LockOn(), 0.6f), ("PassiveGlow", PassiveGlow(), 1.3f), ("Withdrawal", Withdrawal(), 0.3f) })
            sheet.Add(name, FxSheet.Preview(effect, moment), new Shot(new Vector3(0, 0.6f, 0), 3.4f, Pitch: 25));
    }

    /// <summary>
    /// The order matters if a kind is ever listed twice: the earliest table wins and the later arm
    /// is silently ignored. Lasting must stay last, because it throws where the others return null.
    /// </summary>
    internal static SceneObject Of(eEffectKind kind) =>
        Field(kind) is var field && field != null ? field : Battle(kind) is var battle && battle != null ? battle : Lasting(kind);

    /// <summary>
    /// Effects that play once, apart from the two dash effects, which are replayable. Those two are
    /// also lowered by FootstepHeight: the smoke sits at -0.4 + 0.06 = -0.34 from where it is
    /// placed, which is 0.06 above the ground.
    /// </summary>
    static SceneObject? Field(eEffectKind kind) => kind switch
    {
        Touch_Hit => OneShot(Shockwave(0xFFF3C0, 0.2f), Puffs(Gold, 6, 0.09f, Sparkle)),
        Touch_Track => OneShot(Puffs(0xFFF3C0, 2, 0.05f, Sparkle)),
        Chara_Dash_Smoke => Replayable(Puffs(Dust, 3, 0.19f).At(0, -FootstepHeight + 0.06f, 0)),
        Chara_Dash_Water => Replayable(
            Ripple(Water, 0.8f).At(0, -FootstepHeight + 0.08f, 0),
                Debris(Water, Drop, 4, 0.5f).Sized(0.05f, 0.09f).At(0, -FootstepHeight, 0)),
        Item_PickUp_Egg => Gathered(0xF2DC9C, FxSprite.Leaf),
        Item_PickUp_Grass => Gathered(Green, FxSprite.Leaf),
        Item_PickUp_Kinoko => Gathered(Pink, Bubble),
        Item_PickUp_Stone => Gathered(Stone, Shard),
        BushLeaves => OneShot(Debris(Green, FxSprite.Leaf, 10, 0.7f).Or(0x3F9448).At(0, 0.3f, 0)),
        Splitter001 => OneShot(Puffs(Dust, 8, 0.7f).At(0, 0.3f, 0), Debris(Stone, Shard, 14, 1.2f).Sized(0.15f, 0.35f)),
        Splitter002 => OneShot(Puffs(Dust, 6, 0.6f).At(0, 0.3f, 0), Debris(Palette.Wood, Streak, 14, 1.2f).Sized(0.25f, 0.45f)),
        Explosion001 => Blast(Fire, Gold, Puffs(0x6A5A60, 9, 1.1f).After(0.1f), Puffs(Fire, 12, 0.95f, Flame).Or(Gold)),
        IceExplosion001 => Blast(Ice, White, Puffs(0xE4F6FF, 8, 0.9f), Debris(Ice, Shard, 16, 1.3f).Sized(0.2f, 0.45f),
            Puffs(White, 8, 1.2f, Snow).Sized(0.3f)),
        GrowExplosion001 =>
            Blast(Green, Gold, Puffs(Mint, 6, 0.8f), Debris(Green, FxSprite.Leaf, 22, 1.4f).Or(0xC8F070).Sized(0.2f, 0.35f)),
        Pick001 => OneShot(Fx.Circle(Gold, 1.3f), Motes(Gold, Sparkle, 18).For(1)),
        GetRareItem => OneShot(Flash(Gold, 0.55f).Living(0.9f), Flash(White, 0.5f, Sparkle).Living(0.7f),
            Puffs(Gold, 9, 0.55f, Star).Sized(0.1f, 0.17f)),
        Adv_001 => OneShot(Flash(White, 2.6f).Living(0.6f).At(0, 0.7f, 0).Glowing(),
            Puffs(Gold, 14, 1, Sparkle).Sized(0.2f, 0.4f).At(0, 0.7f, 0)),
        Enemy_DispChange =>
            OneShot(Puffs(0xE2D2FF, 12, 0.7f).Or(Violet).At(0, 0.45f, 0), Puffs(Gold, 6, 0.9f, Star).Sized(0.18f).At(0, 0.5f, 0)),
        _ => null,
    };

    /// <summary>
    /// Effects that play once in a fight. A short After staggers paired layers, as with the second
    /// slash of Attack_002, 0.08 behind the first. State008 mirrors State007: its motes start 1.6
    /// up and are turned half round, so their rise becomes a fall, and the angle of 180 turns the
    /// chevrons to match.
    /// </summary>
    static SceneObject? Battle(eEffectKind kind) => kind switch
    {
        Attack_001 => Strike(Gold, Fx.Slash(White, 1.5f, 35)),
        Attack_002 => Strike(Ice, Fx.Slash(White, 1.5f, 45), Fx.Slash(Ice, 1.5f, -45).After(0.08f)),
        Attack_003 => Strike(Fire, Shockwave(Gold, 1.7f), Puffs(Gold, 5, 0.7f, Star).Sized(0.22f)),
        Attack_004 => Strike(Mint, Flash(White, 0.35f, Streak).Tune(e => (e.Stretch, e.Angle) = (6, 80)), Shockwave(Mint, 1)),
        Attack_005 => Strike(Violet, Shockwave(Violet, 1.5f), Puffs(Pink, 8, 0.7f, Sparkle)),
        Hit_001 => Strike(Gold, Flash(White, 1, Sparkle)),
        HitRefraction => OneShot(Shockwave(White, 1.9f), Shockwave(Ice, 1.3f).After(0.08f)),
        Arrow_001 => Strike(Dust, Flash(White, 0.2f, Streak).Tune(e => (e.Stretch, e.Angle) = (8, 90))),
        Magic_001 => OneShot(Fx.Circle(Violet, 1.9f), Motes(Violet, Sparkle, 26, 0.6f).Or(Pink).Swirling(160)),
        State007 => OneShot(Ripple(Fire, 1.6f), Motes(Fire, Chevron, 14).Or(Gold).Sized(0.28f).Rising(1.6f)),
        State008 => OneShot(Ripple(0x6A8CFF, 1.6f),
            Motes(0x6A8CFF, Chevron, 14).Sized(0.28f).Rising(1.5f).Turn(180, 0, 0).At(0, 1.6f, 0).Tune(e => e.Angle = 180)),
        State009 => OneShot(Puffs(Violet, 5, 0.5f).At(0, 0.5f, 0), Motes(0x9A50D8, Bubble, 16).At(0, 0.3f, 0)),
        Item001 => OneShot(Shockwave(Gold, 1.2f), Puffs(Gold, 8, 0.55f, Sparkle)),
        Item002 => OneShot(Pillar(Mint, 1.2f, 2.4f), Motes(Mint, Plus, 14).Or(Green), Motes(White, Sparkle, 12)),
        CureCircle => OneShot(Fx.Circle(Mint, 3), Motes(Mint, Plus, 30, 1.3f).Or(Green)),
        CureCondition => OneShot(Pillar(Ice, 1.2f, 2.4f), Motes(Water, Bubble, 16), Motes(White, Sparkle, 12)),
        CureConditionCircle => OneShot(Fx.Circle(Ice, 3), Motes(Water, Bubble, 30, 1.3f)),
        EffectLine001 => OneShot(Sparks(White, 36, 1.6f).Tune(e => (e.Radius, e.Stretch, e.Size) = (1, 12, 0.07f))),
        _ => null,
    };

    /// <summary>
    /// Effects that loop, and the end of the lookup, hence the exception in place of null. A
    /// negative Rising makes motes sink, as in Fairy001. In Yugami001 the shockwave runs inwards:
    /// its size goes from 1 to 0.1 while its alpha climbs from 0 to 1 and settles at 0.6.
    /// </summary>
    static SceneObject Lasting(eEffectKind kind) => kind switch
    {
        FilterRain =>
            Looping(Weather(Water, Streak, 420, 11).Sized(0.04f).Tune(e => (e.Facing, e.Stretch) = (ParticleFacing.Velocity, 12))),
        FilterSnow => Looping(Weather(White, Snow, 70, 1.2f).Sized(0.08f, 0.16f).Tune(e => e.Spin = (-60, 60))),
        Aura_0000 => Looping(Motes(Gold, Sparkle, 8, 0.14f).Rising(0.25f).Sized(0.08f, 0.15f)),
        Aura_0001 => Aura(0x58B8FF),
        Aura_0002 => Aura(0xFF5A48),
        Aura_0003 => Aura(Violet),
        Fairy001 => Looping(Motes(Gold, Sparkle, 14, 0.12f).Or(Pink).Rising(-0.25f).Sized(0.08f, 0.16f).Trailing()),
        Yugami001 => Looping(Flash(0x4A2A80, 2).Living(1.4f).For(0.7f).At(0, 0.8f, 0), Motes(Pink, Sparkle, 10, 0.7f).Swirling(200),
            Shockwave(Violet, 1.9f).Living(1.2f).For(0.4f).At(0, 0.8f, 0)
                .Tune(e => (e.SizeOverLife, e.AlphaOverLife) = ([1, 0.1f], [0, 1, 0.6f]))),
        Chara_Pos => Looping(Ripple(0xFFF3C0, 1).Living(0.9f).For(0.45f)),
        Boat_Droplets =>
            Looping(Motes(White, Drop, 16, 0.5f).Sized(0.06f, 0.1f).Trailing().Tune(e => e.Acceleration = new Vector3(0, -3, 0)),
            Ripple(White, 1.8f).Living(1.2f).For(0.3f).Trailing()),
        Boat_Wait => Looping(Ripple(Water, 3).Living(2.4f).For(1.2f)),
        WindExplosion001 => Whirlwind(0.8f),
        WindExplosion002 => Whirlwind(1.1f),
        WindExplosion003 => Whirlwind(1.4f),
        Field002 => Looping(Flash(Pink, 0.8f).Living(0.7f).For(0.25f).Glowing(), Flash(White, 0.4f, Sparkle).Living(0.7f).For(0.35f),
            Motes(Gold, Sparkle, 16, 0.1f).Or(Pink).Rising(-0.2f).Trailing()),
        Field005 => Looping(Motes(0xFFF3B0, Sparkle, 5, 0.28f).Or(White).Rising(0.35f).Sized(0.14f, 0.26f).At(0, 0.15f, 0)),
        Battle_Smoke => Looping(Puffs(Dust, 4, 0.85f).Or(White).For(0.16f).At(0, 0.45f, 0), Debris(Gold, Star, 2).For(0.3f).At(0, 0.8f, 0)),
        _ => throw new ArgumentException($"The effect {kind} has no recipe."),
    };

    static SceneObject Gathered(uint color, FxSprite bits) =>
        OneShot(Debris(color, bits, 8, 0.7f), Puffs(0xFFF3C0, 5, 0.4f, Sparkle).At(0, 0.15f, 0));

    /// <summary>
    /// The flash and sparks are common to every strike, and the marks tell one from another. Marks
    /// keep the timing and place their caller gave them; with none, the flash and sparks alone
    /// remain.
    /// </summary>
    static SceneObject Strike(uint color, params FxLayer[] marks) =>
        OneShot([Flash(color, 1.3f).Glowing(), Sparks(color, 10).Or(White), .. marks]);

    /// <summary>
    /// Each body layer is placed 0.35 up here, so callers leave the position out. The ripple takes
    /// the outer colour and stays at the base, while sparks and flash take the core colour:
    /// Explosion001 has a fiery ring around a golden heart.
    /// </summary>
    static SceneObject Blast(uint color, uint core, params FxLayer[] body) =>
        OneShot([Ripple(color, 3.4f), .. body.Select(layer => layer.At(0, 0.35f, 0)), Sparks(core, 14, 1.5f),
            Flash(core, 3).At(0, 0.4f, 0).Glowing()]);

    /// <summary>
    /// The second shade is worked out from the first, so a new aura needs one colour. Aura_0000 is
    /// made of motes alone and does not come through here.
    /// </summary>
    static SceneObject Aura(uint color) =>
        Looping(Ripple(color, 1.4f).Living(1).For(0.5f),
            Motes(color, Flame, 14, 0.42f).Or(Palette.Lighter(color, 0.5f)).Sized(0.18f, 0.32f));

    /// <summary>
    /// Size scales widths, sprites and rising speeds together, so the whirl keeps its proportions:
    /// at 1.4 the ripple is 2.52 and the white motes rise at 3.36. Counts and swirling are left
    /// unscaled, so a larger whirl is also sparser. Slash names both a layer in Fx and a sprite, so
    /// the type is written out.
    /// </summary>
    static SceneObject Whirlwind(float size) => Looping(
        Ripple(Mint, 1.8f * size).For(0.5f),
        Motes(White, FxSprite.Slash, 16, 0.3f * size).Or(Mint).Sized(0.6f * size, 1.1f * size).Rising(2.4f * size).Swirling(500)
            .Tune(e => e.Angle = (160, 200)),
        Motes(Green, FxSprite.Leaf, 6, 0.6f * size).Rising(2.2f * size).Swirling(420));
}
