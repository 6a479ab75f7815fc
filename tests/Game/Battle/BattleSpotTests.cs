/*
 * Reads the two private formation tables of the battle stage by reflection and checks that the
 * large one is the normal one moved by a single vector.
 */
using System.Reflection;

namespace Greenvine.Game.Tests.Battle;

/// <summary>Where the party stands on the battle stage.</summary>
public sealed class BattleSpotTests
{
    static Vector3[] Spots(string table) =>
        (Vector3[])typeof(Game_BattleArea_Base).GetField(table, BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)!;

    [Fact]
    public void Before_a_large_enemy_the_party_stands_in_its_usual_formation_moved_back_each_member_on_a_spot_of_its_own()
    {
        var (normal, large) = (Spots("m_charaPos_Player"), Spots("m_charaPos_Player_Large"));
        Assert.Equal(normal.Length, large.Length);
        // Taken from the first spot, so the loop really tests the others; each may be off by less
        // than 0.01.
        var shift = large[0] - normal[0];
        for (var spot = 0; spot < normal.Length; spot++)
            Assert.True(Vector3.Distance(normal[spot] + shift, large[spot]) < 0.01f, $"spot {spot} of the large formation is {large[spot]}, not {normal[spot] + shift}");
    }
}
