/*
 * Opens the player card and the gift code window by taps, then holds the screen against another
 * source: the state stored by the world, a second player's view, or the list that the game
 * computes. Most reads of the screen run inside the client through InGame and bring back plain
 * values such as names, numbers and tuples, which are asserted outside. Tests of refusals note the
 * stored comment or present count first, so that they can show what did or did not change.
 */
namespace Greenvine.Journeys;

/// <summary>The own profile's comment and title, as another player sees them, and gift codes.</summary>
public sealed class ProfileJourneys : Journey
{
    [Fact]
    public void A_new_comment_and_title_reach_the_other_player()
    {
        var (player, other) = (Enter(), Playtest.Player(2).Enter());

        player.OpenMenu("其他").Tap("玩家資訊").Sees("編號 : " + player.Stored.Id);
        player.Tap("EditComment").Tap("CommentInput").Type("一起去湖邊採藥吧").Tap("CommentDecide");
        player.Sees("一起去湖邊採藥吧");
        player.Tap("ChangeTitle").Sees("變更稱號").Tap("熟練調合師").StopsSeeing("目前的稱號");
        player.Sees("熟練調合師").Tap("DetailClose");
        // Checks what the world stored, as the card could show the new comment and title without
        // their having been saved.
        Assert.Equal(("一起去湖邊採藥吧", 203, 2), (player.Stored.Profile.Comment, player.Stored.Profile.Title!.DF, player.Stored.Profile.Title.STP));

        other.OpenMenu("其他").Tap("好友").Sees("好友數").Tap("Search").Tap("SearchInput").Type(player.Stored.Id.ToString()).Tap("SearchDecide");
        other.Sees("一起去湖邊採藥吧").Sees("熟練調合師");
    }

    [Fact]
    public void The_equipment_slots_of_the_player_card_lie_inside_the_window_edge()
    {
        var player = Enter();
        player.OpenMenu("其他").Tap("玩家資訊").Sees("編號 : " + player.Stored.Id).Seconds(0.5f);
        var outside = player.InGame(() =>
        {
            var card = Scenes.Find<PlayerDetailManager>()!;
            var window = card.Owner.GetAllBelow<Button>().First(button => button.Owner.Name == "DetailClose").Owner.Parent!;
            // Growing by a negative amount shrinks the box by 20 window units on each side. The
            // box is not in the window's own units, so the margin is scaled too: at a scale of 0.5
            // it would be 10.
            var inner = window.Get<Widget>()!.BoxIn(null).Grown(new Vector2(-20 * window.WorldScale.X));
            // A slot counts as inside when both its lowest and highest corners are, which is
            // enough for an upright box. Names are returned so that a failure tells which slots
            // stick out.
            return card.m_vEquipList.Select(slot => slot.Owner).Where(slot => slot.IsActiveInHierarchy)
                .Where(slot => Spaces.WidgetBounds(slot, null) is var box && (!inner.Contains(box.Min) || !inner.Contains(box.Max)))
                .Select(slot => slot.Name).ToList();
        });
        Assert.Empty(outside);
    }

    /// <summary>A tap on a worn piece opens it as the player's own, which can be protected; a long tap opens it as a sample.</summary>
    [Fact]
    public void A_long_tap_on_an_equipment_slot_of_the_card_shows_the_piece_as_a_sample()
    {
        var player = Enter();
        player.OpenMenu("其他").Tap("玩家資訊").Sees("編號 : " + player.Stored.Id).Seconds(0.5f);
        // The expected item comes from the stored inventory, through the piece that the hero
        // wears, and not from the card under test.
        var weapon = player.Stored.Inventory.Find(player.Stored.Party.Hero.Equipment.WR)!.DF;
        (bool Open, int Item, bool Protect) Detail() => player.InGame(() =>
        {
            // Reports the one item view showing under the card; Protect tells whether its
            // favourite toggle is visible. With no window or no active view the result is (false,
            // 0, false).
            var window = Scenes.Find<PlayerDetailManager>()!.m_trItemDetailRoot.GetBelow<ItemDetailWindow>();
            var view = window != null ? window.Owner.GetAllBelow<ItemDetailBase>().FirstOrDefault(shown => shown.Owner.IsActiveInHierarchy) : null;
            return view != null ? (true, view.Info?.DF ?? 0, view.m_sFavToggle.Owner.IsActiveInHierarchy) : (false, 0, false);
        });

        player.Tap("Equip0").Seconds(0.5f);
        Assert.Equal((true, weapon, true), Detail());
        player.Back().Seconds(0.5f);
        player.Hold("Equip0").Seconds(0.5f);
        Assert.Equal((true, weapon, false), Detail());
        player.Back().Seconds(0.5f);
        Assert.False(Detail().Open);

        // Tapping again after the long tap proves that the sample view does not stick to the slot.
        player.Tap("Equip0").Seconds(0.5f);
        Assert.Equal((true, weapon, true), Detail());
    }

