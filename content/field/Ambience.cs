using static Greenvine.Game.Game_MA_EnvSound_Base;

namespace Greenvine.Content;

/// <summary>
/// What each place sounds of, beyond its music: the emitters that a map places by kind of sound. They are loops, whose sounds come
/// now and then within the loop, so that they draw nothing from the chance that the rest of play depends on.
/// </summary>
static class Ambience
{
    static readonly int[] Day = [7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17], Night = [20, 21, 22, 23, 0, 1, 2, 3, 4];
    static readonly eWeather[] Dry = [eWeather.Sun, eWeather.AfterRain, eWeather.Wind];

    /// <summary>Places a stage's sounds once its map is made.</summary>
    public static FieldStage Sounding(this FieldStage stage, Action<FieldStage, SceneObject> place) => stage.With(map => place(stage, map));

    // A breeze over the hill, bees in its flowers on dry days, leaves in the oaks of its western edge and the academy's bell at noon.
    public static void Hill(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_028, 0, 0, 12, 30);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_026, 5, -2, 3, 8, Day, Dry);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_004, -12, 6, 6, 13);
        FieldVolumes.AtHour(stage, map, eEnvSoundKind.field_050, 12, 0, 20, 12, 45);
    }

    // The mill turns and the hens cluck by the village, frogs croak in the pond after dark and its reeds hiss, crickets sing at night,
    // a wolf howls from the south-western wood, thunder rolls while it rains, and the wheat rustles as the player wades in.
    public static void LowerMeadow(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_046, 31, 17, 4, 14);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_045, 27, 4, 3, 9);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_010, -14, 4, 4, 12, [18, 19, .. Night, 5]);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_009, -14, 4, 6, 13);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_013, 0, 0, 12, 30, Night);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_048, -16, -16, 6, 20, Night);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_049, 0, 0, 30, 60, weathers: [eWeather.Rain]);
        FieldVolumes.Box(stage, map, "WheatSound", BreezyMeadow.WheatField.X, BreezyMeadow.WheatField.Y, new Vector3(6.4f, 3, 3.6f))
            .Add(new Game_MA_SoundColl { m_waitSec_NextHit = 4 });
    }

    // The ancient tree groans, its leaves blow and a woodpecker knocks in the oaks of the hill.
    public static void UpperMeadow(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_069, 0, 19, 3, 9);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_004, 0, 17, 6, 13);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_007, -15, -5, 3, 9);
    }

    // Water laps all round the lake and fish jump in it, the moored boat creaks, gulls call over the water, the whirlpool churns, and
    // late at night the lake's light rings softly.
    public static void Lakeside(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_030, 0, 8, 9, 16);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_016, 0, 8, 6, 13);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_008, -9.8f, 9, 3, 9);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_067, 5, 12, 6, 13);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_023, -19, -14, 2, 8);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_066, 0, 8, 8, 18, [22, 23, 0, 1, 2, 3]);
    }

    // An owl at night, puffs of spores from the giant mushrooms and a woodpecker.
    public static void Woods(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_018, 0, 0, 10, 30, Night);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_065, -6, 0, 6, 13);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_007, 10, -10, 3, 9);
    }

    // The cave's hollow drone, its crystals' hum and water dripping into its pool.
    public static void Grotto(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_036, 0, 0, 10, 30);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_063, 0, -10, 3, 10);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_041, 0, 7.4f, 6, 13);
    }

    // Giggles among the flowers, the flowers' harp, chimes in the breeze and the spring in the garden's pool.
    public static void Garden(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_042, -6, 8, 3, 9);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_043, 0, 10, 5, 14);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_021, 8, -6, 3, 9);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_024, 0, 3, 3, 9);
    }

    // The camp's fire, the ember pool's bubbling and sparks, a vent that hisses at the western pool, and the gale at the summit.
    public static void EmberTrail(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_038, 6, -17, 2, 7);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_039, 12, -12, 3, 10);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_040, 12, -12, 3, 9);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_011, -14, 4, 3, 9);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_035, 0, 18, 6, 16);
    }

    // The tube's drone, and the lava lake of the lower hall.
    public static void LavaTube(FieldStage stage, SceneObject map) => FieldVolumes.Loop(stage, map, eEnvSoundKind.field_036, 0, 0, 10, 30);

    public static void LavaHall(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_036, 0, 0, 10, 30);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_039, 1.5f, 2.5f, 3, 10);
    }

    // The dusk's uneasy chord, its crickets, and a wolf that never sleeps.
    public static void Dusk(FieldStage stage, SceneObject map)
    {
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_068, 0, 0, 12, 30);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_013, 0, 0, 12, 30);
        FieldVolumes.Loop(stage, map, eEnvSoundKind.field_048, -10, 10, 6, 20);
    }
}
