/*
 * Puts marks over a scene object through Game_UI_OverHeadIcon.SetObj and checks where they hang,
 * how many are counted and when they go. The constructor builds the HUD with its root for marks,
 * then the layer that makes them; battle and scenario parents are asked for by the tests that need
 * them. Removal is checked after a frame has run, and a destroyed object is recognised by
 * comparing equal to null. RemoveObj takes either an object with a position or a kind of parent.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The marks over moving objects: one per object and position, made under the field's HUD, gone with their object.</summary>
public sealed class OverHeadIconTests : ScreenTest
{
    readonly Game_UI_OverHeadIcon marks;
    readonly SceneObject hudMarks;
    readonly SceneObject enemy;
    readonly Game_UI_MA_Manager hud;

    public OverHeadIconTests()
    {
        hudMarks = Root.AddChild("OverHeadRoot");
        hud = Root.AddChild("Hud").Add(new Game_UI_MA_Manager { m_inoutAnim = new AnimationController(), m_overHeadRoot = hudMarks });
        marks = Root.AddChild("OverHead").Add(new Game_UI_OverHeadIcon { m_goEmotePrefab = BuiltIn.Require<SceneObject>(Emoticon.TemplatePath) });
        // The field holds the Head child, not the Slime above it: marks take their name from the
        // parent, and destroying enemy.Parent takes the head along.
        enemy = new SceneObject("Slime").AddChild("Head");
    }

    [Fact]
    public void A_second_mark_at_the_same_place_replaces_the_first()
    {
        var first = marks.SetObj(true, enemy, eOverHeadPos.EnemyHead, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
        var second = marks.SetObj(true, enemy, eOverHeadPos.EnemyHead, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
        Frames(1);

        Assert.Equal(1, marks.Count);
        // The variable still holds the first mark, but a destroyed object compares equal to null,
        // so this proves that it was removed and not just uncounted.
        Assert.True(first == null && second != null);
        // The part after the underscore is copied from the name itself, so only the owner's name
        // in front of it is checked.
        Assert.Equal("Slime_" + second!.Name.Split('_', 2)[1], second.Name);
    }

    [Fact]
    public void Any_position_removes_every_mark_of_an_object()
    {
        marks.SetObj(true, enemy, eOverHeadPos.EnemyInfo, eOverHeadIcon.EnemyInfo, Game_UI_OverHeadIcon.eParent.MapArea);
        marks.SetObj(true, enemy, eOverHeadPos.EnemyHead, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
        Assert.Equal(2, marks.Count);

        // EnumMax is no place of its own here: it matches both the EnemyInfo and the EnemyHead
        // mark.
        marks.RemoveObj(enemy, eOverHeadPos.EnumMax);
        Frames(1);
        Assert.Equal(0, marks.Count);
        Assert.DoesNotContain(hudMarks.Children, child => child != null);
    }

    [Fact]
    public void Marks_asked_for_by_the_scenario_still_go_under_the_field_hud()
    {
        // ADV is asked for, yet this kind of mark lands under the HUD's root; the emoticon balloon
        // further down does go under the scenario's screen.
        var mark = marks.SetObj(true, enemy, eOverHeadPos.CharaInfo, eOverHeadIcon.PlayerInfo, Game_UI_OverHeadIcon.eParent.ADV);

        Assert.Same(hudMarks, mark!.Parent);
        Assert.NotNull(mark.Get<Game_UI_MA_PlayerInfo>());
    }

    [Fact]
    public void A_mark_goes_by_the_next_frame_after_its_object()
    {
        marks.SetObj(true, enemy, eOverHeadPos.EnemyHead, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea);
        enemy.Parent!.Destroy();
        Frames(2);

        Assert.Equal(0, marks.Count);
    }

    [Fact]
    public void The_huds_panels_are_measured_once_a_frame_however_many_marks_ask_and_a_mark_on_one_fades_out()
    {
        var panel = Root.AddChild("Radar");
        var plate = panel.Add(new CountedWidget { Size = new(400, 400) });
        hud.m_agoSolidPanels = [panel];
        var enemies = Enumerable.Range(0, 6).Select(index => new SceneObject("Slime" + index).AddChild("Head")).ToArray();
        // ToArray makes the six marks at once; a lazy query would make them again at each reading.
        var shown = enemies.Select(one => marks.SetObj(true, one, eOverHeadPos.EnemyHead, eOverHeadIcon.Discover, Game_UI_OverHeadIcon.eParent.MapArea)!)
            .ToArray();
        Frames(1);

        int AskedInAFrame()
        {
            var before = plate.Asked;
            Frames(1);
            return plate.Asked - before;
        }

        // Taken with six marks and compared below with the count for one mark. Equal counts mean
        // that the panel's reads don't grow with the marks.
        var forSix = AskedInAFrame();
        Assert.All(shown, mark => Assert.Equal(0, Area.Of(mark).Alpha));
        // The first enemy keeps its mark, which is needed at the end to see it return once the
        // panel has moved away.
        foreach (var one in enemies.Skip(1))
            marks.RemoveObj(one, eOverHeadPos.EnumMax);
        Frames(1);
        Assert.Equal((1, AskedInAFrame()), (marks.Count, forSix));

        panel.LocalPosition = new(2000, 2000, 0);
        Frames(1);
        Assert.Equal(1, Area.Of(shown[0]).Alpha);
    }

    sealed class CountedWidget : Widget
    {
        public int Asked;

        /// <summary>
        /// Each reading of the box adds one, so the difference over a frame tells how often the
        /// panel was measured.
        /// </summary>
        public override Box LocalBox
        {
            get
            {
                Asked++;
                return base.LocalBox;
            }
        }
    }

    [Fact]
    public void A_battle_balloon_without_a_battle_hud_makes_nothing()
    {
        var logged = new List<string>();
        // No battle HUD was set up, so there is no parent for the balloon: the call logs a line,
        // returns null and leaves the HUD's root empty.
        using (Log.Capture((_, line) => logged.Add(line)))
            Assert.Null(marks.SetObj(true, enemy, eOverHeadPos.Battle_CharaHead, EEmoticon.eEXCLAMATION, Game_UI_OverHeadIcon.eParent.BattleArea));

        Assert.Contains(logged, line => line.Contains("親がいない"));
        Assert.Empty(hudMarks.Children);
    }

    [Fact]
    public void An_enemy_label_reads_its_level_and_is_tinted_when_stronger()
    {
        var label = marks.SetObj(true, enemy, eOverHeadPos.EnemyInfo, eOverHeadIcon.EnemyInfo, Game_UI_OverHeadIcon.eParent.MapArea)!
            .Get<Game_UI_MA_EnemyInfo>()!;
        label.SetEnemy("史萊姆", 7, boss: false, weak: 0);
        label.ChangeColor(Game_UI_MA_EnemyInfo.WarningColor);

        Assert.Equal(["Lv7", "史萊姆"], label.m_scrLabelArray.Select(text => text!.Text));
        Assert.All(label.m_scrLabelArray, text => Assert.Equal(Game_UI_MA_EnemyInfo.WarningColor, text!.Color));
        Assert.False(label.m_sBossMark!.IsActive);
    }

    [Fact]
    public void A_scenario_balloon_hangs_under_the_scenario_screen_and_goes_when_that_screen_closes()
    {
        var scenario = ADVManager.Instance.UI;
        // Null doesn't mean failure here: the emoticon overload returns null though the balloon is
        // made, so it is fetched from the scenario's root instead.
        Assert.Null(marks.SetObj(true, enemy, eOverHeadPos.CharaHead, EEmoticon.eEXCLAMATION, Game_UI_OverHeadIcon.eParent.ADV));

        var balloon = Assert.Single(scenario.m_goOverHeadRoot.Children);
        Assert.Equal("Slime_", balloon.Name[..6]);
        Assert.Equal(1, marks.Count);

        // This overload goes by the kind of parent, so the object needn't be known.
        marks.RemoveObj(Game_UI_OverHeadIcon.eParent.ADV);
        Frames(1);
        Assert.Equal(0, marks.Count);
        Assert.DoesNotContain(scenario.m_goOverHeadRoot.Children, child => child != null);
    }
}
