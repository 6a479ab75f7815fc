using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>A battle from the touch of a field enemy to the result and back, played by taps.</summary>
public sealed class BattleJourneys : Journey
{
    const int Jelly = 3101;
    const int Golem = 4101;
    const int Frog = 801;
    const int LakeJelly = 3102;

    [Fact]
    public void A_won_battle_pays_the_enemies_reward_and_brings_their_drops_back_to_the_field()
    {
        var player = Enter(Save.Early).Travel(1);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        var expBefore = player.Stored.Party.Owned(player.Stored.Party.Formation[0].DF).Exp;

        Meet(player, Jelly).Sees("行動順");
        var levels = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsEnemy).Select(member => member.Level).ToList());

        player.Sees("戰鬥勝利！", 60);
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }
        var finish = player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_bBattleFinishInfo!);
        Assert.Equal(levels.Sum(level => 8 + 4 * level), finish.AET);
        Assert.True(finish.EXP > 0, "the defeated enemies give experience");
        Assert.NotEmpty(finish.DR!);
        var shown = player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_sInfo!.m_vDispItemIcon.Count);
        Assert.Equal(finish.DR!.Length, shown);
        player.Sees((ether + finish.AET).ToString("N0"));

        player.Tap("結束").Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field")
            .ReachField();
        Assert.Equal(ether + finish.AET, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.True(player.Stored.Party.Owned(player.Stored.Party.Formation[0].DF).Exp > expBefore, "the leader gains experience");
        Assert.All(finish.DR!, drop => Assert.NotNull(player.Stored.Inventory.Find(drop.ID)));
    }

    /// <summary>A dropped item's card, opened by a tap on the item on the result, stands whole on the screen in windows of either shape.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_dropped_items_card_opened_on_the_result_stands_whole_on_the_screen(int width, int height)
    {
        var player = Start(Save.Early).Resize(width, height).Enter().Travel(1);
        Meet(player, Jelly).Sees("戰鬥勝利！", 60);
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }
        var drop = player.InGame(() =>
        {
            var icon = Game_UI_BA_Manager.GetInst()!.m_resultManager.m_sInfo!.m_vDispItemIcon.First(icon => icon.m_sInventoryInfo != null);
            var thing = OnScreen.Tappables().Find(thing => thing.Target.IsBelow(icon.Owner) && thing.Point != null);
            return thing == null ? null : new[] { (int)MathF.Round(thing.Point!.Value.X), (int)MathF.Round(Display.Height - thing.Point.Value.Y) };
        });
        Assert.True(drop != null, "The dropped item could not be tapped.");
        player.Tap(drop![0], drop[1]);
        player.Until(() => player.InGame(() => Scenes.Find<ItemDetailWindow>() is var window && window != null && window.m_sItemInfo.Owner.IsActiveInHierarchy
            && window.m_sItemInfo.m_sAnim.IsInAnimationEnd()), "the item's card");

        var card = player.InGame(() => OnScreen.RectOf(Scenes.Find<ItemDetailWindow>()!.m_sItemInfo.Get<Widget>()!));
        Assert.True(card.X >= 0 && card.Y >= 0 && card.X + card.Width <= width && card.Y + card.Height <= height,
            $"The card lies at {card.X}, {card.Y} to {card.X + card.Width}, {card.Y + card.Height} in a window of {width} × {height}.");
        // Once the card's look-up is answered and the connecting mark has gone.
        LaidOutWell(player.Seconds(1).Layout());
    }

    [Fact]
    public void The_victor_on_the_result_faces_the_light_it_is_drawn_with_in_its_own_colours_and_the_next_battle_is_lit_by_the_hour_again()
    {
        // The victor turns to the camera, which looks at it against the stage's sun: its face must not be left in shade, grey or lavender
        // with the hour's ambient light, where its card shows it bright.
        static float FacesTheLight()
        {
            var camera = Game_BA_CameraManager.GetInst().GetEnableCamera();
            var victor = Game_BattleArea_MultiPlay.BattleData!.Members
                .First(member => !member.IsEnemy && member.BattleObject != null && member.BattleObject.IsActiveInHierarchy).BattleObject!;
            return Vector3.Dot(Vector3.Normalize(camera.Owner.Position - victor.Position), camera.ToLight);
        }

        // The colours of the hour, which lie over the picture of the field and its battles: here a night's violet.
        static bool Tinted() => Game_Sunlight_FilterManager.GetInst()!.m_colorFilter.Get<Camera>()!.ColorFilter != ColorMatrix.Identity;

        var player = Enter(Save.Early).Travel(1);
        player.InGame(() => Game_Sunlight_FilterManager.GetInst()!.SetFilter(new(60, 0, 10, 0), new(0, 55, 10, 0), new(10, 10, 80, 0), eWeather.EnumMax));
        Meet(player, Jelly).Sees("行動順");
        Assert.False(player.InGame(() => Game_BA_CameraManager.GetInst().GetEnableCamera().LightsFromItsShoulder), "The battle is lit from the camera.");
        Assert.True(player.Frames(2).InGame(Tinted), "The battle at night is not in the night's colours.");
        player.Sees("戰鬥勝利！", 60);
        var facing = player.Seconds(1).InGame(FacesTheLight);
        Assert.True(facing > 0.5f, $"The victor's face turns away from the light ({facing}).");
        Assert.False(player.InGame(Tinted), "The victor on the result is drawn in the night's colours.");

        LeaveVictory(player);
        // The mushroom by the road: the jelly just beaten is gone.
        Meet(player, 701).Sees("行動順");
        Assert.False(player.InGame(() => Game_BA_CameraManager.GetInst().GetEnableCamera().LightsFromItsShoulder),
            "The next battle is still lit from the camera.");
        Assert.True(player.Frames(2).InGame(Tinted), "The next battle has lost the night's colours.");
    }

    [Fact]
    public void The_fall_of_the_last_enemy_is_said_at_once_and_takes_the_commands_off_the_screen()
    {
        var player = Enter(Save.Early).Travel(1);
        Meet(player, Jelly).Sees("行動順");
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members
            .Where(member => member.IsEnemy).All(enemy => enemy.BattleCharaData!.life_Now <= 0)), "the last enemy to be seen to fall", 60);

        player.Sees("打倒了所有敵人！", BattleWatch.StillFrames / 30f);
        Assert.False(player.CanTap("Battle_Btn00_Escape"), "逃跑 is no longer offered");
        Assert.False(player.CanSee("戰鬥勝利！"), "the result itself still waits for the world's answer");
        player.Sees("戰鬥勝利！", 10);
    }

    /// <summary>Moves still waiting in the queue when the last enemy falls will never be made: the queue leaves with the commands.</summary>
    [Fact]
    public void The_fall_of_the_last_enemy_takes_the_moves_still_queued_off_the_screen()
    {
        var player = Enter(Save.Early).Travel(1);
        Meet(player, Jelly).Sees("行動順");
        // Two moves put in the queue as a tap on a full gauge puts one, under numbers that no turn of this battle reaches.
        player.InGame(() =>
        {
            var queue = Game_UI_BA_Manager.GetInst()!.m_skillReserveManager;
            var leader = Game_BattleArea_MultiPlay.BattleData!.Members.First(member => member.IsChara && member.IsOwner);
            queue.AddReserveSkill(leader, 0, 900);
            queue.AddReserveSkill(leader, 1, 901);
        });
        Assert.Equal(2, player.InGame(QueuedInSight));

        player.Sees("打倒了所有敵人！", 60);
        Assert.Equal(0, player.InGame(QueuedInSight));

        static int QueuedInSight() =>
            Game_UI_BA_Manager.GetInst()!.m_skillReserveManager.ReserveUiList.Count(entry => entry != null && entry.IsActiveInHierarchy);
    }

    [Fact]
    public void The_quests_set_to_be_announced_are_announced_as_cleared_when_the_result_starts()
    {
        var player = Enter(Save.Early).Travel(1);
        Meet(player, Jelly).Sees("行動順");
        var started = player.InGame(() =>
        {
            var result = Game_UI_BA_Manager.GetInst()!.m_resultManager;
            result.SetClearQuest(["森林的第一步", "採藥的人"]);
            result.QuestCheck();
            return result.m_sClearQuest!.Select(quest => quest.QST.NAME).ToArray();
        });
        Assert.Equal(["森林的第一步", "採藥的人"], started);

        player.Sees("戰鬥勝利！", 60).Sees("『森林的第一步』已完成！", 10).Sees("『採藥的人』已完成！", 10);

        // No names clears the list.
        Assert.Null(player.InGame(() =>
        {
            var result = Game_UI_BA_Manager.GetInst()!.m_resultManager;
            result.SetClearQuest(null);
            return result.m_sClearQuest;
        }));
    }

    [Fact]
    public void A_battle_won_with_a_full_bag_pays_its_ether_and_keeps_its_drops_until_the_player_throws_out_the_excess()
    {
        var player = Enter(Save.Late);
        var leader = player.Stored.Party.Formation[0].DF;
        player.World.Change(player.Profile, user =>
        {
            user.Inventory.BagSize = user.Inventory.Bag.Count();
            // The late party stands at its level cap, where experience no longer grows: the leader is put just below it.
            user.Party.Owned(leader).Exp = Levels.ExpAt(30) - 90;
        });
        player.Travel(1);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        var expBefore = player.Stored.Party.Owned(leader).Exp;

        Meet(player, Jelly).Sees("行動順");
        var levels = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsEnemy).Select(member => member.Level).ToList());
        player.Sees("戰鬥勝利！", 60);
        List<(string Gained, string Held)> counted = [];
        (string, string) Coins() => player.InGame(() =>
        {
            var info = Game_UI_BA_Manager.GetInst()!.m_resultManager.m_sInfo!;
            return (info.m_sGetCoin.Text, info.m_sTotalCoin.Text);
        });
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            if (counted.Count == 0 || counted[^1] != Coins())
                counted.Add(Coins());
            player.Frames(2);
        }
        var finish = player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_bBattleFinishInfo!);
        Assert.Equal(levels.Sum(level => 8 + 4 * level), finish.AET);
        Assert.NotEmpty(finish.DR!);

        // The gain is counted into the held ether, and stays shown as what the battle gave: the held ether ends at the full total.
        Assert.Equal(("+" + finish.AET.ToString("N0"), ether.ToString("N0")), counted[0]);
        Assert.All(counted, coins => Assert.Equal("+" + finish.AET.ToString("N0"), coins.Gained));
        Assert.Equal(("+" + finish.AET.ToString("N0"), (ether + finish.AET).ToString("N0")), Coins());
        Assert.Equal(ether + finish.AET, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.All(finish.DR!, drop => Assert.NotNull(player.Stored.Inventory.Find(drop.ID)));
        Assert.True(player.Stored.Party.Owned(leader).Exp > expBefore, "the leader gains experience");

        var size = player.Stored.Inventory.BagSize;
        // The drops say where they went before the bag asks for room.
        player.Sees("背包已滿：離開前要先丟棄多出的道具。");
        player.Tap("結束").Sees("背包已滿。", 10).Tap("OK").Sees("請點擊丟棄道具");
        // As the line said, the excess is dropped before the field goes on: the bag offers no way back until it fits.
        Assert.False(player.CanTap("Back"));
        Assert.Equal(eAreaKind.BattleArea, player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()));
        var over = player.Stored.Inventory.Bag.Count() - size;
        Assert.Equal(finish.DR!.Length, over);
        var names = player.InGame(() => Game_UI_Common.Inventory.m_sList.m_sNormalList.GetAllBelow<ItemBar>()
            .Where(bar => bar.Owner.IsActive && bar.Info != null).Take(over).Select(bar => MasterData.Item.Load(bar.ItemDF)!.NAME).ToList());
        foreach (var (index, name) in names.Index())
            player.Tap(name, names.Take(index).Count(earlier => earlier == name));
        player.Tap("Execute").Sees($"確認丟棄{over}個道具嗎？").Tap("確定").Sees($"已丟棄{over}個道具").Tap("確認");
        player.Tap("Back").Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field")
            .ReachField();
        Assert.Equal(size, player.Stored.Inventory.Bag.Count());
        Assert.Equal(ether + finish.AET, player.Stored.Wallet[EWealthKind.eETHER]);
    }

    [Fact]
    public void The_lake_frogs_rain_song_shows_its_zone_in_the_panel_after_an_earlier_battle()
    {
        var player = Enter(Save.Early).Travel(2);
        Meet(player, LakeJelly).Sees("行動順");
        var first = player.InGame(HudParts);
        FinishWon(player);

        Meet(player, Frog).Sees("行動順");
        // The HUD outlives a battle: the end of one leaves every part of it for the next. A face's loading mark goes once its picture
        // is in, and a picture loaded for the first battle is at hand in the next.
        var lost = first.Except(player.InGame(HudParts)).Where(path => !path.EndsWith("/Loading", StringComparison.Ordinal)).ToList();
        Assert.True(lost.Count == 0, "Gone from the HUD: " + string.Join(", ", lost));
        // The frog sings for rain at half its life, once a battle.
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Zone) != 0, "the frog's zone", 90);
        var zone = player.InGame(() => MasterData.Zone.Find(Game_BattleArea_MultiPlay.BattleData!.Zone)!.name);
        player.Frames(2).Sees(zone);
        Assert.True(player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_zoneRoot.Find("Zone_ui")!.IsActive));
        FinishWon(player);
    }

    static List<string> HudParts()
    {
        List<string> paths = [];
        void Walk(SceneObject part, string path)
        {
            paths.Add(path);
            foreach (var child in part.Children.Where(child => !child.IsDestroyed))
                Walk(child, path + "/" + child.Name);
        }
        Walk(Game_UI_BA_Manager.GetInst()!.Owner, "");
        return paths;
    }

    static void FinishWon(Player player)
    {
        player.Sees("戰鬥勝利！", 90);
        LeaveVictory(player);
    }

    /// <summary>Closes a victory's level-ups and the result, back to the field.</summary>
    static void LeaveVictory(Player player)
    {
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }
        player.Tap("結束").Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field")
            .ReachField();
    }

    [Fact]
    public void The_first_strike_banner_takes_no_taps_while_it_shows()
    {
        var player = StrikeFirst(Jelly);
        // The connecting indicator, which blocks every touch, lingers for a moment after the opening's last request.
        player.Until(() => !player.InGame(() => ConnectingIcon.Instance.goCollision.IsActiveInHierarchy), "the connecting indicator to go");
        Assert.True(player.CanSee("先手攻擊！"), "the banner still shows");

        var hits = player.InGame(() =>
        {
            var banner = OnScreen.Texts().First(text => text.Text == "先手攻擊！").ScreenRect;
            List<string> found = [];
            for (var x = banner.X - 200; x <= banner.Right + 200; x += 20)
                for (var y = banner.Y - 30; y <= banner.Top + 30; y += 10)
                {
                    var hit = Pointer.HitAt(new Vector2(x, y));
                    if (hit != null)
                        found.Add(hit.Path);
                }
            return found;
        });
        Assert.Empty(hits);

        player.Tap("全力出擊！").Sees("請不要使用技能！");
        Assert.True(player.CanSee("先手攻擊！"), "the banner still shows");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_first_strike_banner_covers_no_plate_while_it_shows(int width, int height)
    {
        var player = StrikeFirst(Jelly, width, height);
        Assert.True(player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.IsStrike), "the player struck first");
        PastTheOpening(player);
    }

    [Fact]
    public void A_strategy_is_taken_by_taps_and_a_lost_battle_is_bought_back_once_then_given_up_for_the_rescue_fee()
    {
        var player = Enter(Save.Early).Travel(1, stage: 2);
        var (ether, call) = (player.Stored.Wallet[EWealthKind.eETHER], player.Stored.Wallet[EWealthKind.eCALL]);

        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);
        player.Tap("全力出擊！").Sees("請不要使用技能！").Seconds(0.3f).Tap("請不要使用技能！");
        player.Until(() => !player.CanSee("只要普通攻擊喲！"), "the list to close");
        Assert.Equal((int)eStrategyKind.eSkillBan, player.InGame(() => GameStateManager.Instance.Strategy));
        Assert.Equal((int)eStrategyKind.eSkillBan, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.CharaList.Values.First().NowStrategy));

        player.Sees("使用「10克隆」繼續遊戲嗎？", 90).Sees("剩餘繼續次數");
        player.Tap("是").Sees("確定要繼續嗎？").Tap("是");
        player.Until(() => !player.CanSee("確定要繼續嗎？"), "the dialog to close");
        Assert.Equal(call - 10, player.Stored.Wallet[EWealthKind.eCALL]);
        Assert.Equal(2, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.ContinueLeft));
        Assert.True(player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsChara).All(member => member.HP == member.HPMax)));

        player.Sees("使用「10克隆」繼續遊戲嗎？", 90).Tap("否").Sees("放棄繼續遊戲返回初始位置嗎？\n(作為救援費需要消耗乙太)");
        var fee = player.InGame(() => 20 * Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsOwner).Sum(member => member.Level));
        player.Sees(fee.ToString("N0")).Tap("是");
        player.Sees("失敗了...", 10);
        player.Until(() => player.CanSee("確認") || player.CanSee("OK"), "the tip");
        player.Tap(player.CanSee("確認") ? "確認" : "OK").ReachField().Sees("被妖精説明了，作為報答支付了乙太");

        // The fairy carries the player back to the area's restart point, on its first stage.
        Assert.Equal((1, 1), player.InGame(() => (Game_Manager.StageID, Game_MapArea_Base.Current!.GetStageID())));
        Assert.Equal(ether - fee, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.Equal(call - 10, player.Stored.Wallet[EWealthKind.eCALL]);
    }

    [Fact]
    public void The_back_key_closes_the_open_strategy_list_and_leaves_a_closed_one_closed()
    {
        var player = Enter(Save.Early).Travel(1, stage: 2);
        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);

        player.Back().Seconds(1);
        Assert.False(player.CanSee("只要普通攻擊喲！"));
        player.Tap("全力出擊！").Sees("只要普通攻擊喲！");
        player.Back().StopsSeeing("只要普通攻擊喲！", 5);
        Assert.Equal((int)eStrategyKind.eFullPower, player.InGame(() => GameStateManager.Instance.Strategy));

        // The list opens again by a tap, as before.
        player.Tap("全力出擊！").Sees("只要普通攻擊喲！");
    }

    [Fact]
    public void Only_the_owner_buys_a_continue_and_any_participant_may_give_up()
    {
        const int Guest = 2;
        var player = Enter(Save.Early).Travel(1, stage: 2);
        var call = player.Stored.Wallet[EWealthKind.eCALL];
        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);
        player.Tap("全力出擊！").Sees("請不要使用技能！").Seconds(0.3f).Tap("請不要使用技能！");
        player.Sees("使用「10克隆」繼續遊戲嗎？", 90);
        var owner = player.InGame(() => RealtimeView_MultiPlay.PlayerID);
        player.InGame(() => { Game_BattleArea_MultiPlay.BattleData!.CharaList[Guest] = new(Guest); });

        // A guest that asks for a paid continue, in its own name or in the owner's, is not heard.
        FromGuest(player, Guest, Guest, true, (int)EWealthKind.eCALL);
        FromGuest(player, Guest, owner, true, (int)EWealthKind.eCALL);
        player.Seconds(1);
        Assert.True(player.CanSee("使用「10克隆」繼續遊戲嗎？"), "the owner's question still waits");
        Assert.Equal(3, player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.ContinueLeft));
        Assert.Equal(call, player.Stored.Wallet[EWealthKind.eCALL]);

        FromGuest(player, Guest, Guest, false, 0);
        player.Sees("失敗了...", 10);
        Assert.Equal(call, player.Stored.Wallet[EWealthKind.eCALL]);

        // The message as the room would hand it over from the guest.
        static void FromGuest(Player player, int guest, int named, bool flag, int wealth) => player.InGame(() =>
        {
            var message = new RpcBattleContinue { charaID = named, flag = flag, df = wealth };
            typeof(RealtimeView_MultiPlay).GetMethod("Func_BattleContinue", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!
                .Invoke(null, [Greenvine.Game.KX.KxUtil.GetMsgPack(message), new Greenvine.Rooms.RoomPlayer(guest, "Guest", 0, false)]);
        });
    }

    [Fact]
    public void Holding_an_enemys_button_leaves_the_lock_and_a_tap_moves_it()
    {
        var player = Enter(Save.Early).Travel(1, stage: 2);
        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);
        // The checks that every direction is loaded run each frame of the battle and of its fade-in, and make no garbage once they are.
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.IsCinemaLoaded()), "the directions to load", 30);
        Assert.Equal([1, 0, 1, 0], player.InGame(() =>
        {
            var (battle, stage) = (Game_BattleArea_MultiPlay.BattleData!, Game_BattleArea_MultiPlay.GetInst()!);
            battle.IsCinemaLoaded();
            stage.IsLoadCinemaAssets();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var loaded = battle.IsCinemaLoaded();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            var staged = stage.IsLoadCinemaAssets();
            var stagedAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return new[] { loaded ? 1 : 0, allocated, staged ? 1 : 0, stagedAllocated };
        }));
        int Locked() => player.InGame(() =>
            Game_BattleArea_MultiPlay.BattleData!.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID)!.LockOnMember);

        // An enemy's panel is made at the first long press on its button, with its name and its six elements.
        string[] Panels() => player.InGame(() => Scenes.FindAll<BattleEnemyCharaInfo>().Where(info => info.m_longTapObj != null)
            .Select(info => $"{info.m_longTapObj!.GetAllBelow<Label>(includeInactive: true).First(label => label.Owner.Name == "Name_Lab").Text}:{info.m_ElementObjList.Count}")
            .ToArray());
        Assert.Empty(Panels());
        player.Hold("鎖定");
        Assert.Equal([$"{player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.First(member => member.IsEnemy).Name)}:6"], Panels());
        Assert.Equal(0, Locked());
        player.Tap("鎖定");
        var target = Locked();
        Assert.NotEqual(0, target);
        player.Seconds(1);
        Assert.True(player.InGame(() => Scenes.FindAll<BattleTargetItem>().Exists(item =>
            item.m_lockOnObj != null && item.m_lockOnObj.IsActiveInHierarchy && item.m_lockOnObj.Children.Count > 0)), "the lock-on ring shows on the enemy");
        player.Hold("鎖定");
        Assert.Equal(target, Locked());
        player.Tap("鎖定");
        Assert.Equal(0, Locked());
    }

    [Fact]
    public void Normal_attacks_keep_to_the_locked_enemy_until_it_falls_and_then_turn_to_the_other()
    {
        var player = Enter(Save.Late).Travel(1, stage: 2);
        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);
        player.Tap("全力出擊！").Sees("請不要使用技能！").Seconds(0.3f).Tap("請不要使用技能！");
        player.Until(() => !player.CanSee("只要普通攻擊喲！"), "the list to close");

        player.Tap("鎖定", 1);
        var locked = player.InGame(() =>
            Game_BattleArea_MultiPlay.BattleData!.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID)!.LockOnMember);
        Assert.NotEqual(0, locked);
        (int Locked, int Other, int OtherMax) Lives() => player.InGame(() =>
        {
            var battle = Game_BattleArea_MultiPlay.BattleData!;
            var other = battle.Members.First(member => member.IsEnemy && member.UniqueID != locked);
            return (battle.GetMemberDataFromUniqueID(locked)!.HP, other.HP, other.HPMax);
        });

        player.Until(() => Lives().Locked <= 0, "the locked golem to fall", 90);
        var (_, other, otherMax) = Lives();
        Assert.Equal(otherMax, other);
        player.Until(() => Lives().Other < otherMax, "the attacks to turn to the other golem", 30);
    }

    [Fact]
    public void A_full_blaze_art_gauge_is_spent_by_a_tap_on_the_face_and_plays_the_cut_in()
    {
        var player = Enter(Save.Late).Travel(1, stage: 2);
        Meet(player, Golem).Sees("行動順");
        PastTheOpening(player);
        var face = player.InGame(() => Game_UI_BA_Manager.GetInst()!.Owner.GetAllBelow<BattlePlayerCharaInfo>()
            .First(info => info.m_blazeArtsSkill != null).Owner.GetAllBelow<UILongTapButton>().First(button => button.Owner.Name.StartsWith("Face")).Owner.Name);
        float Gauge() => player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_blazeArtsGaugeManager.GetGaugeValue());
        player.Until(() => Gauge() >= 0, "the gauge to be bound to the player");

        player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_blazeArtsGaugeManager.SetGaugeValue(100));
        Assert.Equal(100, Gauge());
        player.Tap(face);
        player.Until(() => player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_battleCutInManager.m_cutInRoot!.IsActive), "the cut-in", 30);
        player.Until(() => Gauge() == 0, "the gauge to be spent", 30);
    }

    /// <summary>Walks onto an enemy of the field until its battle begins.</summary>
    /// <summary>
    /// Meets an enemy until the player strikes first, which is a matter of chance: half the meetings with an enemy that is not
    /// chasing. Each try is another world.
    /// </summary>
    Player StrikeFirst(int enemy, int width = 0, int height = 0)
    {
        const int Tries = 8;

        for (var seed = 1; ; seed++)
        {
            var player = Enter(Save.Early, seed);
            if (width > 0)
                player.Resize(width, height);
            player.Travel(1);
            Meet(player, enemy).Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData != null), "the battle's record");
            if (player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.IsStrike) || seed == Tries)
                return player.Until(() => player.CanSee("先手攻擊！"), "the opening banner", 30);
            Playtest.Dispose();
        }
    }
}
