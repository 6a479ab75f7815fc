/*
 * Drives the party, equipment and battle-item screens through a simulated player and compares what
 * they show with what the server stores. The refusal tests share one shape: have the server refuse
 * one action path, set the request off, dismiss the notice, check that nothing has changed, then
 * repeat the step and expect it to work. Nothing lifts a refusal in between, so the repeat relies
 * on the first request having used it up. The other tests refuse nothing and compare texts or
 * positions read from the live screens.
 */
namespace Greenvine.Journeys.Party;

/// <summary>What the party screens do when the server says no, and how they judge the levels that pieces of equipment ask for.</summary>
public sealed class PartyRefusalJourneys : Journey
{
    const string Refused = "伺服器拒絕了這項要求。";
    /// <summary>
    /// Colour markup at the front of a level's text. Texts are compared raw, so a level 30 that is
    /// too high reads "[FF0020FF]30".
    /// </summary>
    const string TooHigh = "[FF0020FF]";
    const int KnightHelm = 30010003;
    const int DragonShield = 20120002;
    const int BurstFruit = 10350001;

    [Fact]
    public void A_screen_the_server_refuses_closes_the_party_menu_which_then_opens_again()
    {
        var player = Enter();
        player.World.Switches.Refuse(Path(nameof(APIHomePartyMemberInfo)));
        player.OpenMenu("隊伍").Sees(Refused).Tap("確認").Seconds(0.5f);
        Assert.False(player.InGame(() => Game_UI_Common.Party.Owner.IsActive));

        player.OpenMenu("隊伍").Sees("編成隊伍");
        player.World.Switches.Refuse(Path(nameof(APIHomePartyMemberShow)));
        player.Tap("Equip").Sees(Refused).Tap("確認").Seconds(0.5f);
        Assert.False(player.InGame(() => Game_UI_Common.Party.Owner.IsActive));
        // Passes whether the editor screen is gone or merely inactive, since either way the player
        // no longer sees it.
        Assert.False(player.InGame(() => Scenes.FindAll<PartyEditManager>().Exists(screen => screen.Owner.IsActiveInHierarchy)));

        player.OpenMenu("隊伍").Sees("編成隊伍").Tap("Equip").Sees("戰力");
    }