    /// <summary>The card's skills are those that the leader fights with: a student with no skill from the equipment still has its own.</summary>
    [Fact]
    public void The_player_card_lists_the_skills_the_leader_fights_with()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("其他").Tap("玩家資訊").Sees("編號 : " + player.Stored.Id).Seconds(0.5f);
        var (shown, fights) = player.InGame(() =>
        {
            var card = Scenes.Find<PlayerDetailManager>()!;
            // An entry counts as filled when its "none" marker is hidden. Inactive entries are
            // fetched too, and empty ones are left out, so the names keep the order of the slots.
            var names = card.m_atrSkillRoot.Select(root => root.GetBelow<EquipSkillItem>(includeInactive: true))
                .Where(entry => entry != null && entry.m_goNone != null && !entry.m_goNone.IsActiveInHierarchy)
                .Select(entry => entry!.m_sName.Text).ToList();
            var hero = GameStateManager.Instance.sParty.GetMember(GameUtil.PlayerCharaID)!;
            // Computes the leader's skills from level, equipment and inventory, keeps the active
            // ones and cuts them to the number of slots on the card, since any beyond that could
            // not be shown.
            var skills = GameUtil.GetSkillList(hero.DF, hero.LV, hero.EQU, GameStateManager.Instance.Inventory.All)
                .Where(skill => skill.type == EBattleType.eACTIVESKILL).Select(skill => skill.name).Take(card.m_atrSkillRoot.Length).ToList();
            return (names, skills);
        });
        // Two empty lists would be equal, so the comparison below proves something only if there
        // is a skill to show. It also demands the same order.
        Assert.NotEmpty(fights);
        Assert.Equal(fights, shown);
    }

    [Fact]
    public void A_comment_with_a_banned_word_is_refused_and_closing_keeps_the_old_one()
    {
        var player = Enter();
        // Kept from before the attempt, for the check that the refused comment never replaced it.
        var before = player.Stored.Profile.Comment;

        player.OpenMenu("其他").Tap("玩家資訊").Tap("EditComment").Tap("CommentInput").Type("你這笨蛋").Tap("CommentDecide");
        // Closing with the refused words still typed asks first, as any change not decided does, and going drops them.
        player.Sees("含有無法使用的文字。").Tap("確認").Sees("最多40個字。").Tap("CommentCancel").Sees("變更尚未確定").Tap("確定").StopsSeeing("最多40個字。");
        Assert.Equal(before, player.Stored.Profile.Comment);
        Assert.False(player.CanSee("你這笨蛋"));
    }

    [Fact]
    public void A_gift_code_is_received_once_and_refused_after()
    {
        var player = Enter();
        var presents = player.Stored.State<PresentBox>().Presents.Count;

        // With nothing written, or only blanks, there is no code to send.
        player.OpenMenu("其他").Tap("兌換碼").Sees("輸入兌換碼");
        Assert.False(CanReceive(player));
        player.Tap("GiftCodeInput").Type("  ");
        Assert.False(CanReceive(player));
        // The two backspaces remove the two blanks typed above, so the field holds the code alone.
        player.Press(Key.Backspace).Press(Key.Backspace).Type("GREENVINE").Tap("GiftCodeDecide").Sees("領取成功");
        Assert.Equal(presents + 1, player.Stored.State<PresentBox>().Presents.Count);

        // The first window has to be gone before the menu entry is tapped again; the second try
        // then starts from a fresh window.
        player.StopsSeeing("輸入兌換碼").Tap("兌換碼").Tap("GiftCodeInput").Type("GREENVINE").Tap("GiftCodeDecide");
        player.Sees("這個兌換碼已經使用過了。").Tap("確認");
        // Still one more than at the start: the refused second use adds no present.
        Assert.Equal(presents + 1, player.Stored.State<PresentBox>().Presents.Count);
    }

    /// <summary>
    /// The window type also serves without a gift code button, so windows lacking one are passed
    /// over. The answer is false as well when no such window is open.
    /// </summary>
    static bool CanReceive(Player player) => player.InGame(() =>
        Scenes.FindAll<EditCommentWindow>().Exists(window => window.m_sGiftCodeDecide != null && window.m_sGiftCodeDecide.IsEnabled));
}
