/*
 * Pins down separate rules of characters, effects and cameras, from resource paths to colour
 * changes, with tests that do not build on one another. Those about time set up a scene object,
 * step it with Frames or Seconds and read the result back. Removed objects are recognised by
 * comparing with null, although the variable still holds its reference. The tests that touch the
 * static FieldNPCManager or BuiltIn.Folder undo their change in a finally block, so that later
 * tests start from the usual state.
 */
using Greenvine.Game.CharaMotion;
using static Greenvine.Game.eRaceKind;
using static Greenvine.Game.Game_Chara_Base;

namespace Greenvine.Game.Tests.Chara;

public sealed class CharaRuleTests : UI.ScreenTest
{
    /// <summary>
    /// Body 0 takes a sex letter while body 12 has none. The fallback for None differs: "m" for the
    /// body, but "f" for the eye texture. Skin 2 is named by the second argument and the sex (03m),
    /// skin 105 by its own number. A knuckle has several paths, with the right hand at index 1,
    /// while Single demands exactly one for a sword.
    /// </summary>
    [Fact]
    public void Part_paths_follow_sex_colour_helm_and_weapon_kind()
    {
        (string Expected, string Actual)[] paths =
        [
            ("Body/body0000f", GetBodyPath(0, Human_Female)),
            ("Body/body0000m", GetBodyPath(0, None)),
            ("Body/body0012", GetBodyPath(12, Human_Female)),
            ("Custom/Face/Ch_face_eye_0002_07f", GetFaceTexPath(2, 7, None)[0]),
            ("Custom/Skin/Ch_face_03m", GetSkinTexPath(2, 3, Human_Male)),
            ("Custom/Skin/Ch_face_0105", GetSkinTexPath(105, 3, Human_Male)),
            ("Custom/Hair/c_hair0005_h", GetHairPath(5, 2, EHelmKind.eHALF)),
            ("Hair/hair0005_f", GetHairPath(5, 0, EHelmKind.eFOOD)),
            ("Weapon/knuckle0007_r", GetWeaponPath(7, EWeaponKind.eKNUCKLE)[1]),
            ("Weapon/sword0012", GetWeaponPath(12, EWeaponKind.eSWORD).Single()),
        ];

        Assert.All(paths, path => Assert.Equal("Game/Chara/" + path.Expected, path.Actual));
    }

    [Fact]
    public void A_face_sequence_holds_for_its_frames_and_then_the_eyes_blink_again()
    {
        var head = new SceneObject();
        var face = head.AddChild("mesh").Add<MeshRenderer>().Material;
        head.Add<Game_Chara_FacialAnime>().SetFaceData([new(30, eExpKind_Eye.Damage, eExpKind_Mouth.Open)], loopFlag: false);
        // The entry of 30 still shows after 14 frames and must be gone by the 17th, the first one
        // read in the loop below.
        Frames(14);
        Assert.Equal((0.5f, 1, 0.75f), (face.GetFloat("_EyeOffsetX"), face.GetFloat("_EyeOffsetY"), face.GetFloat("_MouthOffsetY")));

        Frames(2);
        // The set folds 120 readings into their distinct values. The run must be long enough to
        // catch both 0 and 0.75, and a leftover 1 from the damage face would fail the test.
        HashSet<float> eyes = [];
        for (var frame = 0; frame < 120; frame++)
        {
            Frames(1);
            eyes.Add(face.GetFloat("_EyeOffsetY"));
        }

        Assert.Equal([0, 0.75f], eyes.Order());
    }

    [Fact]
    public void A_turn_takes_the_short_way_and_an_instant_one_leaves_nothing_running()
    {
        var chara = new SceneObject { Euler = new Vector3(0, 350, 0) }.Add<Game_Chara_Base>();
        chara.StartRotate(10, 1);
        Frames(15);
        // From 350 to 10 the short way is 20 degrees through 0, so about halfway the angle is near
        // 0. The long way would be near 180 there. The range also requires an angle counted around
        // 0, not one near 360.
        Assert.InRange(chara.m_rotationY, -2, 2);
        Assert.False(chara.IsEndRotate());

        // A duration of 0 sets the angle within the call: no frame passes before the checks.
        chara.StartRotate(90, 0);
        Assert.Equal(90, chara.m_rotationY, 0.01f);
        Assert.True(chara.IsEndRotate());
    }

