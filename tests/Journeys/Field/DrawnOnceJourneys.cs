namespace Greenvine.Journeys;

/// <summary>The field's check that the player's own character and each companion are drawn once, against a field that draws one twice.</summary>
public sealed class DrawnOnceJourneys : Journey
{
    [Fact]
    public void A_person_drawn_with_the_heros_or_a_companions_look_is_seen_as_a_second_copy_and_a_hidden_one_is_not()
    {
        var player = Enter(Save.Late).Travel(1);
        player.Seconds(1);
        Assert.Empty(player.InGame(DrawnOnce.Twice));

        // The frame check would end the journey at the first such frame: here the fields are looked at by hand.
        Playtest.FrameChecks.Clear();
        // The hero, beside one copy; a companion, who does not walk the field herself, in two.
        foreach (var (look, copies) in new[] { (1, 1), (3, 2) })
        {
            player.InGame(() =>
            {
                var hero = Game_Chara_MA_Player.GetInst()!;
                for (var made = 0; made < copies; made++)
                {
                    var copy = BuiltIn.Require<SceneObject>(Game_Spawner_NPC.TemplatePath).Clone(hero.Owner.Position + Vector3.UnitX, hero.Owner.Rotation);
                    copy.Name = "Copy";
                    copy.Get<Game_Chara_Base>()!.MakeCharaObject(Game_Gimmick_NPCBase.GetMakeCharaData(look, bDefault: false));
                }
            });
            player.Seconds(1);
            var twice = player.InGame(DrawnOnce.Twice);
            Assert.True(twice.Length == 1 && twice[0].Contains("Copy"), $"With a copy of {look}: {string.Join("; ", twice)}");

            player.InGame(() => Scenes.FindAll<Game_Chara_MA_NPC>().Where(chara => chara.Owner.Name == "Copy").First().SetDrawRenderer(false));
            player.Frames(2);
            Assert.Empty(player.InGame(DrawnOnce.Twice));
            player.InGame(() => Scenes.FindAll<Game_Chara_MA_NPC>().Where(chara => chara.Owner.Name == "Copy").ToList().ForEach(chara => chara.Owner.Destroy()));
            player.Frames(2);
        }
    }
}
