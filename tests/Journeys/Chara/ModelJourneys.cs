/*
 * Checks that characters are put together from their parts, posed and given their props, and that
 * effects and evening light behave. Many journeys start from Stage, which builds a model on a
 * stage of its own and keeps it in the static field that Change, Hung, Shows, Face and Holds work
 * on. That field is filled and read inside InGame, where the client runs. A build goes on after
 * MakeCharaObject returns, so Built has to come before parts are read. The journeys through the
 * equipment and training screens look up the screen's own model instead, and the field journeys
 * use the figures of the area.
 */
using static Greenvine.Game.Game_Chara_Base;

namespace Greenvine.Journeys;

/// <summary>Builds characters from the real bundles, beside whatever the client shows.</summary>
public sealed class ModelJourneys : Journey
{
    // This lives in the client's process.
    static Game_Chara_Base model = null!;

    [Fact]
    public void Quick_changes_of_look_end_on_the_last_one_and_it_blinks()
    {
        // Three looks are asked for in one InGame call, with no wait for a build between them, so
        // the later ones arrive while the earlier are still under way.
        var player = Stage();
        player.InGame(() =>
        {
            Change(look => (look.hairId, look.hairColor) = (3, 4));
            Change(look => (look.hairId, look.hairColor, look.eyeColor) = (2, 1, 3));
            model.MakeCharaObject(Girl(look => (look.charaId, look.raceKind, look.bodyId, look.headId, look.hairId, look.hairColor) =
                (1, eRaceKind.Human_Male, 0, 1, 3, 5)));
        });
        Built(player);

        // The first look has hair 3 too, but in colour 4, so only the ending 05 proves that the
        // last request won. The closing true makes the comparison ignore case.
        Assert.Equal("Ch_hair_0003_05",
            player.InGame(() => model.GetPartsObject(eModelKind.eHAIR)!.GetBelow<Renderer>()!.Material.MainTexture!.Name), true);
        Assert.True(player.InGame(() => Shows(eModelKind.eBODY, GetBodyPath(0, eRaceKind.Human_Male)) && Shows(eModelKind.eHEAD, GetHeadPath(1))),
            "the male body and head");

        // Forty looks, 6 frames apart, cover 240 frames of blinking. The set keeps the distinct
        // offsets, so it must hold exactly open and shut: a third value fails, and so does a blink
        // that no look catches.
        HashSet<float> eyes = [];
        for (var look = 0; look < 40; look++)
            eyes.Add(player.Frames(6).InGame(() => Face("_EyeOffsetY")));
        Assert.Equal([0, 0.75f], eyes.Order());
    }

    [Fact]
    public void Weapons_go_to_their_hands_and_a_covering_helm_replaces_head_and_hair()
    {
        var player = Stage();
        Assert.Equal("eWEAPON D_L_hand", Arm(player, EWeaponKind.eBOW, shield: 0));
        // A dual weapon fills the shield slot with its second blade although shieldId is 0, while
        // a bow takes the left hand through the weapon slot.
        Assert.Equal("eWEAPON D_weapon, eSHIELD D_L_hand", Arm(player, EWeaponKind.eDUAL, shield: 0));
        Assert.Equal("eWEAPON D_weapon", Arm(player, EWeaponKind.eSWORD, shield: 0));
        Assert.Equal("eWEAPON D_weapon, eSHIELD D_L_hand", Arm(player, EWeaponKind.eSWORD, shield: 1));

        // Change starts again from the plain look, so the sword and shield of the last Arm are not
        // carried into this build. Head and hair must be absent from the answer, as Hung leaves
        // out empty slots.
        Built(player.InGame(() => Change(look => look.helmId = 3)));
        Assert.Equal("eHELM D_Head", player.InGame(() => Hung(eModelKind.eHEAD, eModelKind.eHAIR, eModelKind.eHELM)));
        Built(player.InGame(() => Change(look => look.helmId = 0)));
        Assert.Equal("eHEAD D_Head, eHAIR D_Head", player.InGame(() => Hung(eModelKind.eHEAD, eModelKind.eHAIR, eModelKind.eHELM)));
    }