    [Fact]
    public void Ending_an_effect_waits_for_its_particles()
    {
        var effect = new SceneObject();
        effect.AddChild("sparks").Add(new ParticleEmitter { Loop = true, Rate = 30, Lifetime = 0.5f });
        Frames(5);
        effect.Add<FX_ParticleKill>();
        Frames(5);
        // The emitter loops and its particles live 0.5 seconds, so after a few frames some are
        // still alive and must hold the object back.
        Assert.True(effect != null);

        Seconds(0.5f);
        Assert.True(effect == null);
    }

    [Fact]
    public void A_looping_effect_told_to_stop_lets_its_particles_run_out_and_then_goes()
    {
        var effect = new SceneObject("Loop");
        var sparks = effect.AddChild("sparks").Add(new ParticleEmitter { Loop = true, Rate = 30, Lifetime = 0.5f });
        var loop = effect.Add<FX_LoopEffect>();
        // Twice the particle lifetime, so the effect is kept by its loop and not by particles that
        // were left over.
        Seconds(1);
        Assert.True(sparks.IsPlaying && effect != null, "a loop left alone goes on");

        loop.Stop();
        Frames(2);
        Assert.True(effect != null, "the live particles still show");
        // Longer than the 0.5 second lifetime, so even a particle born just before the stop has
        // gone.
        Seconds(0.7f);
        Assert.True(effect == null);
    }

    [Fact]
    public void Only_the_people_of_scripts_are_sent_away_and_those_of_the_spawn_list_stay()
    {
        var scripted = new SceneObject("Scripted").Add<Game_Gimmick_NPCADV>();
        var spawned = new SceneObject("Spawned").Add<Game_Gimmick_NPCBase>();
        // Both are registered under the same id 7, so the kind alone can decide which one is sent
        // away.
        FieldNPCManager.Regist(7, FieldNPCManager.eNPCKind.ADV, scripted);
        FieldNPCManager.Regist(7, FieldNPCManager.eNPCKind.Spawner, spawned);
        try
        {
            FieldNPCManager.KillADVNPC();
            Frames(1);
            Assert.True(scripted == null);
            Assert.True(spawned != null);
        }
        finally
        {
            FieldNPCManager.Release(7, FieldNPCManager.eNPCKind.ADV);
            FieldNPCManager.Release(7, FieldNPCManager.eNPCKind.Spawner);
        }
    }

    /// <summary>
    /// A 4:3 screen is too narrow: the height shrinks to (4/3)/(16/9) = 0.75, leaving 0.125 below
    /// and above. A 2:1 screen is too wide: the width shrinks to (16/9)/2 = 0.8889, leaving 0.0556
    /// at either side.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0, 0.125f, 1, 0.75f)]
    [InlineData(2, 1, 0.0556f, 0, 0.8889f, 1)]
    public void A_camera_is_boxed_to_sixteen_by_nine(float width, float height, float x, float y, float across, float up)
    {
        var box = new CameraAspect().ViewportFor(width, height);
        Assert.InRange(Vector4.Distance(new(x, y, across, up), new(box.X, box.Y, box.Width, box.Height)), 0, 0.001f);
    }

    [Fact]
    public void A_held_colour_filter_takes_only_an_areas_values_and_gives_them_to_its_camera()
    {
        var camera = new SceneObject().Add<Camera>();
        var filter = camera.Owner.Add(new CameraColorControl { isStop = true });
        filter.SetParam(new CameraFilterInfo { fRedR = 50, fGreenG = 80, fBlueG = 10, fBlueConstant = 20 });
        // With isStop set these plain vectors are ignored, while the CameraFilterInfo above still
        // counts. Its values are percentages: 50 becomes 0.5, and the blue row gets 0.1 of green
        // plus a constant 0.2.
        filter.SetParam([Vector4.One, Vector4.One, Vector4.One]);
        Frames(1);

        Assert.Equal(new ColorMatrix(new(0.5f, 0, 0, 0), new(0, 0.8f, 0, 0), new(0, 0.1f, 0, 0.2f)), camera.ColorFilter);
    }

