using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>The plates over the members of a battle stand over them: none hides the member, creature or character, that it names.</summary>
public sealed class BattlePlateJourneys : Journey
{
    /// <summary>Each kind of field enemy where it is first met; its battle brings the kinds that it comes with.</summary>
    public static TheoryData<int, int> Kinds() => new()
    {
        { 1, 3101 }, { 1, 901 }, { 1, 701 }, { 1, 301 }, { 3, 3201 }, { 3, 1501 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_plate_lies_over_its_own_member(int area, int enemy)
    {
        var player = Enter(Save.Late).Travel(area);
        Meet(player, enemy).Sees("行動順");
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.All(member => member.BattleObject != null)),
            "the members on the stage");
        // Over the first seconds, as the stage's camera settles on the party and the members take their places.
        for (var look = 0; look < 8; look++)
        {
            var covered = player.Seconds(0.25f).InGame(PlatesOverTheirMembers);
            Assert.True(covered.Length == 0, string.Join("; ", covered));
        }
    }

    /// <summary>Each member whose model draws under its own plate, with how much of it.</summary>
    static string[] PlatesOverTheirMembers()
    {
        var camera = Game_BA_CameraManager.GetInst().GetEnableCamera();
        var faults = new List<string>();
        foreach (var gauge in Scenes.FindAll<Game_UI_LifeGauge_Base>())
        {
            var plate = gauge.Owner.Find("Body");
            var model = gauge.m_targetBattleCharaData?.targetObj;
            if (plate == null || !plate.IsActiveInHierarchy || model == null || Area.Of(gauge.Owner).Alpha == 0)
                continue;
            var root = plate.GetAbove<UiRoot>()!;
            var units = root.View.Height / Display.Height;
            var box = Widget.On(plate).BoxIn(root.Owner);
            var (under, all) = (0, 0);
            foreach (var point in Posed.Points(model))
            {
                var pixel = camera.WorldToScreen(point);
                if (pixel.Z <= 0)
                    continue;
                all++;
                if (box.Contains((pixel.XY() - Display.Size / 2) * units))
                    under++;
            }
            if (under > 0)
                faults.Add($"{gauge.m_targetBattleCharaData!.charaName}: {under} of {all} points under its plate");
        }
        return [.. faults];
    }
}