    [Fact]
    public void A_body_that_does_not_exist_is_left_out_and_the_next_build_recovers()
    {
        // Built waits for IsLoaded, so this also proves that a missing body does not keep the
        // build from finishing.
        var player = Built(Stage().InGame(() => Change(look => look.bodyId = 777)));
        Assert.Equal("", player.InGame(() => Hung(eModelKind.eBODY)));

        Built(player.InGame(() => Change(look => look.bodyId = 2)));
        Assert.Equal("eBODY ModelRootY, eHEAD D_Head", player.InGame(() => Hung(eModelKind.eBODY, eModelKind.eHEAD)));
    }

    [Fact]
    public void Each_field_motion_shows_its_prop_and_clears_it_away()
    {
        // Each row gives an animator parameter and its value, the bool that sets the motion off,
        // if it has one, and the beginning of the prop's node name.
        var player = Stage();
        (string Parameter, int Value, string? Trigger, string Prop)[] motions =
        [
            ("PickUpKind", 2, "SP_PickUp", "tool"), ("PickUpKind", 3, "SP_PickUp", "tool"), ("BombKind", 1, "SP_Bomb", "bomb"),
            ("PickUpKind", -1, "SP_PickUp", "Effect/"), ("MenuKind", 2, null, "Map"), ("IsAlchemy", 1, null, "caldron"),
            ("IsRow", 1, null, "oar"),
        ];
        foreach (var (parameter, value, trigger, prop) in motions)
        {
            player.InGame(() =>
            {
                model.m_targetAnimator!.SetInteger(parameter, value);
                model.m_targetAnimator.SetBool(trigger ?? "none", true);
            });
            player.Until(() => player.InGame(() => Holds(prop)), prop);
            player.InGame(() => model.m_targetAnimator!.SetInteger(parameter, 0));
            // Both the idle state and the missing prop are awaited before the next row. The first
            // two rows look for the same "tool", so a leftover from one would pass for the prop of
            // the other.
            player.Until(() => player.InGame(() => model.m_targetAnimator!.Current.Name == "idle" && !Holds(prop)), $"{prop} to go");
        }
    }

    [Fact]
    public void Every_effect_has_a_template_and_a_timed_one_leaves_nothing_behind()
    {
        var player = Stage().InGame(() =>
        {
            // Both ends, None and EnumMax, are included, and each kind is asked for under the one
            // Effects node. The children are counted right away, while their templates may still
            // be loading; those are awaited afterwards.
            for (var kind = eEffectKind.None; kind <= eEffectKind.EnumMax; kind++)
                System_EffectManager.GetInst().MakeEffect(model.Owner.Parent!.Find("Effects"), kind, Vector3.Zero, 0);
        });
        Assert.Equal(54, player.InGame(() => model.Owner.Parent!.Find("Effects")!.ChildCount));

        player.Until(() =>
            player.InGame(() => model.Owner.Parent!.Find("Effects")!.Children.All(effect => effect.ChildCount > 0)), "all templates");
        player.Seconds(4);
        Assert.True(player.InGame(() =>
            model.Owner.Parent!.Find("Effects")!.Children.All(effect => effect.GetBelow<ParticleEmitter>() != null)));
        // The search covers the whole stage, since the model's parent is the stage itself. Paths
        // are returned rather than a count, so a failure names the timer that stayed.
        Assert.Empty(player.InGame(() => model.Owner.Parent!.GetAllBelow<FX_Timer>().Select(timer => timer.Owner.Path).ToArray()));
    }