    [Fact]
    public void A_hue_change_counts_from_the_base_colour()
    {
        var cape = new SceneObject().Add(new MeshRenderer { SharedMaterial = new Material(ShaderNames.Hue) });
        var dye = cape.Add<EquipColorConversion>();
        // The base has to be set before Change, because the resulting hue is counted from it; this
        // colour has a hue of 10 degrees.
        dye.SetBaseColor(new Color(0.6f, 0.1f, 0));
        dye.Change(EquipColorConversion.EColor.eYELLOW);

        Assert.Equal(280, cape.Material.GetFloat("_Hue"), 0.01f);
    }

    [Fact]
    public void A_mask_tint_takes_only_real_materials_masks_them_by_their_main_texture_and_goes_back_to_the_plain_shader()
    {
        // The old folder is kept for the finally block, and the random key gives this run texture
        // names of its own.
        var (folder, key) = (BuiltIn.Folder, Guid.NewGuid().ToString("N"));
        BuiltIn.Folder = Directory.CreateTempSubdirectory("greenvine-builtin").FullName;
        var maskPath = "Resources/Game/Chara/Textures/Mask" + key;
        // The mask is found through the name of a material's main texture, so file, bundle and the
        // texture of the masked material share one name. The unknown material names a mask that
        // has no file, and the bare one has no texture at all.
        var maskFile = Path.Combine(BuiltIn.Folder, BuiltIn.FileOf(maskPath));
        Directory.CreateDirectory(Path.GetDirectoryName(maskFile)!);
        File.WriteAllBytes(maskFile, Bundle.Encode("Mask" + key, new Texture(2, 2) { Name = "Mask" + key }));
        try
        {
            var masked = new Material(ShaderNames.Toon) { MainTexture = new Texture(2, 2) { Name = "Mask" + key } };
            var unknown = new Material(ShaderNames.Toon) { MainTexture = new Texture(2, 2) { Name = "Nothing" + key } };
            var bare = new Material(ShaderNames.Toon);
            var tint = new SceneObject().Add<EquipMulColorConvertion>();
            tint.AddMaterial(new Material(ShaderNames.Toon));
            tint.ClearMaterial();
            Assert.Empty(tint.m_vsMaterials);
            foreach (var material in new[] { masked, null, unknown, bare })
                tint.AddMaterial(material);
            Assert.Equal([masked, unknown, bare], tint.m_vsMaterials);

            var red = new Color(1, 0.2f, 0.1f);
            tint.Init(red);
            Assert.All(tint.m_vsMaterials, material => Assert.Equal(("Custom/MaskMulColorConvertion", red), (material!.ShaderName, material.Color)));
            Assert.Equal(red, tint.m_sMulColor);
            // A missing mask yields (0, 0) here, which fails the comparison instead of throwing.
            Assert.Equal((2, 2), masked.GetTexture("_MaskTex") is { } mask ? (mask.Width, mask.Height) : default);
            Assert.Null(unknown.GetTexture("_MaskTex"));
            Assert.Null(bare.GetTexture("_MaskTex"));

            // Without a colour the shader goes back, but the red tint stays on the materials.
            tint.Init();
            Assert.All(tint.m_vsMaterials, material => Assert.Equal(("Lumeno/Fresnel/Default/Texture", red), (material!.ShaderName, material.Color)));
        }
        finally
        {
            // Delete first, restore second: at this point BuiltIn.Folder still names the temporary
            // folder, and after the restore the same call would delete the real one.
            Directory.Delete(BuiltIn.Folder, recursive: true);
            BuiltIn.Folder = folder;
        }
    }

    [Fact]
    public void An_emoticon_shows_one_balloon_and_says_when_it_has_come_in()
    {
        var emoticon = Prefab.Spawn<Emoticon>(Emoticon.TemplatePath, Root);
        Assert.False(emoticon.IsDisp);
        emoticon.Play(3);
        // Balloons are numbered from 1, so 3 shows the child at index 2, and 0 below means no
        // balloon.
        Assert.Equal([2], emoticon.Owner.Children.Where(balloon => balloon.IsActive).Select(balloon => balloon.SiblingIndex));
        Assert.Equal((false, true), (emoticon.IsAnimEnd, emoticon.IsDisp));

        Seconds(1);
        Assert.Equal((true, true), (emoticon.IsAnimEnd, emoticon.IsDisp));
        emoticon.Play(0);
        Assert.DoesNotContain(emoticon.Owner.Children, balloon => balloon.IsActive);
        Assert.False(emoticon.IsDisp);
    }
}
