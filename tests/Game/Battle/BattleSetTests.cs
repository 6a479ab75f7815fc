/*
 * Pins how a battle set fills a model's clip player, how voice paths are built from numbers, and
 * what a set entry returns. The clip test hands the set an empty player and a weapon kind, then
 * reads back the player's states. The other tests need no scene objects and compare return values.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The battle clips by weapon kind and where the battle voices lie.</summary>
public sealed class BattleSetTests : ScreenTest
{
    static Clip Named(string name) => new() { Name = name, Length = 1 };

    [Theory]
    [InlineData(3, new[] { "idle", "run", "attack" }, "sword")]
    [InlineData(7, new[] { "idle", "run", "attack" }, "common")]
    [InlineData(0, new[] { "idle", "run", "attack" }, "common")]
    public void A_model_gets_the_common_clips_and_then_those_of_its_weapon(int weaponKind, string[] names, string attackFrom)
    {
        // Both attack clips share a name, so only the identity check below shows which list won.
        var (idle, run, attack, sword) = (Named("idle"), Named("run"), Named("attack"), Named("attack"));
        var set = new SceneObject("Set").Add<BA_AnimeSet>();
        // Key 0 holds the common clips, kind 7 has no entry and falls back on them, and the null
        // slots must be skipped.
        set.m_animArray_Weapon = [new(0, [idle, null, run, attack]), new(3, [sword, null])];
        var player = new SceneObject("Model").Add<ClipPlayer>();

        set.SetAnimeSet(player, weaponKind);

        Assert.Equal(names, player.States.Select(state => state.Name));
        Assert.Same(attackFrom == "sword" ? sword : attack, player["attack"]!.Clip);
        Assert.Same(set, BA_AnimeSet.GetInst());
    }

    /// <summary>
    /// Characters pad to four digits and enemies to three, so 7 gives ch0007 while 12345 keeps its
    /// five.
    /// </summary>
    [Theory]
    [InlineData(7, 123, "Sound/Vo/Battle/ch0007_BattleVoice", "Sound/Vo/Battle/enemy_123_BattleVoice")]
    [InlineData(12345, 7, "Sound/Vo/Battle/ch12345_BattleVoice", "Sound/Vo/Battle/enemy_007_BattleVoice")]
    public void Battle_voices_lie_by_the_characters_voice_and_the_enemys_kind(int voice, int enemy, string chara, string foe)
    {
        Assert.Equal(chara, new BattleVoice().GetAssetPath(voice));
        Assert.Equal(foe, new EnemyVoice().GetVoiceFilePath(enemy));
    }

    [Fact]
    public void A_set_entry_gives_its_value_whatever_key_it_is_asked_for()
    {
        var entry = new AnimeKeyAndValue<int, string>(new KeyValuePair<int, string>(3, "sword"));

        Assert.Equal(["sword", "sword", "sword"], new[] { 3, 0, -9 }.Select(entry.GetValue));
        Assert.Null(new AnimeKeyAndValue<int, string>().GetValue(0));
    }
}