    [Fact]
    public void A_victory_plays_with_face_and_voice_and_again_after_an_equipment_change()
    {
        var player = Stage().InGame(() =>
        {
            // The equipment model takes over the static field, so the helpers below now speak of
            // it and no longer of the model that Stage built.
            model = Game_Chara_Equip_Base.Create(model.Owner.Parent!);
            model.MakeCharaObject(Girl(_ => { }));
        });
        Built(player).InGame(() => ((Game_Chara_Equip_Base)model).SetAnime(0));
        Assert.True(player.InGame(() => model.m_targetLegacyAnim!.IsClipPlaying("equip_010")));

        foreach (var weapon in new[] { EWeaponKind.eSWORD, EWeaponKind.eBOW })
        {
            // The identities of the sounds playing now are kept, so that Except afterwards leaves
            // only those started by the pose.
            var voices = player.InGame(Voices);
            // The second Play comes while the first is still under way and must be refused, hence
            // true and then false.
            Assert.Equal([true, false], player.InGame(() =>
            {
                var equip = (Game_Chara_Equip_Base)model;
                return new[] { equip.Play((int)ESystemVoiceID.eGREETING, true), equip.Play((int)ESystemVoiceID.eGREETING, true) };
            }));
            player.Until(() => player.InGame(() => model.m_targetLegacyAnim!.IsClipPlaying("b_victory")), "the victory pose", 20);
            player.Frames(2);
            Assert.Equal((1f, 0.75f), player.InGame(() => (Face("_EyeOffsetY"), Face("_MouthOffsetY"))));
            Assert.NotEmpty(player.InGame(Voices).Except(voices));

            player.Until(() => player.InGame(() => !((Game_Chara_Equip_Base)model).IsPlayingDirection), "the end of the pose", 10);
            Assert.True(player.InGame(() => model.m_targetLegacyAnim!.IsClipPlaying("equip_010")), "back to the pose before");
            // The weapon is changed at the end of a round, so the first victory is played unarmed
            // and the second with the sword. The bow is in hand for the silent plays after the
            // loop.
            Built(player.InGame(() => Change(look => (look.weaponKind, look.weaponId) = (weapon, 1))));
        }

        // All three plays fall in one InGame call. The second is refused because the first is
        // running, but asking for a new build in between lets the third start at once, without
        // waiting for Built.
        Assert.Equal([true, false, true], player.InGame(() =>
        {
            var equip = (Game_Chara_Equip_Base)model;
            var (first, second) = (equip.PlaySilent(true), equip.PlaySilent(true));
            Change(look => look.helmId = 0);
            return new[] { first, second, equip.PlaySilent(true) };
        }));
    }

    [Fact]
    public void Weapons_chosen_on_the_equipment_screen_go_to_their_hands_and_the_knights_helm_covers_head_and_hair()
    {
        var player = Start(Save.Late);
        // The items are given to the stored user before Enter, so the client comes into the game
        // with them.
        player.World.Change(player.Profile, user =>
        {
            user.GiveItem(20040001);
            user.GiveItem(20060001);
            user.GiveItem(20010002);
        });
        player.Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        foreach (var (weapon, hands) in new[]
            { ("橡木短弓", "eWEAPON D_L_hand"), ("雙子短刀", "eWEAPON D_weapon, eSHIELD D_L_hand"), ("秘銀葉劍", "eWEAPON D_weapon") })
        {
            player.Tap("武器").Sees("武器選擇").Tap(weapon).Tap("確定").Sees("戰力");
            // The new weapon is polled for, as the model is rebuilt after the tap. This journey
            // has no Stage, so Hung must be given the screen's model and cannot use the static
            // one.
            player.Until(() => player.InGame(() => Equipped() is var shown && shown != null && shown.IsLoaded() && !shown.IsLoadReserve()
                && Hung(shown, eModelKind.eWEAPON, eModelKind.eSHIELD) == hands), $"{weapon} in {hands}", 10);
        }

        player.Tap("VisualMode").Sees("外觀裝備").Seconds(0.5f);
        // The helm's slot is found by its button object among the things that can be tapped. A
        // slot that is covered or has no point makes the lookup fail here rather than tap
        // something else.
        var helm = player.InGame(() => OnScreen.Tappables().Find(thing =>
            thing.Target == Scenes.Find<EquipmentList>()!.m_vMainEquipListItem[(int)EEquipPart.eHELM].m_sSelectButton.Owner)!.Point!.Value);
        // The height is turned over between the found point and the tap: on a screen 720 high, a
        // point at 500 is tapped at 220.
        player.Tap((int)helm.X, (int)MathF.Round(player.InGame(() => Display.Height) - helm.Y)).Sees("頭部裝備選擇").Tap("騎士頭盔").Tap("確定").Sees("外觀裝備");
        player.Until(() => player.InGame(() => Equipped() is var shown && shown != null && shown.IsLoaded()
            && Hung(shown, eModelKind.eHEAD, eModelKind.eHAIR, eModelKind.eHELM) == "eHELM D_Head"), "the helm alone on the head", 10);
    }

    /// <summary>
    /// Null while no model hangs below the root; the equipment screen itself must be open, or the
    /// lookup throws.
    /// </summary>
    static Game_Chara_Equip_Base? Equipped() => Scenes.Find<EquipmentModel>()!.m_trRoot.GetBelow<Game_Chara_Equip_Base>();

