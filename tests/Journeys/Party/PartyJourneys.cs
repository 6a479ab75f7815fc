/*
 * Drives a player through the party, formation, equipment, training and skill windows and checks
 * what the screens show against what the world has stored. A test gets its player from Enter, or
 * from Start when the saved profile has to be changed before entering, then taps by label, object
 * name or screen point. Values inside the client are read through InGame, and the saved result
 * through Stored. As a tap takes effect some frames later, the tests wait with Sees, Until or
 * Seconds before they compare. The helpers between and after the tests find a slot or row in the
 * scene, turn it into a screen point and tap that, or read one figure back.
 */
namespace Greenvine.Journeys.Party;

/// <summary>
/// Reads and calls placed in one InGame lambda happen together, with no waiting step between them;
/// several tests rely on this to catch a state before its animation moves on. A value that depends
/// on a request or on a clip is waited for with Until instead.
/// </summary>
public sealed class PartyJourneys : Journey
{
    /// <summary>
    /// Knight is a character's DF, as held by formation slots and party members; the numbers below
    /// are item DFs. Several of them are paired with a label that the tests tap, such as Hammer
    /// with 碎岩大錘 and BurstFruit with 爆裂果, so a number and its label have to be changed together.
    /// </summary>
    const int Knight = 10;
    const int Hammer = 20020001;
    const int Shield = 20120001;
    const int BurstFruit = 10350001;
    const int SpikyFruit = 10200001;
    const int Beret = 30010001;
    const int KnightHelm = 30010003;

    // The member's model is drawn in front of the widgets of its screen, where a weapon held out reaches over the arrows that page
    // through the members: the arrows are drawn in front of every part of every member's model.
    [Theory]
    [InlineData("Equip", "戰力")]
    [InlineData("培養", "キャラ育成")]
    public void The_arrows_that_page_through_the_members_are_drawn_over_every_members_model(string button, string screen)
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍").Tap(button).Sees(screen);
        var members = player.InGame(() => GameStateManager.GetPartyCharaDataList().Count);
        // The check comes before the tap on PrevChara, so the first pass measures the member the
        // screen opened on, and one tap per pass brings up the next.
        for (var member = 0; member < members; member++)
        {
            // Renderers are measured only once the character is loaded and has no further load
            // reserved. Without this wait the queues could be those of the member shown before, or
            // of a model still lacking parts.
            player.Until(() => player.InGame(() => Model().Owner.GetBelow<Game_Chara_Equip_Base>() is var chara && chara != null && chara.IsLoaded()
                && !chara.IsLoadReserve()), "the model", 10).Frames(2);
            // The lowest queue among the arrows is set against the highest in the model, so one
            // pair of numbers covers each arrow against each part. A renderer without a queue of
            // its own counts as 0, and the appended 0 keeps Max from throwing when there are no
            // renderers.
            var (arrows, model) = player.InGame(() => (Pages().Select(page => Panel.Around(page)!.RenderQueue).Min(),
                Model().m_trScaleRoot.GetAllBelow<Renderer>().Select(renderer => renderer.RenderQueue ?? 0).Append(0).Max()));
            Assert.True(arrows > model, $"Member {member + 1}: the arrows are drawn at {arrows}, the model at {model}.");
            player.Tap("PrevChara");
        }

        // Gives null both when the equipment screen is not found and when it is found but not
        // active in the hierarchy. Model and Pages take null to mean that the training screen is
        // the one open, which lets one test body serve both rows of data.
        static EquipmentManager? Equipment() => Scenes.Find<EquipmentManager>() is var equipment && equipment != null
            && equipment.Owner.IsActiveInHierarchy ? equipment : null;

        static EquipmentModel Model() => Equipment() is var equipment && equipment != null ? equipment.m_sModel : Scenes.Find<TrainingManager>()!.m_sModel;