    [Fact]
    public void A_refused_display_switch_leaves_the_helm_shown_as_the_server_has_it()
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
        {
            var helm = user.GiveItem(KnightHelm);
            helm.MoveTo(EStorageKind.eVIS_EQUIP, 1);
            user.Party.Hero.Outfit.HD = helm.ID;
            // The switch starts at 1 with a helm in the outfit slot, so a tap that took effect
            // despite the refusal would show up as 0.
            user.Party.Hero.OutfitShown[(int)EEquipVisualPart.eHELM] = 1;
        });
        player.Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        player.Tap("VisualMode").Sees("外觀裝備").Seconds(0.5f);
        Assert.Equal((1, true), HelmShown(player));

        player.World.Switches.Refuse(Path(nameof(APIHomePartyEquipChoose)));
        player.Tap("VisualeHELM").Sees(Refused).Tap("確認").Seconds(0.5f);
        Assert.Equal((1, true), HelmShown(player));
        Assert.Equal(1, player.Stored.Party.Hero.OutfitShown[(int)EEquipVisualPart.eHELM]);

        // The same tap, no longer refused, turns 1 into 0. The stored value is awaited first, and
        // only then is the screen read.
        player.Tap("VisualeHELM");
        player.Until(() => player.Stored.Party.Hero.OutfitShown[(int)EEquipVisualPart.eHELM] == 0, "the helm to be hidden").Seconds(0.5f);
        Assert.Equal((0, false), HelmShown(player));
    }

    [Fact]
    public void A_refused_battle_item_choice_puts_the_sets_back_and_the_decide_button_answers_again()
    {
        var player = Enter().OpenMenu("隊伍").Tap("戰鬥道具").Sees("設定戰鬥中手動使用的背包道具");
        var before = FirstManualItem(player);
        // If the first slot already held this fruit, neither the putting back nor the later change
        // could be told apart from no change.
        Assert.NotEqual(BurstFruit, before);

        player.World.Switches.Refuse(Path(nameof(APIHomePartyItemChoose)));
        player.Tap("Select").Sees("選擇道具").Tap("爆裂果").Tap("確定").Sees(Refused).Tap("確認").Seconds(0.5f);
        // Going to the automatic tab and back makes the page show the manual set anew, so a
        // refused choice still held there would come to light.
        player.Tap("自動使用").Sees("設定戰鬥中角色自動使用的背包道具").Tap("手動使用").Sees("設定戰鬥中手動使用的背包道具");
        Assert.Equal(before, FirstManualItem(player));
        Assert.DoesNotContain(player.Stored.Party.BattleItems.MANU.LIST, slot => slot is { NO: 1, DF: BurstFruit });

        player.Tap("Select").Sees("選擇道具").Tap("爆裂果").Tap("確定").StopsSeeing("選擇道具");
        player.Until(() => player.Stored.Party.BattleItems.MANU.LIST.Exists(slot => slot is { NO: 1, DF: BurstFruit }), "the manual slot");
        player.Until(() => FirstManualItem(player) == BurstFruit, "the slot to show the item");
    }

    [Fact]
    public void A_required_level_is_red_only_above_the_characters_own_level_in_the_worn_list_and_a_favourite_set()
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user =>
        {
            var hero = user.Party.Hero;
            // Level 12 lies between the two requirements: the helm's 8 stays plain, while the
            // shield's 30 gets the red prefix.
            hero.Exp = Levels.ExpAt(12);
            var (helm, shield) = (user.GiveItem(KnightHelm), user.GiveItem(DragonShield));
            helm.MoveTo(EStorageKind.eEQUIP, 1);
            shield.MoveTo(EStorageKind.eEQUIP, 1);
            (hero.Equipment.HD, hero.Equipment.WL) = (helm.ID, shield.ID);
        });
        player.Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力").Seconds(0.5f);
        Assert.Equal(("8", TooHigh + "30"), player.InGame(() => Needed(Scenes.Find<EquipmentList>()!.m_vMainEquipListItem.Select(entry => entry.Data!))));

        player.Tap("Favorite").Sees("設定1").Tap("Register").Sees("將現在的裝備覆蓋到設定1").Tap("確定").Sees("已登入收藏。").Tap("確認");
        // The set was registered from what is worn, so the same two pieces must be judged alike in
        // this separate list.
        Assert.Equal(("8", TooHigh + "30"), player.InGame(() => Needed(Scenes.Find<EquipmentFavDetail>()!.m_asEquipList)));
    }

    [Fact]
    public void The_display_button_hides_the_panels_and_brings_them_back_beside_the_appearance_button()
    {
        var player = Enter().OpenMenu("隊伍").Tap("Equip").Sees("戰力");
        // Measured while the panels are still shown, to be compared with the gap once they are
        // hidden.
        var beside = Corner(player);
        player.Tap("DisplayMode").Sees("ON").StopsSeeing("戰力").Seconds(0.5f);
        Assert.Equal(beside, Corner(player));

        player.Tap("DisplayMode").Sees("OFF").Sees("戰力").Seconds(0.5f);
        player.Tap("Back").Sees("編成隊伍");
    }

    /// <summary>How far the display button stands right of the appearance button, to the nearest unit.</summary>
    static int Corner(Player player) => player.InGame(() =>
    {
        var screen = Scenes.Find<EquipmentManager>()!;
        // Rounding keeps tiny float differences from failing the equality: 119.98 and 120.02 both
        // give 120.
        return (int)MathF.Round(screen.m_goDisplayModeRoot.Position.X - screen.m_goSwitchEditMode.Position.X);
    });

    static string Path(string action) => ActionPath.Of(action);

    static (int Flag, bool Switch) HelmShown(Player player) => player.InGame(() =>
    {
        var screen = Scenes.Find<EquipmentManager>()!;
        return (screen.SelectCharacter.CD_V[(int)EEquipVisualPart.eHELM], screen.m_sVisual.m_asSiwtch.First(item => item.Part == EEquipVisualPart.eHELM).IsVisual);
    });

    /// <summary>
    /// Counts only rows on show, and gives 0 when none of them has number 1.
    /// </summary>
    static int FirstManualItem(Player player) => player.InGame(() =>
        Scenes.FindAll<PartyItemListItem>().Where(row => row.Owner.IsActiveInHierarchy && row.NO == 1).Select(row => row.ItemID).FirstOrDefault());

    /// <summary>
    /// The cells must come in the order of EEquipPart, because the enum's value is used as the
    /// index.
    /// </summary>
    static (string Helm, string Shield) Needed(IEnumerable<ItemDetailEquipmentMini> cells)
    {
        var all = cells.ToList();
        return (all[(int)EEquipPart.eHELM].m_sEquipLevel.Text, all[(int)EEquipPart.eSHILED].m_sEquipLevel.Text);
    }
}
