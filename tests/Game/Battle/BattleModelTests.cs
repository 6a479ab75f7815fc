/*
 * Checks how a battle model treats its face and hair when it goes down and rises, and when the
 * model viewer's clip table can be reached. The face is observed through the material's
 * _EyeOffsetY, sampled frame by frame, because blinking changes it over time.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>A battle model's down face, and the clip table that the model viewer reaches.</summary>
public sealed class BattleModelTests : ScreenTest
{
    [Fact]
    public void A_downed_model_keeps_its_eyes_shut_and_its_hair_still_until_it_rises()
    {
        var head = new SceneObject("Head");
        var face = head.AddChild("mesh").Add<MeshRenderer>().Material;
        var model = new SceneObject("Model").Add<Downed>();
        model.m_facialAnime = head.Add<Game_Chara_FacialAnime>();
        var hair = model.UseSpring();

        model.SetFace_Down(true);
        // The set must hold 0.75 alone: any blink or opening within the 200 frames would add a
        // second value.
        var eyes = Eyes(face, 200);
        Assert.Equal([0.75f], eyes);
        Assert.False(hair.Enabled);

        model.SetFace_Down(false);
        // The eyes need not be open at once; an offset of 0 has to turn up at some time in the 240
        // frames.
        Assert.Contains(0f, Eyes(face, 240));
        Assert.True(hair.Enabled);
    }

    [Fact]
    public void A_model_without_a_face_is_left_alone()
    {
        var model = new SceneObject("Model").Add<Downed>();
        (model.m_existFace, model.m_facialAnime) = (false, new SceneObject("Head").Add<Game_Chara_FacialAnime>());
        var hair = model.UseSpring();

        // With m_existFace false the whole call has no effect, so the hair spring keeps running
        // even though a facial component is set.
        model.SetFace_Down(true);

        Assert.True(hair.Enabled);
    }

    [Fact]
    public void The_viewer_s_clip_table_is_reached_while_it_lives()
    {
        Assert.Null(Game_Chara_BA_AnimeSet.GetInst());
        var table = new SceneObject("Clips").Add<Game_Chara_BA_AnimeSet>();
        Assert.Same(table, Game_Chara_BA_AnimeSet.GetInst());

        table.Owner.Destroy();
        // The table is looked up again only after a frame has passed since its destruction.
        Frames(1);
        Assert.Null(Game_Chara_BA_AnimeSet.GetInst());
    }

    static HashSet<float> Eyes(Material face, int frames)
    {
        // A set drops repeats, so a value that holds still leaves exactly one entry.
        HashSet<float> seen = [];
        for (var frame = 0; frame < frames; frame++)
        {
            Frames(1);
            seen.Add(face.GetFloat("_EyeOffsetY"));
        }
        return seen;
    }

    sealed class Downed : Game_Chara_BA_Base
    {
        /// <summary>
        /// Stores the spring in the model's field and hands it back, so a test can watch whether
        /// the model switches it off.
        /// </summary>
        public SpringSimulation UseSpring() => m_springManager = Owner.AddChild("Hair").Add<SpringSimulation>();
    }
}
