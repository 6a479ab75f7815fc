/*
 * Checks the floating numbers in three ways: the prefabs' layout, the spawner that pools damage
 * numbers, and the HUD's DamageCreate. Numbers are placed through the battle camera, so a test
 * that places one calls Camera first. Seconds then lets them run out, which shows whether a number
 * returns to the pool, is hidden or is destroyed.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The numbers that float over the battle stage.</summary>
public sealed class BattleNumberTests : ScreenTest
{
    [Theory]
    [InlineData(Game_UI_BA_Manager.DamagePath, "UI_BA_Damage_Num")]
    [InlineData(Game_UI_BA_Manager.CriticalPath, "UI_BA_Damage_Critical_Num")]
    public void A_hit_number_lies_on_its_own_shadow(string path, string name)
    {
        var number = Prefab.Spawn<UITweenReset>(path, Root).Owner;
        Frames(2);

        var (label, shadow) = (number.FindBelow(name + "_Lab")!, number.FindBelow(name + "_Shadow_Lab")!);
        // The upper bound keeps label and shadow together; the lower one makes sure that the
        // shadow is not hidden exactly behind the label.
        Assert.InRange(Vector3.Distance(label.LocalPosition, shadow.LocalPosition), 0.1f, 6);
    }

    Game_BA_CameraManager Camera() => BuiltIn.Require<SceneObject>(FieldScene.BattleAreaFolder + "BattleCamera").Clone(Root).Get<Game_BA_CameraManager>()!;

    [Fact]
    public void The_spawner_reuses_finished_numbers_and_keeps_each_in_one_list_only()
    {
        Camera();
        var spawner = Show<Game_UI_DamageNumber_Spawner>(Game_UI_DamageNumber_Spawner.Build);
        Frames(1);
        // Five numbers are built in advance and wait in the reserve.
        Assert.Equal((5, 0), (spawner.m_sReserve.Count, spawner.m_sExecution.Count));

        // The sixth finds the reserve empty, so a new one is made; it joins the pool later, which
        // is why the total stays at six from here on.
        var numbers = Enumerable.Range(1, 6).Select(num => spawner.Create(0, 1, 0, num)).ToList();
        Assert.Equal((0, 6), (spawner.m_sReserve.Count, spawner.m_sExecution.Count));
        Assert.All(numbers, number =>
        {
            // The point asked for has a height of 1 and the number stands half a unit above it. X
            // and Z are scattered by up to 0.2 to either side, so only a range can be checked.
            var point = number.m_vTarget + number.m_vOffset;
            Assert.Equal(1.5f, point.Y, 4);
            Assert.InRange(point.X, -0.2f, 0.2f);
            Assert.InRange(point.Z, -0.2f, 0.2f);
        });
        Assert.Equal("6", numbers[5].m_sNumber.Text);

        Seconds(1.5f);
        // The distinct count and the plain count must both be 6; a number returned twice would
        // raise only the second.
        Assert.Equal((6, 0), (spawner.m_sReserve.Distinct().Count(), spawner.m_sExecution.Count));
        Assert.Equal(6, spawner.m_sReserve.Count);

        var reused = spawner.Create(0, 1, 0, 7);
        // This number is already in the reserve, so deleting it must change nothing: five stay
        // idle and one runs.
        spawner.Delete(spawner.m_sReserve[0]);
        Assert.Equal((5, 1), (spawner.m_sReserve.Count, spawner.m_sExecution.Count));
        // Two numbers now run and four wait, and DeleteAll brings the reserve back to six.
        spawner.Create(0, 1, 0, 8);
        spawner.DeleteAll();
        Assert.Equal((6, 0), (spawner.m_sReserve.Distinct().Count(), spawner.m_sExecution.Count));
        Assert.Equal(6, spawner.m_sReserve.Count);
        Assert.False(reused.Owner.IsActive);
    }

    [Fact]
    public void A_skill_point_number_stays_blue_and_hides_while_a_life_number_goes_and_neither_joins_the_pool()
    {
        Camera();
        var spawner = Show<Game_UI_DamageNumber_Spawner>(Game_UI_DamageNumber_Spawner.Build);
        Frames(1);
        var (points, life) = (spawner.CreateSPRecov(0, 1, 0, 30), spawner.CreateRecov(0, 1, 0, 120));
        var blue = HudColor.Parse("#1D7AF9FF");
        var tween = points.Owner.GetBelow<ColorTween>(includeInactive: true)!;
        // Both ends of the tween have the same blue, so the tween cannot carry the number to
        // another colour.
        Assert.Equal((blue, blue), (tween.From, tween.To));
        Assert.Equal(("30", "120"), (points.m_sNumber.Text, life.m_sNumber.Text));
        Assert.Empty(spawner.m_sExecution);

        Seconds(1.5f);
        // The skill point number is only switched off and its object lives on, while the life
        // number is destroyed. The reserve still has its first five, so neither was added.
        Assert.Equal((false, false, true), (points.Owner.IsDestroyed, points.Owner.IsActive, life.Owner.IsDestroyed));
        Assert.Equal(5, spawner.m_sReserve.Count);
    }

    [Theory]
    [InlineData(0, "UI_BA_Damage_Num")]
    [InlineData(1, "UI_BA_Damage_Critical_Num")]
    public void A_hit_number_follows_its_point_half_a_unit_up_and_writes_only_its_own_labels(int result, string name)
    {
        var camera = Camera();
        var hud = Root.AddChild("Hud").Add<Game_UI_BA_Manager>();
        Frames(1);
        var number = hud.DamageCreate(Root.AddChild("Hit"), 345, 0, false, result);
        var damage = number.Get<DamageNumber>()!;
        // The hit object stands at the origin, so the half unit upwards is all that remains.
        Assert.Equal(new Vector3(0, 0.5f, 0), damage.m_position);
        Frames(1);
        Assert.Equal(camera.GetWidgetScreenPos(new Vector3(0, 0.5f, 0)), number.Position);

        Assert.Equal("345", number.FindBelow(name + "_Lab")!.Get<Label>()!.Text);
        Assert.Equal("345", number.FindBelow(name + "_Shadow_Lab")!.Get<Label>()!.Text);
        // A parent with the labels of both kinds shows whether the other kind is left alone. The
        // number's own two labels are added first, so the expected list begins with them.
        var other = result == 1 ? "UI_BA_Damage_Num" : "UI_BA_Damage_Critical_Num";
        var both = Root.AddChild("Both");
        foreach (var label in new[] { name + "_Lab", name + "_Shadow_Lab", other + "_Lab", other + "_Shadow_Lab" })
            both.AddChild(label).Add(new Label { Text = "-" });
        both.Add<DamageNumber>().SetDamage(678, critical: result == 1);
        Assert.Equal(["678", "678", "-", "-"], both.Children.Select(label => label.Get<Label>()!.Text));

        Seconds(2);
        Assert.True(number.IsDestroyed);
    }

    // Every kind of number stands at the member it names: a point off the stage's middle shows where a label lies apart from its point.
    [Theory]
    [InlineData(0, "345")]
    [InlineData(1, "345")]
    [InlineData(2, "未命中")]
    public void A_number_is_drawn_where_its_point_lies_on_the_screen(int result, string shown)
    {
        Camera();
        var hud = Root.AddChild("Hud").Add<Game_UI_BA_Manager>();
        Frames(1);
        var hit = Root.AddChild("Hit");
        hit.Position = new Vector3(1.5f, 0.5f, -1.75f);
        // With result 2 the amount is not printed, and 未命中 stands in place of the 345 passed in.
        hud.DamageCreate(hit, 345, 0, false, result);
        // The number is measured while it is still shown, before its animation has finished.
        Seconds(0.45f);

        var number = Root.GetAllBelow<DamageNumber>().Single().Owner;
        var label = number.GetAllBelow<Label>().Last(text => text.PlainText == shown);
        var box = label.PrintedBox;
        // The box is measured from the label's own position, so that position is added before the
        // distance to the point is taken.
        var drawn = label.Owner.Position + new Vector3(box.Center.X, box.Center.Y, 0);
        Assert.True(Vector2.Distance(new(drawn.X, drawn.Y), new(number.Position.X, number.Position.Y)) < 40,
            $"「{shown}」 is drawn at {drawn}, its point lies at {number.Position}.");
    }
}
