/*
 * Checks music, effects and voices by calling the sound manager inside the game and reading back
 * volumes, track ids, clips and loaded bundles. Fades and loads go on over frames, so those
 * journeys ask in one call, let frames pass or poll with Until, and look at the result in a later
 * call. Checks that need no frame in between, such as the distance and the fighter's lines, are
 * done within a single call.
 */
namespace Greenvine.Journeys;

public class SoundJourneys : Journey
{
    [Fact]
    public void Music_fades_out_and_resumes_where_it_was_left()
    {
        var player = Start().ReachTitle().Seconds(1);
        Assert.Equal(0.2f, MusicVolume(player), 0.001f);

        // Taken before the fade begins, as the place that the resumed track is measured against.
        var left = player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime());
        player.InGame(() => Sound_Manager.GetInst().PlayMusic(eMusicID.None)).Seconds(0.3f);
        Assert.Equal(0, MusicVolume(player));

        player.InGame(() => Sound_Manager.GetInst().PlayPrevMusic()).Frames(4);
        // Four frames in, the volume has left zero but is still well below the full 0.2, which
        // shows that the track fades in and does not jump.
        Assert.InRange(MusicVolume(player), 0.01f, 0.1f);
        // A track started from its beginning would stand before the noted time and make the
        // difference negative.
        Assert.InRange(player.InGame(() => Sound_Manager.GetInst().GetNowMusicTime()) - left, 0, 0.2f);
    }

    // Kept in the client's process, which plays the journey.
    static WeakReference? heldTrack;

    [Fact]
    public void A_track_that_no_longer_plays_stays_cached_as_every_sound_does_and_an_effect_plays_the_same_clip_each_time()
    {
        var player = Enter();
        Assert.True(player.InGame(() =>
        {
            // A weak reference lets the journey ask after the clip without being what keeps it
            // alive.
            heldTrack = new WeakReference(Sound_Manager.GetInst().Get<SoundSource>()!.Clip);
            return heldTrack.IsAlive;
        }));

        // A scene change keeps every sound bundle beside the master tables, music as well as voices.
        player.Travel(1).Seconds(2);
        Assert.Equal((true, true), player.InGame(() =>
        {
            // The first collection may leave objects waiting for their finalizers; the second
            // takes those that the finalizers let go, so a clip still alive afterwards is held by
            // something in the game.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return (heldTrack!.IsAlive, Sound_Manager.GetInst().Get<SoundSource>()!.Clip != null);
        }));

        Assert.True(player.InGame(() =>
        {
            var first = Sound_Manager.GetInst().PlayLoopSound(eSoundID.UI_Decide)!.Get<SoundSource>()!.Clip;
            return first != null && first == Sound_Manager.GetInst().PlayLoopSound(eSoundID.UI_Decide)!.Get<SoundSource>()!.Clip;
        }));
    }

    /// <summary>
    /// The cases give near, far, distance and expected volume. Between near and far the volume
    /// falls in a line: (10 - 6) / (10 - 2) = 0.5. Nearer than near it is full. With near and far
    /// both 5 there is no slope to divide by, so 5 is still full and 5.01 is silent.
    /// </summary>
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
        // 9999 has no voices, and its failed load must still count as finished, or the wait below
        // would not end.
        player.InGame(() => Sound_Manager.GetInst().LoadBattleVoice([3, 9999]));
        player.Until(() => !player.InGame(() => Sound_Manager.GetInst().IsLoadingVoice()));
        Assert.True(player.InGame(() => Sound_Manager.GetInst().PlayVoice(3, EBattleVoiceID.eBATTLESTART) != null));
        Assert.False(player.InGame(() => Sound_Manager.GetInst().IsExistVoice(9999, EBattleVoiceID.eBATTLESTART)));

        // A voice played by its path is what IsPlayADVVoice reports on, unlike the battle voice
        // played by character above.
        player.InGame(() => Sound_Manager.GetInst().PlayVoice("Sound/Vo/ch0003/ch0003_002")).Frames(1);
        Assert.True(player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()));
        player.Until(() => !player.InGame(() => Sound_Manager.GetInst().IsPlayADVVoice()), "the voice to end");

        player.InGame(() =>
        {
            Log.Enabled = true;
            // The lines are gathered in the preferences so that the later calls, which poll for
            // the message, can read them.
            Log.Written += (_, line) => Preferences.SetString("log", Preferences.GetString("log") + line);
            Sound_Manager.GetInst().PlayVoice(9999, EOtherVoice.eTITLE);
        });
        player.Until(() => player.InGame(() => Preferences.GetString("log")).Contains("音声が見つからなかった Sound/Vo/ch9999/ch9999_001"));
    }

    [Fact]
    public void A_fighter_speaks_one_line_at_a_time_and_a_cry_of_pain_cuts_nothing_off()
    {
        var player = Enter();
        player.InGame(() => Sound_Manager.GetInst().LoadBattleVoice([3]));
        player.Until(() => !player.InGame(() => Sound_Manager.GetInst().IsLoadingVoice()));
        Assert.True(player.InGame(() => Sound_Manager.GetInst().IsExistVoice(3, EBattleVoiceID.eBATTLENORMALDAMAGE)));

        var heard = player.InGame(() =>
        {
            var speaker = Sound_Manager.GetInst().Owner.AddChild("BattleVoices").Add<Battle_Sound_Manager>();
            // Sounds that already exist are marked as known first, so that Started does not take
            // them for the speaker's.
            var known = new HashSet<Sound_OneShot>(Scenes.FindAll<Sound_OneShot>());
            Sound_OneShot? Started()
            {
                // Add is true just once for a shot, so asking also uses up the answer: a second
                // call without a new voice gives null. Started has to be called after the lines
                // whose outcome matters, and it gives null as well when more than one shot is new.
                var fresh = Scenes.FindAll<Sound_OneShot>().Where(shot => !shot.Owner.IsDestroyed && known.Add(shot)).ToList();
                return fresh.Count == 1 ? fresh[0] : null;
            }

            var lines = new List<string>();
            speaker.PlayVoice(3, EBattleVoiceID.eBATTLENORMALATTACK);
            var first = Started()!;
            speaker.PlayVoice(3, EBattleVoiceID.eBATTLENORMALATTACK);
            var second = Started()!;
            // The second line cuts off the first: the first shot is destroyed and the second lives
            // on.
            lines.Add($"again: {first.Owner.IsDestroyed} {second.Owner.IsDestroyed}");
            speaker.PlayVoice(3, EBattleVoiceID.eBATTLENORMALDAMAGE);
            lines.Add($"cry over a line: {Started() != null} {second.Owner.IsDestroyed}");
            // Destroying the shot stands for the line having ended, after which the same cry is
            // let through.
            second.Owner.Destroy();
            speaker.PlayVoice(3, EBattleVoiceID.eBATTLENORMALDAMAGE);
            lines.Add($"cry after it: {Started() != null}");
            // Neither a line nor a cry starts a shot when the character has no clip, so one look
            // after both is enough.
            speaker.PlayVoice(9999, EBattleVoiceID.eBATTLENORMALATTACK);
            speaker.PlayVoice(9999, EBattleVoiceID.eBATTLENORMALDAMAGE);
            lines.Add($"no clip: {Started() != null}");
            return lines;
        });

        Assert.Equal(["again: True False", "cry over a line: False False", "cry after it: True", "no clip: False"], heard);
    }

    [Fact]
    public void A_track_change_remembers_the_track_before_and_a_bare_clip_plays_as_no_track_of_the_list()
    {
        var player = Start().ReachTitle().Seconds(1);
        var title = player.InGame(() => Sound_Manager.GetInst().GetPlayMusicID());
        player.InGame(() => Sound_Manager.GetInst().PlayMusic(eMusicID.MyRoom)).Seconds(1);
        Assert.Equal((eMusicID.MyRoom, title), player.InGame(() => (Sound_Manager.GetInst().GetPlayMusicID(), Sound_Manager.GetInst().GetPrevMusicID())));

        player.InGame(() =>
        {
            var music = Sound_Manager.GetInst();
            // The clip is the one already playing, so what changes is how the manager names it,
            // not what is heard.
            music.PlayMusic_AudioClip(music.Get<SoundSource>()!.Clip);
        }).Seconds(1);
        // The bare clip reads as None, and the track before is still the title and not MyRoom; the
        // music is ready for another request and has not ended.
        Assert.Equal((eMusicID.None, title, true, false), player.InGame(() =>
        {
            var music = Sound_Manager.GetInst();
            return (music.GetPlayMusicID(), music.GetPrevMusicID(), music.IsOK_MusicReq(), music.Owner.GetBelow<Sound_Music>(true)!.IsPlayEnd());
        }));
        Assert.True(player.InGame(() => Sound_Manager.GetInst().GetPrevMusicTime()) > 0);

        // Without a fade, two frames are enough for the music to count as ended.
        player.InGame(() => Sound_Manager.GetInst().StopMusic(bFade: false)).Frames(2);
        Assert.True(player.InGame(() => Sound_Manager.GetInst().Owner.GetBelow<Sound_Music>(true)!.IsPlayEnd()));
    }

    [Fact]
    public void The_title_is_called_by_one_of_its_callers()
    {
        var player = Start().ReachTitle().Seconds(1);
        // Checked beforehand, so that the bundle found later is known to come from the call.
        Assert.False(player.InGame(TitleCallLoaded));
        player.InGame(() => Sound_Manager.GetInst().PlayTitleCallVoice());
        player.Until(() => player.InGame(TitleCallLoaded), "a title call to be loaded");

        // Which of the three characters speaks is not known in advance, so any one of their
        // bundles will do. The number is padded to four digits: 3 gives ch0003/ch0003_001.
        static bool TitleCallLoaded() => new[] { 2, 3, 8 }.Any(chara => AssetBundleManager.IsLoad($"Sound/Vo/ch{chara:D4}/ch{chara:D4}_001"));
    }

    [Fact]
    public void The_system_voices_go_when_released()
    {
        var player = Enter();
        player.InGame(() => Sound_Manager.GetInst().LoadSystemVoice(3));
        player.Until(() => player.InGame(() => Sound_Manager.GetInst().IsLoadedSystemVoice(3)), "the system voices to be loaded");
        player.InGame(() => Sound_Manager.GetInst().ReleaseSystemVoice()).Frames(1);
        // The manager's own answer and the bundle cache are both asked, since voices forgotten by
        // the one could still be held by the other.
        Assert.Equal((false, false), player.InGame(() =>
            (Sound_Manager.GetInst().IsLoadedSystemVoice(3), AssetBundleManager.IsLoad(Sound_Manager.SystemVoiceAssetPath(3)))));
    }

    /// <summary>
    /// Reads the source on the manager's own object, which carries the music; effects have sources
    /// on objects of their own.
    /// </summary>
    static float MusicVolume(Player player) => player.InGame(() => Sound_Manager.GetInst().Get<SoundSource>()!.Volume);
}