    /// <summary>
    /// Lists the filled slots in the order asked for, each with the node it hangs from, as in
    /// "eWEAPON D_weapon, eSHIELD D_L_hand". With no slot filled the answer is an empty string.
    /// </summary>
    static string Hung(Game_Chara_Base chara, params eModelKind[] slots) => string.Join(", ",
        slots.Where(slot => chara.GetPartsObject(slot) != null).Select(slot => $"{slot} {chara.GetPartsObject(slot)!.Parent!.Name}"));

    [Fact]
    public void A_tap_on_the_training_model_performs_its_victory_and_again_after_paging_to_another_member_and_back()
    {
        var player = Enter(Save.Late).OpenMenu("隊伍").Sees("編成隊伍").Tap("培養").Sees("キャラ育成").Seconds(0.4f);
        var first = player.InGame(() => Scenes.Find<TrainingManager>()!.SelectMember!.DF);
        // The second round repeats the checks after paging away and back, which must leave the
        // model able to perform again.
        for (var round = 0; round < 2; round++)
        {
            player.Until(() => player.InGame(() => Trained() is var model && model != null && model.IsLoaded() && !model.IsLoadReserve()), "the model");
            var voices = player.InGame(Voices);
            player.Tap("Touch").Until(() => player.InGame(() => Trained()!.m_targetLegacyAnim!.IsClipPlaying("b_victory")), "the victory pose", 20);
            Assert.NotEmpty(player.Frames(2).InGame(Voices).Except(voices));
            // Read from the training model directly, because Face looks at the static model, which
            // this journey does not set.
            Assert.Equal(0.75f, player.InGame(() => ModelNodes.FirstChildRenderer(Trained()!.GetPartsObject(eModelKind.eHEAD)!)!.Material
                .GetFloat("_MouthOffsetY")));
            player.Until(() => player.InGame(() => !Trained()!.IsPlayingDirection), "the end of the pose", 10);

            // The wait is for the selected member only; the model that goes with it is awaited at
            // the top of the next round.
            player.Tap("NextChara").Seconds(0.5f).Tap("PrevChara")
                .Until(() => player.InGame(() => Scenes.Find<TrainingManager>()!.SelectMember!.DF) == first, "the first member again");
        }
    }

    /// <summary>
    /// Looked up anew at each call, so that a model exchanged by paging is not held on to.
    /// </summary>
    static Game_Chara_Equip_Base? Trained() => Scenes.Find<TrainingManager>()!.m_sModel.Owner.GetBelow<Game_Chara_Equip_Base>();

    [Fact]
    public void A_girl_in_the_academy_uniform_is_drawn_in_the_skirt_of_her_own_body()
    {
        var player = Stage();
        // The equipment record holds the ID of one owned item, so the inventory is searched for
        // that item to learn its kind. An item not found gives null and fails the comparison.
        var worn = player.InGame(() =>
        {
            var state = GameStateManager.Instance;
            var armour = state.sParty!.GetMember(1)!.EQU.BD;
            return state.Inventory.AllAndContainer.Find(item => item.ID == armour)?.DF;
        });
        Assert.Equal(TutorialBattle.SchoolUniform, worn);

        player.InGame(() => model.MakeCharaObject(GameStateManager.GetPlayerCharaMakeData()!, springFlag: true));
        // Body 0 has a path for each race: the quick-change journey expects the male one, this one
        // the female. Comparing meshes tells the two apart.
        Assert.True(Built(player).InGame(() => Shows(eModelKind.eBODY, GetBodyPath(0, eRaceKind.Human_Female))), "the girls' uniform");
    }