        static SceneObject[] Pages() => Equipment() is var equipment && equipment != null ? equipment.m_agoPage : Scenes.Find<TrainingManager>()!.m_agoPage;
    }

    // The arrows that page through the members stand beside the member's model, in the middle column, however wide the window: as far
    // apart in a 21:9 window as at 16:9, each as far from the middle as the other.
    [Theory]
    [InlineData("Equip", "戰力")]
    [InlineData("培養", "キャラ育成")]
    public void The_arrows_that_page_through_the_members_keep_beside_the_model_in_a_wider_window(string button, string screen)
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍").Tap(button).Sees(screen).Seconds(1);
        (float Left, float Right) Arrows() => player.InGame(() =>
        {
            // Found and tested inside the lambda on each call, because the same measurement serves
            // the equipment and the training screen.
            var equipment = Scenes.Find<EquipmentManager>();
            var pages = equipment != null && equipment.Owner.IsActiveInHierarchy ? equipment.m_agoPage : Scenes.Find<TrainingManager>()!.m_agoPage;
            // Both arrows are measured in the space of the stage that holds them, not in window
            // pixels, so that the figures taken at two window sizes can be compared directly.
            var stage = pages[0].Parent!.Parent!;
            var (left, right) = (pages[0].Get<Widget>()!.BoxIn(stage), pages[1].Get<Widget>()!.BoxIn(stage));
            var drawn = stage.Get<Widget>();
            // A stage without a widget has no box to take a centre from; its own origin then
            // counts as the middle.
            var middle = drawn != null ? drawn.LocalBox.Center.X : 0;
            // Both distances come out positive when the arrows stand on either side: with the
            // middle at 0 and centres at -200 and 200 the result is (200, 200). An arrow on the
            // wrong side would give a negative number.
            return (middle - left.Center.X, right.Center.X - middle);
        });
        var standard = Arrows();
        // 2560 by 1080 is the wide case. The frames after it give the layout time to settle before
        // the arrows are measured again.
        player.Resize(2560, 1080).Frames(15);
        var wide = Arrows();
        // The window goes back to 1280 by 720 before the comparison, so a failed assertion does
        // not leave it wide.
        player.Resize(1280, 720).Frames(2);

        // Each side may differ by less than 2 stage units between the two windows, which leaves
        // room for rounding in the layout.
        Assert.True(Math.Abs(wide.Left - standard.Left) < 2 && Math.Abs(wide.Right - standard.Right) < 2,
            $"The arrows stand {wide} from the stage's middle at 21:9, {standard} at 16:9.");
    }

    [Fact]
    public void The_formation_is_edited_by_taps_and_the_new_leader_heads_the_party()
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍").Tap("編成成員").Sees("請選擇要變更的位置或角色").Seconds(0.5f);
        // Taken in slot order before anything is tapped, so before[0] is the old leader and
        // before[1] the member about to be replaced.
        var before = player.Stored.Party.Formation.OrderBy(slot => slot.NO).Select(slot => slot.DF).ToArray();
        // Each card names whom it shows; the player's own character goes by the player's name.
        player.Sees(player.InGame(() => GameStateManager.Instance.UserName)).Sees("艾莉絲");

        // The slot tapped first becomes the target, and the row tapped next fills it. Formation
        // counts from 0, so slot 2 is read at index 1.
        TapSlot(player, 2).Sees("請選擇要變更的位置或角色");
        TapRow(player, Knight);
        player.Until(() => Formation(player)[1] == Knight, "the knight in slot 2");
        // The member he replaces has to be out of the formation altogether, not moved to another
        // slot.
        Assert.DoesNotContain(before[1], Formation(player));

        // With one slot selected, a tap on a second one swaps the two. If the party stood as A, B,
        // C, D, it is A, Knight, C, D after the row was tapped and Knight, A, C, D after these
        // taps, which is why the old leader is then looked for at index 1.
        TapSlot(player, 1);
        TapSlot(player, 2);
        player.Until(() => Formation(player)[0] == Knight, "the knight to lead");
        Assert.Equal(before[0], Formation(player)[1]);

        // Index 1 among the Remove buttons belongs to slot 3, just as index 2 empties slot 4 in
        // the test of the leader's moves.
        player.Tap("Remove", 1);
        player.Until(() => player.Stored.Party.Formation.Count == 3, "slot 3 to empty");
        // An emptied slot has no entry in the stored formation at all, and the slots after it keep
        // their numbers instead of moving up.
        Assert.DoesNotContain(player.Stored.Party.Formation, slot => slot.NO == 3);

        player.Tap("Back").Sees("編成隊伍").Sees("艾莉絲").Sees("隊長");
        // The leader is looked up by the role text that the panel shows, not by its position. If
        // no panel carries the text, or the one that does has no member, the result is 0, and the
        // assertion fails with that number instead of an exception.
        Assert.Equal(Knight, player.InGame(() => Scenes.FindAll<PartyEditMemberInfo>().Where(info => info.m_sRoleName.Text == "隊長")
            .Select(info => info.Info?.DF ?? 0).FirstOrDefault()));
        player.Tap("Back").StopsSeeing("編成隊伍");
        Assert.False(player.InGame(() => Game_UI_Common.Party.Owner.IsActive));

        // The screens could show the new leader while the world still used the old one, so the
        // character that stands in the field after travelling is checked as well.
        player.Travel(1);
        Assert.Equal(Knight, player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetMakeCharaData().charaId));
    }

    [Fact]
    public void A_two_handed_weapon_takes_the_shield_and_the_model_turns_and_zooms()
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
        {
            // The shield has to be both moved to the equipped storage and named in WL, since the
            // change is made directly on the profile and not through the equipment screen. It is
            // done before entering, so the hero arrives with that hand filled.
            var shield = user.GiveItem(Shield);
            shield.MoveTo(EStorageKind.eEQUIP, 1);
            user.Party.Hero.Equipment.WL = shield.ID;
        });
        player.Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");

        player.Tap("武器").Sees("武器選擇").Seconds(0.5f);

        // The chosen skill row's ring lies clear of the tabs above the list, as drawn.
        var faults = player.Layout().Where(fault => fault.Contains("EquipmentSkillList", StringComparison.Ordinal)).ToArray();
        Assert.True(faults.Length == 0, string.Join('\n', faults));

        player.Tap("碎岩大錘").Seconds(0.5f);
        // The hammer is only chosen at this point, not confirmed. The screen must already compare
        // it with what is worn, with at least one value marked as falling, and the model must
        // already hold it.
        Assert.True(player.InGame(() => Scenes.FindAll<EquipmentParam>().Exists(row => row.m_sDownMark!.IsActiveInHierarchy)));
        Assert.Equal(EWeaponKind.eHAMMER, player.InGame(() => Scenes.Find<EquipmentModel>()!.MakeCharaData!.weaponKind));

        player.Tap("確定").Sees("戰力").Seconds(0.5f);
        var hero = player.Stored.Party.Hero;
        // Confirming has to change both hands in one go: WR names the hammer's inventory entry,
        // and WL drops to 0, the value of an empty slot. The 0L matches the long type of the
        // inventory IDs.
        Assert.Equal((Hammer, 0L), (player.Stored.Inventory.Find(hero.Equipment.WR)!.DF, hero.Equipment.WL));
        // While the two-handed weapon is worn, the second entry of the main slots must refuse
        // equipment, or a shield could be put back beside it.
        Assert.False(player.InGame(() => Scenes.Find<EquipmentList>()!.m_vMainEquipListItem[1].EnableEquip));

        // The drag runs 80 pixels to the left in 10 steps, and this direction is expected to give
        // a positive angle. Turn and zoom are read together afterwards, so neither may undo the
        // other.
        player.Drag(674, 400, 594, 400, 10).Wheel(2).Seconds(0.2f);
        var (angle, scale) = (player.InGame(() => Scenes.Find<EquipmentModel>()!.Angle), player.InGame(() => Scenes.Find<EquipmentModel>()!.Scale));
        Assert.True(angle > 5, $"turned by {angle}");
        // The wheel brings it nearer, as far as the figure stays whole on its stage between the lists.
        Assert.InRange(scale, 1.01f, 1.5f);

        player.Tap("Back").Sees("編成隊伍");
    }

    /// <summary>A chosen equipment sent again puts it back on, and the model tries one piece on without wearing it.</summary>
    [Fact]
    public void The_equipment_chosen_last_is_sent_again_on_a_good_answer_and_the_model_tries_a_piece_on()
    {
        var player = Start(Save.Late);
        player.Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        // Both worn and the hammer below are IDs of inventory entries, not DFs. The DF is looked
        // up through the inventory where the kind of item matters.
        var worn = player.Stored.Party.Hero.Equipment.WR;
        player.Tap("武器").Sees("武器選擇").Seconds(0.5f).Tap("碎岩大錘").Seconds(0.5f).Tap("確定").Sees("戰力").Seconds(0.5f);
        var hammer = player.Stored.Party.Hero.Equipment.WR;
        Assert.Equal(Hammer, player.Stored.Inventory.Find(hammer)!.DF);

        // The old weapon goes back on behind the screen; a refusal sends nothing, a good answer the choice once more.
        player.World.Change(player.Profile, user => user.Party.Hero.Equipment.WR = worn);
        // A request sent by mistake needs time to arrive, so a second passes before the stored
        // weapon is found unchanged. Comparing at once would prove nothing.
        player.InGame(() => Scenes.Find<EquipmentManager>()!.UpdateVisual(new ResponseDataCommon { ERR = 3 })).Seconds(1);
        Assert.Equal(worn, player.Stored.Party.Hero.Equipment.WR);
        player.InGame(() => Scenes.Find<EquipmentManager>()!.UpdateVisual(new ResponseDataCommon { ERR = 0 }));
        player.Until(() => player.Stored.Party.Hero.Equipment.WR == hammer, "the hammer sent again").Seconds(1);
        Assert.Equal(EWeaponKind.eHAMMER, player.InGame(() => Scenes.Find<EquipmentModel>()!.MakeCharaData!.weaponKind));

        // A bow in the weapon slot, a helm on the head and then nothing, and an accessory that the model does not show.
        var tried = player.InGame(() =>
        {
            var model = Scenes.Find<EquipmentModel>()!;
            var items = GameStateManager.Instance.Inventory.All;
            var bow = items.First(item => MasterData.Item.Load(item.DF) is { WPN_KIND: EWeaponKind.eBOW });
            // The helm must have a model number above 0, because a bare head is expected to read
            // as 0 and the two could not be told apart otherwise.
            var helm = items.First(item => MasterData.Item.Load(item.DF) is { CATEG: (int)ECategory.eHELM, MDL: > 0 });
            // Face and back accessories are left out, as the piece tried here has to be one that
            // leaves the model's data unchanged.
            var ring = items.First(item => MasterData.Item.Load(item.DF) is { CATEG: (int)ECategory.eACCESSORY } master
                && master.GEN != (int)ESubCategory.eFACE && master.GEN != (int)ESubCategory.eBACK);
            model.Init((int)EEquipPart.eWEAPON, bow);
            // Each result is cloned before the next Init, so that a later try cannot alter what an
            // earlier one gave. The last result is read before anything else is tried and needs no
            // clone.
            var withBow = model.RequestedCharaData!.Clone();
            model.Init((int)EEquipPart.eHELM, helm);
            var helmed = model.RequestedCharaData!.Clone();
            model.Init((int)EEquipPart.eHELM, null);
            var bare = model.RequestedCharaData!.Clone();
            model.Init((int)EEquipPart.eACC1, ring);
            var ringed = model.RequestedCharaData!;
            // The tries build on one another: the bow must still be held with the helm on, after
            // the helm is taken off and after the accessory. Unchanged puts the accessory's checks
            // into one flag, comparing both accessory IDs with the state just before it.
            return (Bow: MasterData.Item.Load(bow.DF)!.MDL, withBow.weaponId, withBow.weaponKind, Helm: MasterData.Item.Load(helm.DF)!.MDL,
                helmed.helmId, HelmKept: helmed.weaponKind, BareHelm: bare.helmId,
                Unchanged: ringed.accId1 == bare.accId1 && ringed.accId2 == bare.accId2 && ringed.helmId == 0 && ringed.weaponKind == EWeaponKind.eBOW);
        });
        Assert.Equal((tried.Bow, EWeaponKind.eBOW), (tried.weaponId, tried.weaponKind));
        Assert.Equal((tried.Helm, EWeaponKind.eBOW), (tried.helmId, tried.HelmKept));
        Assert.Equal((0, true), (tried.BareHelm, tried.Unchanged));
        // Trying on wears nothing.
        Assert.Equal(hammer, player.Stored.Party.Hero.Equipment.WR);
    }

    [Fact]
    public void Each_slot_offers_only_pieces_of_its_own_kind_and_the_worn_weapon_is_no_shield()
    {
        var player = Start(Save.Late);
        // A shield is put into the bag first, so that the shield list has something to offer.
        player.World.Change(player.Profile, user => user.GiveItem(Shield));
        player.Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");

        foreach (var (slot, title, category) in new[] { ("盾", "盾選擇", ECategory.eSHIELD), ("頭部", "頭部裝備選擇", ECategory.eHELM) })
        {
            player.Tap(slot).Sees(title).Seconds(0.5f);
            var offered = player.InGame(() => Scenes.Find<EquipmentSelect>()!.DispList.Select(item => ((ECategory)item.CATEG, item.DF)).ToList());
            // Assert.All passes on an empty list, so at least one piece of the right kind is
            // required before the rest are checked.
            Assert.Contains(offered, item => item.Item1 == category);
            Assert.All(offered, item => Assert.Equal(category, item.Item1));
            player.Tap("Back").Sees("戰力");
        }
    }

    [Fact]
    public void In_the_formation_only_members_wear_a_roles_frame_also_when_the_list_scrolls_its_rows_round()
    {
        var player = Enter().OpenMenu("隊伍").Tap("編成成員").Sees("請選擇要變更的位置或角色").Seconds(0.5f);
        // The first pass looks at the rows as the list opens, the second after a drag to the left
        // has given rows to other characters. A row that kept the frame of the character it showed
        // before would be caught there.
        for (var scrolled = 0; scrolled < 2; scrolled++)
        {
            // A row is wrong in either direction: a frame on a character outside the formation, or
            // no frame on one inside it. Rows that are inactive or hold no character are passed
            // over.
            var wrong = player.InGame(() => Scenes.FindAll<PartyEditFormationTarget>().Where(row => row.Owner.IsActiveInHierarchy && row.Info != null)
                .Where(row => row.m_sRoleFrame.Owner.IsActiveInHierarchy != GameStateManager.Instance.sParty.FRM.Exists(slot => slot.DF == row.Info!.DF))
                .Select(row => row.Info!.DF).ToList());
            Assert.Empty(wrong);
            player.Drag(1100, 480, 200, 480, 10).Seconds(0.5f);
        }
    }

    [Fact]
    public void A_members_model_and_its_longest_weapon_stand_below_the_level_line_of_its_panel()
    {
        var player = Enter().OpenMenu("隊伍").Tap("編成成員").Sees("請選擇要變更的位置或角色").Seconds(0.5f);
        // The knight is put into the party so that his model, with the weapon he holds, is among
        // those measured.
        TapSlot(player, 2);
        TapRow(player, Knight);
        player.Until(() => Formation(player)[1] == Knight, "the knight in slot 2");
        player.Tap("Back").Sees("編成隊伍").Seconds(1);

        var crossing = player.InGame(() => Scenes.FindAll<PartyEditMemberInfo>().Where(info => info.Info != null).Select(info =>
        {
            // World space is shared by the text and the models, so the lower edge of the level
            // line can be compared directly with the top of a mesh.
            var line = Widget.On(info.m_sLevel.Owner).WorldBox;
            // The highest edge among the bounds of the active meshes counts, weapons below the
            // model's root included. A panel without such a mesh gives float.MinValue, as Max
            // would throw on an empty sequence.
            var top = info.m_trModelRoot.GetAllBelow<MeshRenderer>().Where(mesh => mesh.IsActiveAndEnabled)
                .Select(mesh => mesh.Bounds.Max.Y).DefaultIfEmpty(float.MinValue).Max();
            return (info.Info!.DF, top, line.Min.Y);
        }).ToList());
        // float.MinValue lies below any line, so a panel whose model is missing would pass the
        // height check. Requiring four real heights first rules that out.
        Assert.Equal(4, crossing.Count(member => member.top > float.MinValue));
        // Item3 is the lower edge of the level line, and the model has to stay strictly under it.
        Assert.All(crossing, member => Assert.True(member.top < member.Item3, $"{member.DF}'s model reaches {member.top}, over the line at {member.Item3}"));
    }

    [Fact]
    public void Sub_equipment_raises_the_power_and_an_appearance_helm_changes_the_look_alone()
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
        {
            user.GiveItem(Beret);
            user.GiveItem(KnightHelm);
        });
        player.Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        // Read before the sub-equipment goes on, as the figure that the later one must exceed.
        var power = Power(player);

        player.Tap("TabeSUB").Sees("已裝備").Tap("01").Sees("選擇副裝備").Seconds(0.5f);
        // The picker may open with the beret outside its visible part, so the list is dragged
        // upwards until the name can be tapped.
        while (!player.CanTap("學園貝雷帽"))
            player.Drag(250, 600, 250, 200, 6).Seconds(0.5f);
        player.Tap("學園貝雷帽").Tap("確定");
        // The stored count is waited for first, then the main view; the half second after it gives
        // the power text time to change before it is read.
        player.Until(() => player.Stored.Party.Hero.SubEquipment.Count == 1, "the sub-equipment").Sees("戰力").Seconds(0.5f);
        Assert.True(Power(player) > power, $"power {Power(player)} after {power}");

        player.Tap("TabeMAIN").Sees("戰力");
        // Taken after the beret is on, so that the appearance helm is the only thing that changes
        // between this reading and the later ones.
        var stats = Stats(player);
        player.Tap("VisualMode").Sees("外觀裝備").Seconds(0.5f);
        // The helm slot has no label of its own to tap here, so its button is taken from the list
        // by its part number and turned into a screen point.
        TapAt(player, player.InGame(() => Point(Scenes.Find<EquipmentList>()!.m_vMainEquipListItem[(int)EEquipPart.eHELM].m_sSelectButton.Owner)));
        player.Sees("頭部裝備選擇").Tap("騎士頭盔").Tap("確定");
        player.Until(() => player.Stored.Party.Hero.Outfit.HD != 0, "the appearance helm").Sees("外觀裝備").Seconds(0.5f);
        // Putting on an appearance piece also switches its display on. The stored flag is kept
        // apart from the piece itself, which the tap on VisualeHELM below relies on.
        Assert.Equal(1, player.Stored.Party.Hero.OutfitShown[(int)EEquipVisualPart.eHELM]);
        // 3 is the helmId that the model carries with the knight's helm on. The same number must
        // be gone once the helm is hidden, while the stats stay equal in both cases.
        Assert.Equal(3, HelmModel(player));
        Assert.Equal(stats, Stats(player));

        player.Tap("VisualeHELM");
        player.Until(() => player.Stored.Party.Hero.OutfitShown[(int)EEquipVisualPart.eHELM] == 0, "the helm to be hidden").Seconds(0.5f);
        Assert.NotEqual(3, HelmModel(player));
        Assert.Equal(stats, Stats(player));
    }

    [Fact]
    public void Every_equipment_slot_lies_clear_of_its_window_edge()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力").Seconds(0.5f);

        var outside = player.InGame(() =>
        {
            var list = Scenes.Find<EquipmentManager>()!.m_sEquipList;
            var window = list.Owner.Parent!;
            // Within the window's brass edge, which is about 16 units wide.
            var inner = Widget.On(window).BoxIn(window).Grown(new Vector2(-16));
            return list.m_vMainEquipListItem.Select(entry => Widget.On(entry.m_sData!.Owner).BoxIn(window))
                .Where(cell => inner.Intersect(cell) != cell).Select(cell => cell.ToString()).ToList();
        });
        Assert.Empty(outside);
    }

    [Fact]
    public void The_skill_list_brings_the_chosen_equipment_s_row_to_the_top_of_its_view()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");

        // Each piece the character wears, chosen as the equipment picker chooses it, stands where the list's first row stands at rest.
        var misplaced = player.InGame(() =>
        {
            var skills = Scenes.Find<EquipmentSkillList>()!;
            // An ID of 0 marks an empty slot, which has no row in the list.
            var worn = skills.m_sChara!.EQU.GetArray().Where(id => id != 0).ToArray();
            var view = skills.m_sScroll.Owner;
            // The height of a row's origin relative to the top edge of the visible area, measured
            // in the scroll view's space. Rows further down give smaller numbers.
            float Top(EquipmentSkillEquipItem row) =>
                Vector3.Transform(Vector3.Zero, Spaces.Between(row.Owner, view)).Y - skills.m_sScroll.Panel.ClearView.Max.Y;
            EquipmentSkillEquipItem[] Rows() => [.. skills.Owner.GetAllBelow<EquipmentSkillEquipItem>().Where(row => row.Owner.IsActive)];
            skills.InitTab();
            // Right after InitTab the highest row stands at its place of rest, and its offset is
            // what a chosen row must reach. Measuring it avoids assuming that a row's origin lies
            // exactly on the edge of the view.
            var rest = Rows().Max(Top);
            var faults = new List<string>();
            foreach (var id in worn)
            {
                // The list is set up afresh for each piece, so that a choice is measured from the
                // resting position and not from where the last choice left the view.
                skills.InitTab();
                skills.SelectEquip(id);
                var top = Top(Rows().First(row => row.InventoryID == id));
                if (Math.Abs(top - rest) > 1)
                    faults.Add($"{id}: its top {top:0} from the view's top, the first row's {rest:0}, of {worn.Length}");
            }
            return faults;
        });
        // The worn pieces must number two: with none, the loop above would not run and the empty
        // fault list would prove nothing.
        Assert.Equal(2, player.InGame(() => Scenes.Find<EquipmentSkillList>()!.m_sChara!.EQU.GetArray().Count(id => id != 0)));
        Assert.True(misplaced.Count == 0, string.Join(" / ", misplaced));
    }

    [Fact]
    public void Hiding_the_panels_to_look_at_the_model_and_showing_them_again_leaves_the_screen_answering()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");

        // The panels go out over some time, so a second is left before the button's text is read
        // and before the next tap.
        player.Tap("DisplayMode").Seconds(1);
        Assert.Equal("ON", player.InGame(() => Scenes.Find<EquipmentManager>()!.m_sDisplayText.Text));

        player.Tap("DisplayMode").Sees("戰力").Seconds(1);
        Assert.Equal("OFF", player.InGame(() => Scenes.Find<EquipmentManager>()!.m_sDisplayText.Text));
        // Opening the appearance view shows that the panels not only came back but take taps
        // again.
        player.Tap("VisualMode").Sees("外觀裝備");
    }

    [Fact]
    public void The_back_key_brings_the_hidden_panels_back_and_then_leaves_the_equipment()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");

        player.Tap("DisplayMode").Sees("ON").StopsSeeing("戰力").Seconds(1);
        // While the panels are hidden, the back key is spent on bringing them back; only the next
        // press leaves the screen.
        player.Back().Sees("OFF").Sees("戰力").Seconds(1);
        // The flag and the text run opposite ways: m_bDisplayUIMode is true when the panels are
        // up, while the button then reads OFF, because the text speaks of the mode that hides
        // them.
        Assert.True(player.InGame(() => Scenes.Find<EquipmentManager>()!.m_bDisplayUIMode));

        player.Back().Sees("編成隊伍");
    }

    [Fact]
    public void The_favourite_list_steps_by_its_arrows_and_takes_a_set_anew_and_the_weapon_list_edits_the_worn_weapon()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        Assert.True(player.InGame(() => Scenes.Find<EquipmentManager>()!.IsActive));

        // The slots' display kind goes round its kinds and back to the plain one.
        Assert.Equal([EEquipStatusKind.eSKILL, EEquipStatusKind.eELEMENT, EEquipStatusKind.eNORMAL], player.InGame(() =>
        {
            var slots = Scenes.Find<EquipmentList>()!;
            var kinds = new List<EEquipStatusKind>();
            // Pressing eNUM times goes round once: from the plain kind through skill and element
            // back to plain, which leaves the slots as they were for the steps that follow.
            for (var press = 0; press < (int)EEquipStatusKind.eNUM; press++)
            {
                slots.OnChangeStatusKind();
                kinds.Add(slots.m_eDispKind);
            }
            return kinds.ToArray();
        }));

        // The skill list of a character wearing only a weapon lists that weapon alone, and the worn set again once given back.
        var (alone, all, weapon, pieces) = player.InGame(() =>
        {
            var skills = Scenes.Find<EquipmentSkillList>()!;
            var chara = skills.m_sChara!;
            var bare = chara.Clone();
            // The clone gets a new EquipData of its own instead of having its pieces cleared, so
            // the worn set of the real character stays whole however Clone treats it.
            bare.EQU = new EquipData { WR = chara.EQU.WR };
            skills.Init(bare);
            long[] Shown() => [.. skills.Owner.GetAllBelow<EquipmentSkillEquipItem>().Select(row => row.InventoryID)];
            // Read before the second Init fills the list again. That second call also gives the
            // screen its real character back for the rest of the test.
            var alone = Shown();
            skills.Init(chara);
            return (alone, Shown(), chara.EQU.WR, chara.EQU.GetArray().Count(id => id != 0));
        });
        Assert.Equal([weapon], alone);
        Assert.Equal(pieces, all.Length);

        // The status panel sent away plays out and hides, and comes back when brought in.
        player.InGame(() => Scenes.Find<EquipmentStatus>()!.Dismiss());
        // A lookup without includeInactive passes over a hidden panel, so the hidden state has to
        // be read with it. For the return, two lines on, the plain lookup finding the panel is
        // proof enough that it is active.
        player.Until(() => player.InGame(() => !Scenes.Find<EquipmentStatus>(includeInactive: true)!.Owner.IsActive), "the status panel to go");
        player.InGame(() => Scenes.Find<EquipmentStatus>(includeInactive: true)!.Bringin());
        player.Until(() => player.InGame(() => Scenes.Find<EquipmentStatus>() != null), "the status panel to come back");

        player.Tap("Favorite").Sees("設定1").Seconds(0.5f);
        var (first, below, back) = player.InGame(() =>
        {
            var list = Scenes.Find<EquipmentFavList>()!;
            var first = list.SelectObjIndex;
            // Down raises the index by one and up takes it back: starting at 0, the readings are 1
            // and then 0.
            list.OnDown();
            var below = list.SelectObjIndex;
            list.OnUp();
            return (first, below, list.SelectObjIndex);
        });
        Assert.Equal((first + 1, first), (below, back));

        // A set given again fills its own row; a number that no row has leaves the list as it is.
        var names = player.InGame(() =>
        {
            var list = Scenes.Find<EquipmentFavList>()!;
            var row = list.UsedItems.First();
            var info = row.Info!;
            list.UpdateInfo(new EquipFavoInfo { NO = info.NO, CHARA_DF = info.CHARA_DF, FAV_NAME = "遠足", FAV_EQUIP = info.FAV_EQUIP });
            // The name sent under the number -4 is one that no set uses, so finding it in any row
            // would show that the update had landed in the wrong place.
            list.UpdateInfo(new EquipFavoInfo { NO = -4, CHARA_DF = info.CHARA_DF, FAV_NAME = "不見了", FAV_EQUIP = info.FAV_EQUIP });
            return list.UsedItems.Select(item => item.m_sName.Text).ToArray();
        });
        Assert.Equal("遠足", names[0]);
        Assert.DoesNotContain("不見了", names);
        player.Tap("Back").Sees("戰力");

        player.Tap("武器").Sees("武器選擇").Seconds(0.5f);
        var worn = player.Stored.Party.Hero.Equipment.WR;
        Assert.Equal((true, worn), player.InGame(() =>
        {
            var select = Scenes.Find<EquipmentSelect>()!;
            // The picker must work on the very EquipData object of the character being edited, not
            // on an equal copy, and that object must still name the stored weapon while nothing
            // has been chosen.
            return (ReferenceEquals(select.GetEquipData(), select.EditData.EQU), select.GetEquipData().WR);
        }));
        player.Tap("Back").Sees("戰力").Tap("Back").Sees("編成隊伍");
        // Either the manager is gone or it is still there and says that it is not active; both
        // count as closed.
        Assert.False(player.InGame(() => Scenes.Find<EquipmentManager>(includeInactive: true) is var screen && screen != null && screen.IsActive));
    }

    [Fact]
    public void A_favourite_set_is_saved_renamed_and_put_on_again_and_automatic_equipping_fills_the_gaps()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        // Kept in the order of the equipment parts, so worn[0] is the weapon and the armour is
        // found at its part's number. These IDs are what the favourite set must bring back.
        var worn = player.Stored.Party.Hero.Equipment.GetArray();

        player.Tap("Favorite").Sees("設定1").Tap("Register").Sees("將現在的裝備覆蓋到設定1").Tap("確定").Sees("已登入收藏。").Tap("確認");
        // Three backspaces delete the three characters of the default name 設定1 before the new one
        // is typed.
        player.Tap("Rename").Tap("NameField").Press(Key.Backspace).Press(Key.Backspace).Press(Key.Backspace).Type("遠足").Tap("RenameDecide").Sees("遠足");
        // Single also makes sure that registering and renaming left one set and did not add a
        // second.
        Assert.Equal("遠足", player.World.Stored(player.Profile).State<FavouriteActions.Favourites>().ByCharacter[1].FAV.Single().FAV_NAME);
        player.Tap("Back").Sees("戰力");

        player.Tap("Clear").Sees("將所有裝備卸下嗎？").Tap("確定");
        player.Until(() => player.Stored.Party.Hero.Equipment.GetArray().All(id => id == 0), "everything to come off");
        var armour = worn[(int)EEquipPart.eARMOR];
        // The armour is put into storage after it has come off and while the set still names it,
        // so that the set can no longer be put on whole.
        player.World.Change(player.Profile, user => user.Inventory.Owned(armour).MoveTo(EStorageKind.eCONTAINER));

        // The storage warning comes before the set is applied, the note about pieces that could
        // not be worn after it. Both have to be closed before the screen takes further taps.
        player.Tap("Favorite").Sees("遠足").Tap("ApplySet").Sees("包含倉庫中的物品。").Tap("確定").Sees("※存在無法裝備的物品。").Tap("確認");
        player.Until(() => player.Stored.Party.Hero.Equipment.WR == worn[0], "the set's weapon");
        // Read only once the weapon is back on, when an empty armour slot is the result of the set
        // and not of a request still under way.
        Assert.Equal(0, player.Stored.Party.Hero.Equipment.BD);

        player.Sees("戰力").Tap("Recommend").Tap("AutoDecide").Sees("已變更為自動裝備。").Tap("確認");
        // The armour slot was just shown to be empty, so any ID in it now comes from automatic
        // equipping.
        player.Until(() => player.Stored.Party.Hero.Equipment.BD != 0, "armour from the bag");
    }

    [Fact]
    public void A_battle_item_in_the_first_manual_slot_is_kept_for_battle_and_finishes_its_tutorial()
    {
        var player = Start(Save.Late);
        var lesson = player.InGame(() => Greenvine.Game.Tutorial.Define.GetDF(eTutorial.Main13_ManualItem));
        player.World.Change(player.Profile, user =>
        {
            // The tutorial is taken off the finished list so that it can be finished anew below,
            // and the spiky fruit is removed so that the bomb's recipe cannot be met.
            user.State<Tutorials.Finished>().Ids.Remove(lesson);
            user.Inventory.Items.RemoveAll(item => item.DF == SpikyFruit);
        });
        player.Enter().OpenMenu("隊伍").Tap("戰鬥道具").Sees("設定戰鬥中手動使用的背包道具");
        // Before a bomb is chosen there is no recipe to fall short, so no shortage mark may show
        // yet.
        Assert.False(player.CanSee("材料不足"));
        // The first row's button must carry the name by which the tutorial finds it; the row is
        // picked by its slot number and not by its place in the scene.
        Assert.Equal(PartyItemListItem.ManualTutorialButton,
            player.InGame(() => Scenes.FindAll<PartyItemListItem>().Find(row => row.NO == 1)!.m_sSelectButton.Get<TutorialButton>()!.DummyName));

        player.Tap("Select").Sees("選擇道具").Tap("爆裂果").Tap("確定").StopsSeeing("選擇道具");
        player.Until(() => player.Stored.Party.BattleItems.MANU.LIST.Exists(slot => slot is { NO: 1, DF: BurstFruit }), "the manual slot");

        // Its recipe lacks the spiky fruit: the mark says that it is the crafting that is short, not the bombs, and stands apart from the
        // count of bombs held, not under it.
        player.Sees("調合材料不足");
        var (mark, count) = player.InGame(() =>
        {
            var row = Scenes.FindAll<PartyItemListItem>().Find(row => row.NO == 1)!;
            // Both parts are turned into rectangles on the screen, so they can be compared
            // although they hang under different parents.
            static Rect Of(SceneObject part) => OnScreen.RectOf(Widget.On(part));
            return (Of(row.m_goEnableAlterMark), Of(row.m_sHaveCount.Owner));
        });
        // The mark's centre must lie more than 40 beyond the right edge of the count: with that
        // edge at 500, a centre at 530 fails and one at 541 passes.
        Assert.True(mark.Center.X > count.Right + 40, $"The short-of-materials mark at {mark} stands under the count of bombs at {count}.");
        // The number shown is the number of inventory entries with this DF, so each bomb held is
        // an entry of its own.
        Assert.Equal($"{player.Stored.Inventory.Items.Count(item => item.DF == BurstFruit)}",
            player.InGame(() => Scenes.FindAll<PartyItemListItem>().Find(row => row.NO == 1)!.m_sHaveCount.Text));
        Assert.Contains(lesson, player.Stored.State<Tutorials.Finished>().Ids);

        player.Tap("自動使用").Sees("設定戰鬥中角色自動使用的背包道具").Sees("攻擊").Sees("恢復").Sees("輔助");
        player.Tap("Back").Sees("編成隊伍");
    }

    [Fact]
    public void A_change_list_of_one_page_shows_no_page_number()
    {
        var player = Enter(Save.Early);
        var shown = player.InGame(() =>
        {
            // The list is spawned directly, without going through the screens, then read and
            // destroyed in the same call, so nothing of it is left on the root for later steps.
            var change = Prefab.Spawn<PartyEditCharaChange>(PartyEditCharaChange.TemplatePath, Game_UI_Common.Instance.m_trCancelEnableRoot);
            change.Bringin();
            change.Init(0, GameStateManager.Instance.sParty);
            var pages = change.m_iPageMax;
            // The number itself is only the text; its parent is the plaque, which has to be hidden
            // along with it.
            var plaque = change.m_sPageNum.Owner.Parent!.IsActiveInHierarchy;
            change.Owner.Destroy();
            return (pages, plaque);
        });

        Assert.Equal((1, false), shown);
    }

    [Fact]
    public void The_change_list_leaves_out_the_leader_and_pages_round_in_threes()
    {
        var player = Enter();
        var candidates = player.Stored.Party.Members.Count - 1;
        // Division rounded up: 7 candidates give 9 / 3 = 3 pages and 6 give 8 / 3 = 2.
        var pages = (candidates + 2) / 3;

        var seen = player.InGame(() =>
        {
            var change = Prefab.Spawn<PartyEditCharaChange>(PartyEditCharaChange.TemplatePath, Game_UI_Common.Instance.m_trCancelEnableRoot);
            change.Bringin();
            var party = GameStateManager.Instance.sParty;
            change.Init(0, party);
            var first = change.m_sPageNum.Text;
            var shown = change.m_vInfoList.Where(info => info.Owner.IsActive).Select(info => info.Info!.DF).ToList();
            // Going back from page 1 must lead to the last page, and going on from there to page 1
            // again, so two calls test the wrap in both directions.
            change.OnPrevPage();
            var last = change.m_sPageNum.Text;
            var onLast = change.m_vInfoList.Count(info => info.Owner.IsActive);
            change.OnNextPage();
            var back = change.m_sPageNum.Text;
            change.Owner.Destroy();
            return new[] { first, last, back, onLast.ToString(), string.Join(",", shown) };
        });

        // The last page holds what the full pages leave over: 7 candidates on 3 pages leave 7 - 6
        // = 1, while 6 on 2 pages leave a full 3.
        Assert.Equal([$"1/{pages}", $"{pages}/{pages}", $"1/{pages}", (candidates - 3 * (pages - 1)).ToString()], seen[..4]);
        // seen[4] lists the characters of the first page. It is split at the commas so that whole
        // IDs are compared; in the joined text a 1 would also be found inside 10.
        Assert.DoesNotContain(player.Stored.Party.Leader.Id.ToString(), seen[4].Split(','));

        // Dismissed, the list plays its out clip and goes away only when the clip ends.
        player.InGame(() =>
        {
            var list = Prefab.Spawn<PartyEditCharaChange>(PartyEditCharaChange.TemplatePath, Game_UI_Common.Instance.m_trCancelEnableRoot);
            list.Bringin();
            list.Init(0, GameStateManager.Instance.sParty);
        });
        player.Seconds(1f);
        Assert.True(player.InGame(() =>
        {
            var list = Scenes.FindAll<PartyEditCharaChange>().Single();
            list.Dismiss();
            // Asked in the same call as Dismiss, when the list must still be active and its out
            // clip must have begun.
            return list.Owner.IsActive && list.m_sAnim.IsOutAnimationPlay();
        }));
        // The closed list is inactive, so it has to be looked up with includeInactive. Single
        // holds only because the list spawned earlier in this test was destroyed.
        static PartyEditCharaChange Closed() => Game_UI_Common.Instance.m_trCancelEnableRoot.GetAllBelow<PartyEditCharaChange>(includeInactive: true).Single();
        player.Until(() => player.InGame(() => !Closed().Owner.IsActive), "the change list to close");
        player.InGame(() => Closed().Owner.Destroy());
    }

    [Fact]
    public void The_member_panels_go_out_and_come_back_with_their_clips_and_close_their_characters()
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍");
        static PartyEditMemberList List() => Scenes.FindAll<PartyEditMemberList>().Single();
        player.Until(() => player.InGame(() => List().IsAnimEnd()), "the panels' in clips to end");
        // Each member panel must have an animated slot root to match, and all the roots have to be
        // showing before the way out is tested.
        Assert.True(player.InGame(() => List().m_vInfoList.Count == List().m_asLocRootAnim.Length
            && List().m_asLocRootAnim.All(root => root.Owner.IsActive)));

        // IsAnimEnd is read in the same call as Dismiss and must be false already. Asked in a
        // later call, it could be true again because the clip had ended.
        Assert.False(player.InGame(() =>
        {
            List().Dismiss();
            return List().IsAnimEnd();
        }));
        player.Until(() => player.InGame(() => List().m_asLocRootAnim.All(root => !root.Owner.IsActive)), "the slots to go");
        Assert.True(player.InGame(() => List().IsAnimEnd()));

        Assert.True(player.InGame(() =>
        {
            List().Bringin();
            return !List().IsAnimEnd() && List().m_asLocRootAnim.All(root => root.Owner.IsActive && root.IsInAnimationPlay());
        }));
        player.Until(() => player.InGame(() => List().IsAnimEnd()), "the slots to come back");

        // DisableChara hides the member panels but leaves the slot roots standing, which sets it
        // apart from Dismiss, after which the roots themselves are inactive.
        Assert.True(player.InGame(() =>
        {
            List().DisableChara();
            return List().m_vInfoList.All(info => !info.Owner.IsActive) && List().m_asLocRootAnim.All(root => root.Owner.IsActive);
        }));
    }

    [Fact]
    public void A_weapon_changed_in_a_room_reaches_the_other_player_with_an_empty_first_gauge()
    {
        var (first, second) = (Enter(Save.Late), Playtest.Player(2).Enter());
        // Both players switch to multiplayer and enter the same field one after the other, so that
        // they meet in one room.
        foreach (var player in new[] { first, second })
        {
            OpenMap(player).Tap("ModeChange").Until(() => player.InGame(() => Game_UI_GateMap.Instance.IsMultiMode && Game_UI_GateMap.Instance.IsControlOK()), "multiplayer");
            player.Tap("草原入口").Sees("確定前往「草原入口」嗎？").Tap("確定").ReachField();
        }

        first.Until(() => first.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "both players in the room");
        // The first player's number in the room; the second player's client finds the first one's
        // character under it.
        var id = first.InGame(() => RealtimeView_MultiPlay.PlayerID);
        // The gauge is filled first and seen by the other player, so that the 0 waited for later
        // is a real change and not the value it began with.
        first.InGame(() => { RealtimeView_MultiPlay.CurrentCharaData!.GetCharaMemberDataFromDF(1)!.SP0 = 50; });
        second.Until(() => Gauge(second, id) == 50, "the gauge to be shared");

        CloseQuestChoice(first).OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        first.Tap("武器").Sees("武器選擇").Tap("碎岩大錘").Tap("確定").Sees("戰力");
        first.Tap("Back").Sees("編成隊伍").Tap("Back").StopsSeeing("編成隊伍");

        // Gauge gives -1 when the player or the member cannot be found, so losing the first player
        // from the room does not pass for an emptied gauge.
        second.Until(() => Gauge(second, id) == 0, "the first gauge to empty");
        Assert.Equal(EWeaponKind.eHAMMER, second.InGame(() =>
            GameUtil.ConvertFromMuliplayChara(RealtimeView_MultiPlay.CharaList[id].GetCharaMemberDataFromDF(1)!).weaponKind));
    }

    /// <summary>
    /// The question that may stand open after arriving on a field. OpenMap and CloseQuestChoice
    /// close it, since it can be up in place of the map button or the menu.
    /// </summary>
    const string QuestChoice = "要談哪個任務？";

    static float Gauge(Player player, int id) => player.InGame(() =>
        RealtimeView_MultiPlay.CharaList.TryGetValue(id, out var chara) && chara.GetCharaMemberDataFromDF(1) is { } member ? member.SP0 : -1);

    /// <summary>
    /// Waits a second, as the question may appear only after the field has been reached, then
    /// closes it if it is there. Without it the player is handed back as is, so the call can stand
    /// in a chain.
    /// </summary>
    static Player CloseQuestChoice(Player player)
    {
        player.Seconds(1);
        if (player.CanSee(QuestChoice))
            player.Tap("關閉").StopsSeeing(QuestChoice);
        return player;
    }

    static Player OpenMap(Player player)
    {
        // Either the button or the question ends the wait. Waiting for the button alone could run
        // out while the question is open.
        player.Until(() => player.CanTap("地圖") || player.CanSee(QuestChoice), "the map button");
        if (player.CanSee(QuestChoice))
            player.Tap("關閉").StopsSeeing(QuestChoice);
        // IsExist is asked first, so that Instance is not touched until there is a map.
        return player.Tap("地圖").Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map to take taps");
    }

    /// <summary>
    /// int.Parse takes no thousands separators, so this relies on the power being shown as plain
    /// digits.
    /// </summary>
    static int Power(Player player) => int.Parse(player.InGame(() => Scenes.Find<EquipmentList>()!.m_sPower.Text));

    /// <summary>
    /// Joins the value and the extra value of each row into one string. It is meant only for
    /// comparing two readings for equality, not for taking figures from.
    /// </summary>
    static string Stats(Player player) =>
        player.InGame(() => string.Join(",", Scenes.Find<EquipmentManager>()!.m_sStatus.m_sParam.m_sParams.Select(row => row.m_sValue.Text + row.m_sExtraValue!.Text)));

    [Fact]
    public void A_refused_switch_of_automatic_item_use_is_put_back_and_an_answered_one_is_kept()
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍").Sees("自動使用道具").Seconds(0.5f);
        var leader = player.Stored.Party.Leader.Id;
        // Reads the stored switch anew at each call, so it can be used inside Until; the leader
        // must be in the formation.
        int StoredIA() => player.Stored.Party.Formation.Find(slot => slot.DF == leader)!.IA;
        (bool Toggle, int Shown) Client() => player.InGame(() => (
            Scenes.FindAll<PartyEditMemberInfo>().First(info => info.Info?.DF == leader).m_sUseItemToggle.Value,
            GameStateManager.Instance.sParty.FRM.Find(slot => slot.DF == leader)!.IA));
        var before = StoredIA();
        Assert.Equal((before > 0, before), Client());

        // Only the request that carries the switch is refused, so the screen itself stays usable.
        player.World.Switches.Refuse("home/party/member/Choose");
        player.Tap("自動使用道具").Sees("伺服器拒絕了這項要求。").Seconds(0.5f);
        // The client must put back both the toggle on the panel and its own copy of the formation,
        // which is why the two are read as a pair.
        Assert.Equal((before > 0, before), Client());
        Assert.Equal(before, StoredIA());

        player.Back().StopsSeeing("伺服器拒絕了這項要求。").Tap("自動使用道具");
        player.Until(() => StoredIA() != before, "the switch to be kept");
        // The new state is the opposite of the old: a start at 0 gives (true, 1), and a start
        // above 0 gives (false, 0).
        Assert.Equal((before == 0, before == 0 ? 1 : 0), Client());
    }

    [Fact]
    public void The_skill_window_of_a_level_locks_the_skills_still_to_come_and_shows_the_blaze_art_of_a_member()
    {
        var player = Enter();
        var seen = player.InGame(() =>
        {
            var state = GameStateManager.Instance;
            // One member who has a blaze art, and below it a character who is not in the party,
            // give the two cases of the art's page.
            var withArt = state.sParty.MMB.First(member => member.DF > 2 && member.BAL is { Count: > 0 });
            var stranger = MasterData.Chara.List.First(chara => chara.DF > 2 && !state.sParty.MMB.Exists(member => member.DF == chara.DF)).DF;
            // The level cap is state shared by the whole client, so it is kept here and put back
            // once the windows have been read.
            var cap = state.iLEVEL_CAP;
            state.iLEVEL_CAP = 25;
            // Spawns a window for one character and level, notes which of its four tabs are there,
            // lets read take one text, and destroys the window, so the three calls do not see each
            // other's widgets.
            string Open(int df, int lv, Func<SkillListWindow, string> read)
            {
                var window = Prefab.Spawn<SkillListWindow>(SkillListWindow.TemplatePath, Game_UI_Common.Instance.m_trAlwaysRoot);
                window.InitCharaParam(df, lv);
                var tabs = string.Join(",", new[] { window.m_tglCharaParam, window.m_tglEquipSkill, window.m_tglCharaSkill, window.m_tglBlazeArtsParam }
                    .Select(tab => tab.Owner.IsActive ? "on" : "off"));
                var text = read(window);
                window.Owner.Destroy();
                return $"{tabs} {text}";
            }

            // The miner learns at 6, 14, 22 and 30 besides his first three: at 20, only 22 is still to come under a cap of 25.
            var rows = Open(6, 20, window => string.Join(",", window.GetAllBelow<SkillCharaListItem>(includeInactive: true)
                .Where(row => row.Owner.Name.Length == 3)
                .Select(row => row.m_goLockRoot.IsActive ? "locked " + row.m_sLockLV.Text : row.Owner.Name)));
            // Locked rows are written with the level at which they open, the others with the name
            // of their object, so one string shows both which rows exist and which are locked.
            var art = Open(withArt.DF, withArt.LV, window => window.m_sBlazeArtsParam.m_sSkillName.Text);
            var none = Open(stranger, 1, window => window.m_sBlazeArtsParam.m_sContext.Text);
            state.iLEVEL_CAP = cap;
            return new[] { rows, art, MasterData.Skill.Find(withArt.BAL![0].SKILLDF)!.name, none };
        });

        // The second tab, for skills of equipment, is off in all three results: this way of
        // opening gets a character number and a level, but no worn items.
        Assert.StartsWith("on,off,on,on ", seen[0]);
        Assert.Contains("locked 22", seen[0]);
        Assert.DoesNotContain("30", seen[0]);
        Assert.Equal($"on,off,on,on {seen[2]}", seen[1]);
        Assert.Equal("on,off,on,on ブレイズアーツ未所持", seen[3]);
    }

    [Fact]
    public void The_skill_window_of_a_member_and_its_items_opens_on_the_skills_of_what_it_wears()
    {
        var player = Enter();
        var (tabs, rows, worn) = player.InGame(() =>
        {
            var state = GameStateManager.Instance;
            var leader = state.sParty.GetMember(state.sParty.GetLeaderID())!;
            var chara = new CharaDetail { DF = leader.DF, STT = new CharaStatus { LV = leader.LV, LVCAP = leader.LVCAP }, EQU = leader.EQU, MK = leader.MK!, BAL = leader.BAL };
            var items = state.Inventory.All;
            var window = Prefab.Spawn<SkillListWindow>(SkillListWindow.TemplatePath, Game_UI_Common.Instance.m_trAlwaysRoot);
            window.Init(chara, items);

            // The tabs are listed in another order than in the test above, with the equipment
            // skills first, since that is the tab expected to be chosen.
            var tabs = string.Join(",", new[] { window.m_tglEquipSkill, window.m_tglCharaSkill, window.m_tglCharaParam, window.m_tglBlazeArtsParam }
                .Select(tab => (tab.Owner.IsActive ? "shown" : "hidden") + (tab.Value ? " chosen" : "")));
            // Rows of character skills are added with a prefix, so if any showed on this first
            // tab, the comparison with the names of the worn items would fail.
            var rows = window.GetAllBelow<SkillListItem>().Select(row => row.m_sName.Text)
                .Concat(window.GetAllBelow<SkillCharaListItem>().Select(row => "skill " + row.m_sName.Text)).ToArray();
            // Empty slots stand as 0 in the array, so an entry with ID 0 must not count as worn.
            // The names come in inventory order, and the window's rows have to follow the same
            // order.
            var worn = items.Where(item => item.ID != 0 && leader.EQU.GetArray().Contains(item.ID)).Select(item => MasterData.Item.Load(item.DF)!.NAME).ToArray();
            window.Owner.Destroy();
            return (tabs, rows, worn);
        });

        Assert.Equal("shown chosen,shown,hidden,hidden", tabs);
        // Two empty lists would be equal as well, so something must be worn for the comparison to
        // mean anything.
        Assert.NotEmpty(worn);
        Assert.Equal(worn, rows);
    }

    [Fact]
    public void The_leader_never_moves_to_an_empty_slot_and_the_rows_that_cannot_go_there_are_covered()
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍").Tap("編成成員").Sees("請選擇要變更的位置或角色").Seconds(0.5f);
        TapSlot(player, 1);
        TapRow(player, Knight);
        player.Until(() => Formation(player)[0] == Knight, "the knight to lead");
        player.Tap("Remove", 2);
        player.Until(() => player.Stored.Party.Formation.Count == 3, "slot 4 to empty");
        var (leader, member) = (Knight, Formation(player)[1]);

        // Here the character is tapped before the slot, so the screen asks for the place to put
        // him; slot 4 is then tapped as that place.
        TapRow(player.Seconds(0.5f), leader).Sees("請選擇要放入的位置");
        TapSlot(player, 4).Seconds(0.5f);
        // The refused move must change nothing: the first two slots keep their members and the
        // fourth still reads 0.
        Assert.Equal([leader, member], Formation(player)[..2]);
        Assert.Equal(0, Formation(player)[3]);
        (int Selected, int Chosen, bool LeaderCovered, bool MemberCovered) Rules() => player.InGame(() =>
        {
            // Without a target the first figure is 0, which cannot be mistaken for a slot, as
            // slots count from 1.
            var view = Scenes.Find<PartyEditFormation>()!;
            bool Covered(int df) => Scenes.FindAll<PartyEditFormationTarget>().First(row => row.Info?.DF == df && row.Owner.IsActive).m_goDisable.IsActive;
            return (view.m_sSetTarget != null ? view.m_sSetTarget.Index : 0, view.m_iChooseChara, Covered(leader), Covered(member));
        });
        // The refused tap leaves slot 4 as the target and drops the chosen character. For this
        // empty slot the leader's row is covered, while the other member may still move there.
        Assert.Equal((4, 0, true, false), Rules());
        player.Sees("請選擇要變更的位置或角色");

        TapSlot(player, 4);
        TapSlot(player, 2);
        // With slot 2 as the target it is the other way round: its own member is covered, while
        // the leader may trade places with him.
        Assert.Equal((2, 0, false, true), Rules());
    }

    [Fact]
    public void A_weapon_widget_shows_the_element_that_a_skill_gives_and_vanishes_for_an_empty_hand()
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍").Tap("編成成員").Sees("請選擇要變更的位置或角色").Seconds(0.5f);
        var seen = player.InGame(() =>
        {
            // One widget is given three contents in turn, so each Init also has to clear away what
            // the last one showed, such as the fire element before the plain hammer.
            var info = Scenes.FindAll<PartyEditFormationTarget>().First(row => row.Owner.IsActive).m_sWeaponInfo;
            // Gives hidden, or the category's sprite and the element's with a space between and a
            // dash for no element. The assertions take this string apart at that space.
            string Shown() => !info.Owner.IsActive ? "hidden"
                : $"{info.m_sCategory.SpriteName} {(info.m_sElement.Owner.IsActive ? info.m_sElement.SpriteName : "-")}";
            info.Init(BurstFruit, 0);
            var fire = Shown();
            info.Init(Hammer, 0);
            var plain = Shown();
            info.Init(new EquipData(), null);
            return new[] { fire, plain, Shown() };
        });

        Assert.Equal(UIDefine.GetElementIcon(EElement.eFIRE), seen[0].Split(' ')[1]);
        Assert.EndsWith(" -", seen[1]);
        Assert.Equal("hidden", seen[2]);
    }

    [Fact]
    public void A_member_panel_offers_automatic_items_only_to_a_user_of_them_and_a_vacant_room_slot_says_so()
    {
        var player = Enter().OpenMenu("隊伍").Sees("編成隊伍").Seconds(0.5f);
        var seen = player.InGame(() =>
        {
            var panels = Scenes.FindAll<PartyEditMemberInfo>().Where(panel => panel.Info != null && panel.Owner.IsActiveInHierarchy).ToList();
            // The toggles are read before the last panel is emptied below, as that panel is one of
            // those listed.
            var toggles = string.Join(",", panels.Select(panel => $"{panel.Info!.DF}:{panel.m_sUseItemToggle.Owner.IsActive}"));
            var vacant = panels[^1];
            // Initialising a panel without a member is the vacant case: it must show the word for
            // empty, hide the weapon and drop the member it held before.
            vacant.Init_ExqMember(GameStateManager.Instance.Inventory.All, null, null, null);
            return new[] { toggles, vacant.m_sEtcInfo.Text, vacant.m_sWeaponInfo.Owner.IsActive.ToString(), (vacant.Info == null).ToString() };
        });

        Assert.Contains("1:True", seen[0]);
        Assert.Contains("3:False", seen[0]);
        Assert.Equal(["空き", "False", "True"], seen[1..]);
    }

    static int HelmModel(Player player) => player.InGame(() => Scenes.Find<EquipmentModel>()!.MakeCharaData!.helmId);

    /// <summary>
    /// Gives four numbers whatever the party's size, with slot n at index n - 1 and 0 for a slot
    /// that has no stored entry. Slots 1, 2 and 4 holding 10, 1 and 3 read as 10, 1, 0, 3.
    /// </summary>
    static int[] Formation(Player player) =>
        [.. Enumerable.Range(1, 4).Select(no => player.Stored.Party.Formation.Find(slot => slot.NO == no)?.DF ?? 0)];

    /// <summary>
    /// Slots count from 1. A filled slot is tapped on its select button and an empty one on the
    /// button of its empty mark. If no active cell has the number, null is handed on to Point.
    /// </summary>
    static Player TapSlot(Player player, int no) => TapAt(player, player.InGame(() => Point(Scenes.FindAll<PartyEditFormationMember>()
        .Where(cell => cell.Index == no && cell.Owner.IsActiveInHierarchy)
        .Select(cell => cell.Info != null ? cell.m_sSelectButton.Owner : cell.m_goEmptyMark.GetBelow<UILongTapButton>()!.Owner)
        .FirstOrDefault())));

    /// <summary>
    /// Finds a row only while the list has one active for this character; it does not scroll to
    /// look for others.
    /// </summary>
    static Player TapRow(Player player, int df) => TapAt(player, player.InGame(() => Point(Scenes.FindAll<PartyEditFormationTarget>()
        .Where(row => row.Info?.DF == df && row.Owner.IsActiveInHierarchy)
        .Select(row => row.m_sSelectButton.Owner)
        .FirstOrDefault())));

    /// <summary>Where a player would tap a thing found in the game, through the same hit test as a tap; this runs in the client.</summary>
    static int[]? Point(SceneObject? found)
    {
        var thing = OnScreen.Tappables().Find(thing => thing.Target == found && thing.Point != null);
        // The hit test counts height from the bottom of the display and a tap from the top, so y
        // is turned over: with a height of 720, a point at 200 is tapped at 520.
        return thing == null ? null : [(int)MathF.Round(thing.Point!.Value.X), (int)MathF.Round(Display.Height - thing.Point.Value.Y)];
    }

    static Player TapAt(Player player, int[]? point)
    {
        // A missing target fails the test here with a message of its own, instead of a tap landing
        // somewhere else. The pause after the tap lets the screen react before the next step.
        Assert.True(point != null, "Nothing of that kind could be tapped.");
        return player.Tap(point![0], point[1]).Seconds(0.3f);
    }
}
