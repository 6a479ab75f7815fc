/*
 * Checks the model classes on bare scene objects whose nodes are hung by hand under the names the
 * lookups search for. Protected behaviour is reached through three nested subclasses: Probe
 * overrides the build steps to log their arguments, TownProbe exposes the shader group, and Choice
 * runs the animation setup on a body of its own. A test therefore calls a public method and then
 * reads either the nodes or the probe's logs.
 */
namespace Greenvine.Game.Tests.Chara;

/// <summary>The character model's nodes, scaling, animation kind and light rebuild, and the choice model's answering clip.</summary>
public sealed class CharaModelTests : UI.ScreenTest
{
    /// <summary>
    /// The bones are nested one in another under "Root". With both present, the outer "Bip001"
    /// wins; with none, the answer is the body itself and not "Root".
    /// </summary>
    [Theory]
    [InlineData(new[] { "Bip001", "B_Spine" }, "Bip001")]
    [InlineData(new[] { "B_Spine" }, "B_Spine")]
    [InlineData(new string[0], "Body")]
    public void The_body_node_is_the_first_bone_found_below_the_animated_body_or_else_the_body(string[] bones, string found)
    {
        var model = new SceneObject("Model").Add<Probe>();
        // Without an animator there is no body to search from, so the result is null until
        // m_targetAnimator is set.
        Assert.Null(model.GetNode_Body());
        var body = model.Owner.AddChild("Body");
        var parent = body.AddChild("Root");
        foreach (var bone in bones)
            parent = parent.AddChild(bone);
        model.m_targetAnimator = body.Add<StateAnimator>();

        Assert.Equal(found, model.GetNode_Body()!.Name);
    }

    [Fact]
    public void Scaling_a_node_leaves_what_hangs_on_it_its_own_size_and_names_not_found_are_passed_over()
    {
        var model = new SceneObject("Model").Add<Probe>();
        var head = model.UseBody().AddChild("B_Spine").AddChild("B_Head");
        var (hat, bow) = (head.AddChild("Hat"), head.AddChild("Bow"));
        var tassel = hat.AddChild("Tassel");

        // "Nowhere" matches no node and must not keep "B_Head" from being scaled.
        model.SetScale(["Nowhere", "B_Head"], 2);

        Assert.Equal(new Vector3(2), head.LocalScale);
        // Direct children are divided by the factor: 2 x 0.5 gives the hat a world scale of 1. The
        // tassel stays at 1 because its parent already makes up for the head.
        Assert.Equal((new Vector3(0.5f), new Vector3(0.5f), Vector3.One), (hat.LocalScale, bow.LocalScale, tassel.LocalScale));
        Assert.Equal(1, hat.WorldScale.X, 4);
    }

    [Fact]
    public void A_stored_animation_kind_is_the_one_the_next_build_takes_and_changing_clips_does_nothing()
    {
        var model = new SceneObject("Model").Add<Probe>();
        model.ChangeAnimKind(Game_Chara_Base.eAnimator.Macho);
        model.ChangeAnimationClip(Game_Chara_Base.eAnimator.Scholar);
        // Storing the kind builds nothing yet; ChangeAnimator is first reached through
        // InstantiateModel, with Macho and not the Scholar passed in between.
        Assert.Empty(model.Animators);

        model.InstantiateModel(new MakeCharaData(), false, true);

        Assert.Equal([Game_Chara_Base.eAnimator.Macho], model.Animators);
    }

    [Fact]
    public void A_light_update_changes_only_the_body()
    {
        var model = new SceneObject("Model").Add<Probe>();
        var look = new MakeCharaData { bodyId = 3 };

        model.UpdateCharaModel(look, true, false);

        Assert.Equal([("body", look, true)], model.Changed);
    }

    [Fact]
    public void A_model_is_drawn_with_the_usual_shaders_and_a_townsperson_with_those_of_the_crowd()
    {
        Assert.Equal(Game_Chara_Base.eCharaShaderGroupKind.Normal, new SceneObject("Model").Add<Probe>().Group);
        Assert.Equal(Game_Chara_Base.eCharaShaderGroupKind.Mob, new SceneObject("Person").Add<TownProbe>().Group);
    }

    /// <summary>
    /// The sex is the index into decideList, and the player knows a clip by its name followed by
    /// that index: "decide_b" at 1 becomes "decide_b1".
    /// </summary>
    [Theory]
    [InlineData(0, "decide0")]
    [InlineData(1, "decide_b1")]
    public void The_choice_model_answers_with_the_clip_of_the_chosen_sex(int gender, string clip)
    {
        var model = new SceneObject("Choice").Add<Choice>();
        model.stay = new ClipBuilder("stay").X((0, 0), (1, 1)).Loop();
        model.decideList = [new ClipBuilder("decide").X((0, 0), (1, 1)), new ClipBuilder("decide_b").X((0, 0), (1, 1))];
        // The clips are assigned before this call, since it runs the animation setup that gives
        // the body its player.
        var player = model.Install();

        model.SetDecideAnim(gender);

        Assert.True(player.IsClipPlaying(clip));
    }

    /// <summary>A model that writes down what it builds instead of loading parts.</summary>
    sealed class Probe : Game_Chara_Base
    {
        public List<eAnimator> Animators { get; } = [];

        public List<(string, MakeCharaData, bool)> Changed { get; } = [];

        public eCharaShaderGroupKind Group => GetShaderGroupKind();

        /// <summary>
        /// Stores the new body in the part table as well as under the model, as a real build would
        /// leave it registered as a part.
        /// </summary>
        public SceneObject UseBody() => m_agoPart[(int)eModelKind.eBODY] = Owner.AddChild("Body");

        public override void ChangeAnimator(eAnimator eAnim) => Animators.Add(eAnim);

        protected override void ChangeBody(MakeCharaData data, bool springFlag) => Changed.Add(("body", data, springFlag));

        /// <summary>
        /// ChangeHead takes no spring flag, so false merely fills the tuple.
        /// </summary>
        protected override void ChangeHead(MakeCharaData data) => Changed.Add(("head", data, false));
    }

    sealed class TownProbe : Game_Chara_TM_Base
    {
        public eCharaShaderGroupKind Group => GetShaderGroupKind();
    }

    sealed class Choice : Game_Chara_Select_Base
    {
        public ClipPlayer Install()
        {
            var body = Owner.AddChild("Body");
            SetAnimSystem(new MakeCharaData(), body);
            return body.Get<ClipPlayer>()!;
        }
    }
}