    [Fact]
    public void The_hub_model_holds_its_book_only_while_reading_and_a_quality_aura_needs_its_range()
    {
        var player = Stage().InGame(() =>
        {
            // The look asks for a sword on purpose: the second answer below must be false, as the
            // hub model leaves the weapon slot empty.
            model = Game_Chara_Base.MakeMenuChara_Player(Girl(look => (look.weaponKind, look.weaponId) = (EWeaponKind.eSWORD, 1)), false);
            model.Owner.SetParent(Scenes.Find("Stage"));
        });
        Built(player);
        Assert.Equal((true, false), player.InGame(() => (Holds("tool_book"), model.GetPartsObject(eModelKind.eWEAPON) != null)));

        player.InGame(() => ((Game_Chara_MenuUI_Base)model).SetAnime(2)).Frames(1);
        Assert.False(player.InGame(() => Holds("tool_book")));
        Assert.True(player.InGame(() => model.m_targetLegacyAnim!.IsClipPlaying(CharaPoses.Hub[2])));

        // Grade A must add no aura and grade S exactly one. The children are counted within the
        // same call, since a frame later the component that made them is gone, as the last check
        // shows.
        Assert.Equal([0, 1], player.InGame(() => new[] { EQuality.eA, EQuality.eS }.Select(quality =>
        {
            var holder = new SceneObject("Holder");
            holder.SetParent(Scenes.Find("Stage"));
            holder.Add<Game_Chara_QualityEffect>().SetEffect(quality);
            return holder.Children.Count(child => child.Name.EndsWith(EffectDefine.sraEFFECT_FILE[(int)eEffectKind.Aura_0000]));
        }).ToArray()));
        Assert.Empty(player.Frames(1).InGame(() => Scenes.FindAll<Game_Chara_QualityEffect>().Select(effect => effect.Owner.Path).ToArray()));
    }

    [Fact]
    public void Nightfall_shifts_the_colours_of_the_picture_and_fades_the_lamps_in()
    {
        var player = Enter().Travel(1);
        player.InGame(() => { Game_Sunlight_TimeManager.DayTime = 180; }).Seconds(2);
        var noon = player.InGame(() => Scenes.Find<CameraColorControl>()!.GetNowParam());
        // Checked first, because Assert.All passes on an empty list and would prove nothing if no
        // lamp were found.
        Assert.NotEmpty(player.InGame(Lamps));
        Assert.All(player.InGame(Lamps), alpha => Assert.Equal(0, alpha));

        player.InGame(() => { Game_Sunlight_TimeManager.DayTime = 315; }).Seconds(0.5f);
        // Half a second into the change, the brightest lamp is taken as the measure. After 2 more
        // seconds even the dimmest must exceed it, and the range for dusk shows that the fade was
        // then under way, neither unstarted nor finished.
        var dusk = player.InGame(Lamps).Max();
        player.Seconds(2);
        Assert.All(player.InGame(Lamps), alpha => Assert.True(alpha > dusk, "a lamp brightens"));
        Assert.InRange(dusk, 0.005f, 0.9f);
        Assert.NotEqual(noon, player.InGame(() => Scenes.Find<CameraColorControl>()!.GetNowParam()));
    }

