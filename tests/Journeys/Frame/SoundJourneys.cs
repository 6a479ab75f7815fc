namespace Greenvine.Journeys;

public class SoundJourneys : Journey
{
    [Fact]
    public void Music_fades_out_and_resumes_where_it_was_left()
    {
        var player = Start().ReachTitle().Seconds(1);
        Assert.Equal(0.2f, MusicVolume(player), 0.001f);

        var left = player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime());
        player.InGame(() => Sound_Manager.GetInst().PlayMusic(eMusicID.None)).Seconds(0.3f);
        Assert.Equal(0, MusicVolume(player));

        player.InGame(() => Sound_Manager.GetInst().PlayPrevMusic()).Frames(4);
        Assert.InRange(MusicVolume(player), 0.01f, 0.1f);
        Assert.InRange(player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime()) - left, 0, 0.2f);
    }

    [Theory]
    [InlineData(2, 10, 6, 0.5f)]
    [InlineData(2, 10, 1, 1)]
    [InlineData(5, 5, 5, 1)]
    [InlineData(5, 5, 5.01f, 0)]
    public void An_effect_is_quieter_with_distance(float near, float far, float distance, float expected)
    {
        var volume = Start().Frames(30).InGame(() =>
        {
            var effect = Sound_Manager.GetInst().PlayLoopSound(eSoundID.UI_Decide)!;
            effect.SetDistanceVolume(new SceneObject(), new SceneObject { Position = new(distance, 0, 0) }, near, far);
            return effect.GetVolumePercent();
        });

        Assert.Equal(expected, volume);
    }

    [Fact]
    public void Voices_load_by_character_and_a_missing_bundle_ends_in_silence()
    {
        var player = Enter();
        player.InGame(() => Sound_Manager.GetInst().LoadBattleVoice([3, 9999]));
        player.Until(() => !player.InGame(() => Sound_Manager.GetInst().IsLoadingVoice()));
        Assert.True(player.InGame(() => Sound_Manager.GetInst().PlayVoice(3, EBattleVoiceID.eBATTLESTART) != null));
        Assert.False(player.InGame(() => Sound_Manager.GetInst().IsExistVoice(9999, EBattleVoiceID.eBATTLESTART)));

        player.InGame(() => Sound_Manager.GetInst().PlayVoice("Sound/Vo/ch0003/ch0003_002")).Frames(1);
        Assert.True(player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()));
        player.Until(() => !player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()), "the voice to end");

        player.InGame(() =>
        {
            Log.Enabled = true;
            Log.Written += (_, line) => Preferences.SetString("log", Preferences.GetString("log") + line);
            Sound_Manager.GetInst().PlayVoice(9999, EOtherVoice.eTITLE);
        });
        player.Until(() => player.InGame(() => Preferences.GetString("log")).Contains("音声が見つからなかった Sound/Vo/ch9999/ch9999_001"));
    }

    static float MusicVolume(Player player) => player.InGame(() => Sound_Manager.GetInst().Get<SoundSource>()!.Volume);
}
