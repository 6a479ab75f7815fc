/*
 * Builds viewer models out of the small templates at the end of the class and checks the resulting
 * nodes, renderers and resource requests. MakeCharaObject hangs the parts, a frame passes, and the
 * tests then read the hierarchy. Textures and tools are not supplied, so a request for one comes
 * out through the static BuiltIn.Missing event, where its path can be collected. Handlers are
 * taken off in finally blocks, since the event outlives the test. Built gives some tests a common
 * starting model.
 */
namespace Greenvine.Game.Tests.Chara;

/// <summary>The developers' character viewer, with small numbered parts of its own.</summary>
public sealed class CharaViewerTests : UI.ScreenTest
{
    /// <summary>
    /// Must match the chain of nodes that the Body template creates.
    /// </summary>
    const string Spine = "Bip001/B_Pelvis/B_Spine/B_Spine1";

    [Fact]
    public void A_viewer_model_hangs_its_numbered_parts_and_asks_for_their_textures_by_number()
    {
        List<string> asked = [];
        BuiltIn.Missing += asked.Add;
        try
        {
            var viewer = new SceneObject("Viewer") { Euler = new Vector3(0, 30, 0) }.Add<Game_Chara_Base_Chara_Viewer>();
            // Kind numbers and template numbers do not run alike: body, head and hair kind 1 load
            // body_02, head_02 and hair_02, and ruck kind 1 loads Ruck002, but helm kind 3 loads
            // helm_03.
            viewer.MakeCharaObject(new MakeCharaDataCharaViewer
            {
                bodyKind = (eBodyKind_chara_viewer)1, headKind = (eHeadKind_chara_viewer)1, hairKind = (eHairKind_chara_viewer)1,
                helmKind = (eHelmKind_chara_viewer)3, ruckKind = (eRuckKind_chara_viewer)1,
                eyeMotionKind = (eEyeMotion_chara_viewer)CharaMotion.eExpKind_Eye.Angry, mouthMotionKind = (eMouthMotion_chara_viewer)1,
            }, false);
            Frames(1);

            var body = viewer.m_charaModelRoot.Children.Single();
            Assert.Equal("Body", Named(body));
            Assert.Equal(30, viewer.m_charaModelRoot.LocalEuler.Y, 0.01f);
            var head = body.Find(Spine + "/B_Neck/B_Head/D_Head")!;
            Assert.Equal(["Head", "Blow", "Hair", "Helm"], head.Children.Select(Named));
            // The rucksack hangs on the spine node itself, after the neck that the template put
            // there.
            Assert.Equal("Ruck", Named(body.Find(Spine)!.Children[^1]));
            Assert.Same(body.Get<StateAnimator>(), viewer.m_targetAnimator);
            Assert.True(head.Children[0].Get<StateAnimator>() == null, "the head's own state machine is taken away");

            // The first child of the head node is the head part, and its first child is the mesh
            // made by Part.
            var face = head.Children[0].Children[0].Get<Renderer>()!.Material;
            Assert.Equal((0f, 0.5f, 0f, 0.75f),
                (face.GetFloat("_EyeOffsetX"), face.GetFloat("_EyeOffsetY"), face.GetFloat("_MouthOffsetX"), face.GetFloat("_MouthOffsetY")));

            // Listed in the order of the requests. The face texture is asked for twice, and the
            // "belt" material of the body asks for none.
            string[] textures =
            [
                "Ch02_body0_00000", "Ch02_face_00000", "Ch02_face_00000", "Ch02_face_eye_00000", "Ch02_face_mouth_00000",
                "Ch02_hair_00000", "ChChara00_helm1_3_helm_00000",
            ];
            // Other missing resources may be reported too, so only texture paths are compared.
            Assert.Equal([.. textures.Select(name => "Game/Chara/Textures/" + name)], asked.Where(path => path.Contains("/Textures/")));

            viewer.SetDrawRenderer(false);
            // The rucksack and a second renderer of a part are not registered, so they stay drawn.
            Assert.Equal(["Body/Other", "Ruck/Mesh"], viewer.Owner.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Enabled)
                .Select(renderer => Named(renderer.Owner.Parent!) + "/" + renderer.Owner.Name).Order());
        }
        finally
        {
            BuiltIn.Missing -= asked.Add;
        }
    }

    /// <summary>
    /// Gives a model without helm or rucksack. The pickaxe id matters to the gathering tool test,
    /// whose expected paths end in 002.
    /// </summary>
    static Game_Chara_Base_Chara_Viewer Built()
    {
        var viewer = new SceneObject("Viewer").Add<Game_Chara_Base_Chara_Viewer>();
        viewer.MakeCharaObject(new MakeCharaDataCharaViewer
        {
            bodyKind = (eBodyKind_chara_viewer)1, headKind = (eHeadKind_chara_viewer)1, hairKind = (eHairKind_chara_viewer)1, pickaxeId = 2,
        }, false);
        Frames(1);
        return viewer;
    }

    [Fact]
    public void Hiding_the_shadow_hides_the_registered_renderers_and_showing_it_shows_them_again()
    {
        var viewer = Built();
        Assert.All(viewer.Owner.GetAllBelow<MeshRenderer>(includeInactive: true), renderer => Assert.True(renderer.Enabled));

        viewer.SetDrawShadow(false);
        // ToList is needed: a lazy query would run again after the shadow is shown, find nothing
        // hidden and let the last check pass on an empty sequence. NotEmpty guards against the
        // same.
        var hidden = viewer.Owner.GetAllBelow<MeshRenderer>(includeInactive: true).Where(renderer => !renderer.Enabled).ToList();
        Assert.NotEmpty(hidden);
        viewer.SetDrawShadow(true);
        Assert.All(hidden, renderer => Assert.True(renderer.Enabled));
    }

    [Theory]
    [InlineData(ePickUpToolKind.Pickaxe, "Game/PickUpTool/pick_up_tool02_002")]
    [InlineData(ePickUpToolKind.CatchNet, "Game/PickUpTool/pick_up_tool04_002")]
    [InlineData(ePickUpToolKind.Hand, null)]
    public void A_gathering_tool_takes_the_place_of_what_the_hand_held_and_a_bare_hand_holds_nothing(ePickUpToolKind tool, string? path)
    {
        var viewer = Built();
        var hand = viewer.Owner.FindBelow(ModelNodes.Weapon)!;
        // Stands for whatever was held before; it must be gone even for the bare hand, which asks
        // for no new tool.
        var held = hand.AddChild("Sword");
        List<string> asked = [];
        BuiltIn.Missing += asked.Add;
        try
        {
            viewer.SetPickUpTool(tool);
            Frames(1);
        }
        finally
        {
            BuiltIn.Missing -= asked.Add;
        }

        Assert.True(held == null);
        Assert.Equal(path == null ? [] : [path], asked.Where(asking => asking.Contains("PickUpTool")));
    }

    [Fact]
    public void A_viewer_model_stands_in_the_map_area()
    {
        Assert.Equal(0, new SceneObject("Viewer").Add<AreaProbe>().Area);
    }

    sealed class AreaProbe : Game_Chara_Base_Chara_Viewer
    {
        public int Area => GetAreaKind();
    }

    [Fact]
    public void Other_users_come_from_ten_random_looks_in_turn()
    {
        Game_Chara_Base_Chara_Viewer.SetOtherUserCharaList();
        var names = Game_Chara_Base_Chara_Viewer.GetAsyncTextureList();
        // Ten looks of eight names each; the first eight belong to one look. The kinds are random
        // from 1 to 4, hence a pattern instead of fixed names.
        Assert.Equal(80, names.Count);
        Assert.All(names.Take(8).Zip(new[] { "area", "body", "head", "hair", "helm", "ruck", "weapon", "motion" }),
            pair => Assert.Matches($"^Chara00_{pair.Second}1_[1-4]$", pair.First));

        var viewer = new SceneObject("Viewer").Add<Game_Chara_Base_Chara_Viewer>();
        // Eleven turns over ten looks wrap around once, which leaves the index at 11 - 10 = 1.
        for (var turn = 0; turn < 11; turn++)
            viewer.SetOtherUserChara();
        Assert.Equal(1, Game_Chara_Base_Chara_Viewer.m_otherUserCharaId_Now);
        Assert.InRange((int)viewer.GetMakeCharaDataCharaViewer().bodyKind, 1, 4);
    }

    [Fact]
    public void A_node_is_found_by_name_from_the_start_node_down_and_the_sample_looks_start_at_the_first()
    {
        var viewer = new SceneObject("Viewer").Add<Game_Chara_Base_Chara_Viewer>();
        var body = viewer.Owner.AddChild("Body");
        var hand = body.AddChild("Spine").AddChild("Hand");
        // Lies nearer the top than "Hand" and must not be taken for it, as the whole name has to
        // match.
        body.AddChild("Hand2");

        Assert.Same(body, viewer.GetTransform(body, "Body"));
        Assert.Same(hand, viewer.GetTransform(viewer.Owner, "Hand"));
        // The start node itself counts, as the first check shows, but its parents do not: "Spine"
        // lies above the hand.
        Assert.Null(viewer.GetTransform(hand, "Spine"));
        Assert.Equal(0, Game_Chara_Base_Chara_Viewer.GetAsyncTextureIndex());

        // -1 marks a viewer that has been given no actor id.
        Assert.Equal(-1, viewer.m_realtimeActorId);
        viewer.SetRealtimeActorId(3);
        Assert.Equal(3, viewer.m_realtimeActorId);
    }

    /// <summary>
    /// Spawned copies may carry "(Clone)" in their names, which would otherwise spoil the
    /// comparisons.
    /// </summary>
    static string Named(SceneObject part) => part.Name.Replace("(Clone)", "");

    /// <summary>
    /// Gives a part a state machine and one mesh. The material names matter, because the viewer
    /// picks textures by them. Returning the root lets the one-line templates set the name in the
    /// same expression.
    /// </summary>
    static SceneObject Part(SceneObject root, params string[] materials)
    {
        root.Add<StateAnimator>();
        root.AddChild("Mesh").Add(new MeshRenderer { SharedMaterials = [.. materials.Select(name => new Material(ShaderNames.Toon) { Name = name })] });
        return root;
    }

    [Template("Game/Chara/Body/body_02")]
    static void Body(SceneObject root)
    {
        root.Name = "Body";
        Part(root, "body0_cloth", "skin", "belt");
        // A second renderer, there to show that hiding the model leaves it drawn.
        root.AddChild("Other").Add(new MeshRenderer());
        var spine = root.AddChild("Bip001").AddChild("B_Pelvis").AddChild("B_Spine").AddChild("B_Spine1");
        spine.AddChild("B_Neck").AddChild("B_Head").AddChild("D_Head");
        root.AddChild("D_weapon");
    }

    [Template("Game/Chara/Head/head_02")]
    static void Head(SceneObject root) => Part(root, "face").Name = "Head";

    [Template("Game/Chara/Hair/hair_02")]
    static void Hair(SceneObject root) => Part(root, "hair").Name = "Hair";

    [Template("Game/Chara/Helm/helm_03")]
    static void Helm(SceneObject root) => Part(root, "helm").Name = "Helm";

    /// <summary>
    /// Has neither mesh nor state machine; the test looks just for its place among the head's
    /// children.
    /// </summary>
    [Template("Game/Chara/Blow/blow_01")]
    static void Blow(SceneObject root) => root.Name = "Blow";

    [Template("Game/Chara/Misc/Ruck002")]
    static void Ruck(SceneObject root) => Part(root, "ruck").Name = "Ruck";
}