    [Fact]
    public void Mining_and_reading_the_map_show_their_props_in_the_hand_and_clear_them_away()
    {
        Player[] players = [Enter(Save.Late), Playtest.Player(2).Enter()];
        // The request for a shared room has to be made before Travel, so that the two members meet
        // in one.
        foreach (var member in players)
            member.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        var (miner, watcher) = (players[0], players[1]);
        // The number is read on the miner's client and then serves as the key to the miner's
        // figure on the watcher's.
        var minerId = miner.InGame(() => RealtimeView_MultiPlay.PlayerID);
        watcher.Until(() => watcher.InGame(() => RealtimeView_MultiPlay.CharaList.ContainsKey(minerId)), "the miner to join the room");

        miner.Walk(-15, -10).Walk("Stone").Tap("開採");
        miner.Until(() => miner.InGame(() => Prop(Scenes.Find<Game_Chara_MA_Player>()!, "tool")), "the pickaxe in the hand", 10);
        miner.Until(() => miner.InGame(() => !Prop(Scenes.Find<Game_Chara_MA_Player>()!, "tool")), "the pickaxe to go", 20);

        // The map is opened only once the miner may move again, with a second to spare after the
        // mining.
        miner.Until(() => miner.InGame(() => Game_Manager.AllowsMoving()), "the miner to be free").Seconds(1);
        miner.Tap("地圖").Until(() => miner.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map");
        // The map is looked for on the watcher's client, so this proves that the prop reaches
        // other members. The figure can still be null while the entry already exists, hence the
        // check before Prop.
        watcher.Until(() => watcher.InGame(() => RealtimeView_MultiPlay.CharaList[minerId].CharaMA is var model && model != null
            && Prop(model, "Map")), "the map in the other member's hand", 10);
        miner.Tap("Back");
        watcher.Until(() => watcher.InGame(() => !Prop(RealtimeView_MultiPlay.CharaList[minerId].CharaMA!, "Map")), "the map to be put away", 10);
    }

    /// <summary>
    /// Asks for a node that is active as well as present, unlike Holds, so a prop that is merely
    /// hidden counts as put away.
    /// </summary>
    static bool Prop(Game_Chara_Base chara, string name) => chara.Owner.FindBelow(node => node.Name.StartsWith(name) && node.IsActiveInHierarchy) != null;

    /// <summary>How brightly each lamp shines; 0 for one that is not drawn.</summary>
    static float[] Lamps() =>
    [
        .. Scenes.FindAll<FX_GameTime_Color>(includeInactive: true).Select(lamp => lamp.Owner.Get<Renderer>()!)
            .Select(lamp => lamp.Enabled ? lamp.Material.Color.A : 0),
    ];

    /// <summary>
    /// Effects and Model are siblings below the stage, which is why journeys reach the effects
    /// through the model's parent. The first build is finished before the player is returned.
    /// </summary>
    Player Stage() => Built(Enter(Save.Early).InGame(() =>
    {
        var stage = new SceneObject("Stage");
        stage.AddChild("Effects");
        model = stage.AddChild("Model").Add<Game_Chara_Base>();
        model.MakeCharaObject(Girl(_ => { }), springFlag: true);
    }));

    /// <summary>
    /// One more frame passes after loading before anything is read. It waits on whichever model the
    /// static field holds at the time.
    /// </summary>
    static Player Built(Player player) => player.Until(() => player.InGame(() => model.IsLoaded()), "the model").Frames(1);

    /// <summary>
    /// Both hands are set in one build, with weapon number 1 of the kind; 0 for the shield asks for
    /// none.
    /// </summary>
    static string Arm(Player player, EWeaponKind kind, int shield) =>
        Built(player.InGame(() => Change(look => (look.weaponKind, look.weaponId, look.shieldId) = (kind, 1, shield))))
            .InGame(() => Hung(eModelKind.eWEAPON, eModelKind.eSHIELD));

    /// <summary>
    /// Makes a fresh look on each call and lets the caller alter it, so whatever a change does not
    /// name returns to these values.
    /// </summary>
    static MakeCharaData Girl(Action<MakeCharaData> change)
    {
        var look = new MakeCharaData
            { charaId = 2, headId = 2, bodyId = 2, eyeId = 1, eyeColor = 5, hairId = 1, hairColor = 2, skinColor = 1 };
        change(look);
        return look;
    }

    /// <summary>
    /// Asks for a whole new build and returns without waiting; callers that read parts go through
    /// Built first.
    /// </summary>
    static void Change(Action<MakeCharaData> change) => model.MakeCharaObject(Girl(change));

    static string Hung(params eModelKind[] slots) => string.Join(", ",
        slots.Where(slot => model.GetPartsObject(slot) != null).Select(slot => $"{slot} {model.GetPartsObject(slot)!.Parent!.Name}"));

    /// <summary>Whether a part is drawn with the mesh of the bundle at the path.</summary>
    static bool Shows(eModelKind slot, string path) => AssetBundleManager.Get(path) is [SceneObject template, ..]
        && ModelNodes.FirstChildRenderer(model.GetPartsObject(slot)!) is MeshRenderer part
        && ModelNodes.FirstChildRenderer(template) is MeshRenderer original && part.Mesh == original.Mesh;

    /// <summary>
    /// Reads the material of the head part, so it needs a built model whose head is not replaced by
    /// a helm.
    /// </summary>
    static float Face(string offset) =>
        ModelNodes.FirstChildRenderer(model.GetPartsObject(eModelKind.eHEAD)!)!.Material.GetFloat(offset);

    /// <summary>The sounds that play once, each told by its identity.</summary>
    static int[] Voices() =>
    [
        .. Sound_Manager.GetInst().Owner.GetAllBelow<Sound_OneShot>().Where(sound => sound is not Sound_Loop)
            .Select(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode),
    ];

    /// <summary>
    /// Matches the beginning of a node's name, so "tool" would also find "tool_book".
    /// </summary>
    static bool Holds(string prop) => model.Owner.FindBelow(node => node.Name.StartsWith(prop)) != null;
}
