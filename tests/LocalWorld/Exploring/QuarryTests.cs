namespace Greenvine.LocalWorld.Tests;

public sealed class QuarryTests : WorldTest
{
    /// <summary>
    /// A hunt names the area to go to; the enemy must stand on one of its stages or fight beside one that does. An extra quest's
    /// quarry waits in the room made for it, and is left out.
    /// </summary>
    [Fact]
    public void Every_enemy_that_a_quest_sends_the_player_to_hunt_stands_in_the_area_that_it_names()
    {
        var missing = new List<string>();
        Host.Change(Play().Profile, user =>
        {
            var hunts = user.Tables.Quests.List.Where(quest => quest.TYPE == EQuestType.Subjugation && quest.GROUP != EQuestGroup.Extra);
            foreach (var quest in hunts)
            {
                foreach (var target in (quest.ENM ?? []).Where(target => target.DF > 0))
                {
                    var foes = SpotCatalogue.OfArea(user.Tables, target.AREA).Where(spot => spot.Kind == SpotKind.Enemy && !spot.IsCalledByScene)
                        .SelectMany(spot => spot.Contents.Append(spot.Subject));
                    if (!foes.Contains(target.DF))
                        missing.Add($"{quest.DF} {quest.NAME}: no {target.DF} in area {target.AREA}");
                }
            }
        });

        Assert.Empty(missing);
    }
}
