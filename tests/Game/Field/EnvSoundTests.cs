namespace Greenvine.Game.Tests.Field;

/// <summary>The emitters of ambient sound: the one that sounds now and then, and the loudness of those that ask for quieter music.</summary>
public sealed class EnvSoundTests : UI.ScreenTest
{
    readonly Game_Chara_MA_Player player;

    public EnvSoundTests()
    {
        SilentSound.Add();
        player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
    }

    [Fact]
    public void An_occasional_sound_set_by_kind_or_by_id_sounds_once_each_interval_after_a_fresh_wait()
    {
        var emitter = new SceneObject("Brook").Add<Heard>();
        emitter.Init(Game_MA_EnvSound_Base.eEnvSoundKind.field_001, 1, 0.5f);

        Seconds(0.4f);
        Assert.Empty(emitter.Played);
        Seconds(0.2f);
        Assert.Equal([Game_MA_EnvSound_Base.m_soundIdExchangeTable[1]], emitter.Played);

        Seconds(0.2f);
        emitter.Init(eSoundID.field_029, 1, 0.5f);
        Seconds(0.4f);
        Assert.Single(emitter.Played);
        Seconds(0.2f);
        Assert.Equal([Game_MA_EnvSound_Base.m_soundIdExchangeTable[1], eSoundID.field_029], emitter.Played);
        player.Owner.SetActive(false);
    }

    [Fact]
    public void An_occasional_sound_with_no_chance_never_sounds()
    {
        var emitter = new SceneObject("Brook").Add<Heard>();
        emitter.Init(Game_MA_EnvSound_Base.eEnvSoundKind.field_001, 0, 0.1f);
        Seconds(1);
        Assert.Empty(emitter.Played);
        player.Owner.SetActive(false);
    }

    [Fact]
    public void The_music_s_limit_is_the_loudest_sound_that_asks_for_it_with_the_player_as_its_listener()
    {
        player.Owner.SetActive(false);
        player.Owner.Destroy();
        Frames(1);
        Assert.Equal(0, Game_MA_EnvSound_Base.GetMaxVolumePercent());

        // Heard from 1 to 5 units: the nearer stands 3 units away, the farther 4, and a third one is gone.
        var near = Limiting("Near", new Vector3(3, 0, 0));
        var far = Limiting("Far", new Vector3(0, 0, 4));
        var gone = Limiting("Gone", new Vector3(1, 0, 0));
        gone.Owner.Destroy();
        Frames(1);
        // Nobody listened when they sounded; the player who arrives now does.
        Assert.Equal(0, Game_MA_EnvSound_Base.GetMaxVolumePercent());
        var listener = new SceneObject("Player").Add<Game_Chara_MA_Player>();

        Assert.Equal(0.5f, Game_MA_EnvSound_Base.GetMaxVolumePercent(), 3);
        Assert.True(near.HasListener && far.HasListener);
        listener.Owner.SetActive(false);
    }

    static Sound_OneShot Limiting(string name, Vector3 at)
    {
        var emitter = new SceneObject(name).Add<Heard>();
        (emitter.Owner.Position, emitter.m_limitMusicVolumeFlag, emitter.m_hearDist_Near, emitter.m_hearDist_Far) = (at, true, 1, 5);
        var sound = new SceneObject(name + "Sound");
        sound.Add<SoundSource>();
        var shot = sound.Add<Sound_OneShot>();
        shot.Initialize();
        emitter.Hear(shot);
        return shot;
    }

    /// <summary>An emitter whose sounds are written down instead of played.</summary>
    sealed class Heard : Game_MA_EnvSound_Sometimes
    {
        public List<eSoundID> Played { get; } = [];

        public override void SetEnvSound() => Played.Add(SoundId);

        public void Hear(Sound_OneShot sound) => Dress(sound);
    }
}
