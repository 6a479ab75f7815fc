/*
 * Drives the shortcut manager as the field does and reads back what its two widgets show. Each
 * test builds the manager with Actions, offers a gimmick through SetNotify and then inspects the
 * button, the icon or both. The outcome also hangs on shared state: the bag in State.Inventory and
 * the tutorial flags, which have to be set before the offer that is to read them. The third
 * argument of SetNotify forces the bag to be read again for a gimmick that is already on offer.
 */
namespace Greenvine.Game.Tests.UI.FieldHud;

/// <summary>The action button and the icon over the player, as the offer of a gimmick and the bag change them.</summary>
public sealed class ActionShortcutTests : ScreenTest
{
    /// <summary>
    /// The item that exactly meets the need of the wall built by Wall, so a bag holding it makes
    /// the offer usable.
    /// </summary>
    static readonly int LargeBomb = Game_Gimmick_UseBombBase.GetNeedBombDF(eBombKind.Normal, eBombLevel.Lv2);

    public ActionShortcutTests()
    {
        SilentSound.Add();
        // A greyed bomb button names the bomb it wants from the item table, which here holds none.
        var items = new MasterItemList { List = [] };
        // The map is built for the empty list too, before the list becomes the shared item table
        // that the widgets look into.
        items.MakeMap();
        MasterData.Item = items;
    }

    /// <summary>
    /// Builds the manager with both widgets hidden, so that whatever a test finds shown was brought
    /// up by an offer.
    /// </summary>
    Game_UI_ActionShortcutManager Actions() => Show<Game_UI_ActionShortcutManager>((ui, actions) =>
    {
        ui.Cover();
        actions.m_scrIcon = ui.Child<Game_UI_ActionShortcutIcon>(Game_UI_ActionShortcutIcon.Build).Hidden();
        actions.m_scrButton = ui.Child<Game_UI_ActionShortcutButton>(Game_UI_ActionShortcutButton.Build).At(Pivot.BottomRight, 126, 30).Hidden();
    });

    static Game_Gimmick_BreakObject Wall()
    {
        var wall = SceneObject.NewTemplate("Wall").Add<Game_Gimmick_BreakObject>();
        (wall.m_eNeedBombKind, wall.m_eNeedBombLevel) = (eBombKind.Normal, eBombLevel.Lv2);
        return wall;
    }

    /// <summary>
    /// Gathers the visible state in one tuple, so that a whole look can be compared at once. An
    /// item that is wanted but missing reads (true, "0", true, true, false): shown, a visible count
    /// of 0, the disabled mark on, and not pressable.
    /// </summary>
    static (bool Shown, string Count, bool CountShown, bool CannotUse, bool Pressable) Looks(Game_UI_ActionButtonBase widget) =>
        (widget.Owner.IsActive, widget.m_sInventoryNum!.Text, widget.m_sInventoryNum.Owner.IsActive, widget.m_goDisableIcon!.IsActive,
            widget.m_sButton!.IsEnabled);

    /// <summary>The button's shadow lies under its disc and shows only as a rim below it, not as a plate of its own.</summary>
    [Fact]
    public void The_shadow_of_the_action_button_stays_under_its_disc()
    {
        var actions = Actions();
        actions.SetNotify(true, Wall(), false);
        Frames(90);

        var button = actions.m_scrButton!;
        var (disc, shadow) = (OnScreen.RectOf(button.m_sColorSprite!), OnScreen.RectOf(button.m_goShadow!.Get<Widget>()!));
        Assert.True(button.m_goShadow.IsActive);
        // Takes the larger of the reach below the disc's bottom and the reach above its top; it is
        // negative when the shadow lies inside both. Sideways no overhang is allowed, while a disc
        // 100 high lets the shadow stand out by up to 10.
        var overhang = MathF.Max(disc.Y - shadow.Y, shadow.Top - disc.Top);
        Assert.True(shadow.X >= disc.X && shadow.Right <= disc.Right && overhang <= disc.Height * 0.1f,
            $"The shadow {shadow} reaches out of its disc {disc}.");
    }

    [Fact]
    public void The_alchemy_corner_s_return_leaves_the_offered_button_as_it_is()
    {
        var actions = Actions();
        actions.SetNotify(true, Wall(), false);
        Frames(30);
        var button = actions.m_scrButton!;
        // The snapshot holds the look, the alter button's visibility and the offered gimmick, so a
        // change to one of them after the return fails the comparison.
        var before = (Looks(button), button.m_sAlterBtn!.Owner.IsActive, actions.GetNowGimmick());

        button.OnReturnAlter();
        Frames(1);

        Assert.Equal(before, (Looks(button), button.m_sAlterBtn.Owner.IsActive, actions.GetNowGimmick()));
    }

    [Fact]
    public void A_bomb_wall_with_no_bomb_in_the_bag_shows_none_and_cannot_be_pressed()
    {
        var actions = Actions();
        actions.SetNotify(true, Wall(), false);
        Frames(1);

        Assert.Equal((true, "0", true, true, false), Looks(actions.m_scrButton!));
        Assert.Equal((true, "0", true, true, false), Looks(actions.m_scrIcon!));
        Assert.Equal(("炸彈", "巨大"), (actions.m_scrButton!.m_sName!.Text, actions.m_scrButton.m_sBombRarity!.Text));

        // Called directly, past the disabled button, so the widget itself has to refuse the press:
        // it must not become decided and must stay shown.
        actions.m_scrButton.OnAction();
        Assert.False(actions.m_scrButton.IsDecide);
        Assert.True(actions.m_scrButton.IsShown);
    }

    [Fact]
    public void Bombs_in_the_bag_are_counted_and_the_count_is_read_again_only_when_the_offer_is_forced()
    {
        var actions = Actions();
        var wall = Wall();
        // Both entries are of the kind the wall needs, so the count is 2 and the button can be
        // pressed.
        State.Inventory.RCK = [new InventoryInfo { ID = 1, DF = LargeBomb }, new InventoryInfo { ID = 2, DF = LargeBomb }];
        actions.SetNotify(true, wall, false);
        Assert.Equal((true, "2", true, false, true), Looks(actions.m_scrButton!));

        // The bag is emptied behind the widget's back. Offering the same wall unforced keeps the
        // old count of 2, and only the forced offer below notices that nothing is left.
        State.Inventory.RCK = [];
        actions.SetNotify(true, wall, false);
        Assert.Equal("2", actions.m_scrButton!.m_sInventoryNum!.Text);

        actions.SetNotify(true, wall, true);
        Assert.Equal((true, "0", true, true, false), Looks(actions.m_scrButton));
        Assert.Null(actions.GetUseItem());
    }

    [Fact]
    public void Changing_the_mode_is_for_gathering_only_and_the_mode_colour_stays_for_a_bomb()
    {
        var actions = Actions();
        actions.SetNotify(true, Wall(), false);
        // A wall is no gathering point, so the request must leave the normal colour and the normal
        // look, with the change control hidden.
        actions.ChangeUseItemMode();

        Assert.Equal(actions.m_cNormal, actions.m_scrButton!.m_sColorSprite!.Color);
        Assert.Equal(ePickupToolLook.Normal, actions.GetUseItemLook());
        Assert.False(actions.m_scrButton.m_goChangeRoot!.IsActive);
    }

    [Fact]
    public void Before_the_first_battle_lesson_no_item_is_named_and_no_count_shows()
    {
        // Cleared before the offer, because the widgets take the lesson into account when they are
        // notified.
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, false);
        var actions = Actions();
        actions.SetNotify(true, Wall(), false);

        var button = actions.m_scrButton!;
        Assert.Equal(("---", false, false), (button.m_sUseItemLabel!.Text, button.m_sInventoryNum!.Owner.IsActive, button.m_goChangeRoot!.IsActive));
        // The bag holds no bomb here either, yet the button stays enabled: before the lesson the
        // missing item does not grey it.
        Assert.True(button.m_sButton!.IsEnabled);
    }

    [Fact]
    public void Only_a_button_greyed_for_want_of_its_item_says_what_is_missing()
    {
        var actions = Actions();
        actions.SetNotify(true, Wall(), false);
        Frames(1);
        Assert.StartsWith("身上沒有", Note(actions.m_scrButton!));

        // In the gathering lesson the hand needs nothing, and the button waits for the fairy: a tap on it then is no want of a tool.
        TutorialManager.Instance.SetFlag(eTutorial.Main04_Battle011, false);
        var spot = new SceneObject("Spot").Add<Game_Item_PickUp_Base>();
        // Forced, so that the offer is worked out afresh under the tutorial flag just cleared.
        actions.SetNotify(true, spot, true);
        // Both widgets are offered the spot once more directly, bypassing the manager, with false
        // as the second argument. Neither may keep the note that the wall left behind.
        actions.m_scrButton!.SetNotify(true, false, spot);
        actions.m_scrIcon!.SetNotify(true, false, spot);
        Frames(1);
        Assert.Equal(("", ""), (Note(actions.m_scrButton), Note(actions.m_scrIcon)));

        // A button without a LockedNote and one whose note is empty both give an empty string, so
        // the assertions need not tell them apart.
        static string Note(Game_UI_ActionButtonBase widget) => widget.m_sButton!.Owner.Get<LockedNote>() is var note && note != null ? note.m_strNote : "";
    }

    /// <summary>
    /// The mode change turns a gathering point that the hand gathers into one that wants a tool from the bag: greyed there, the action
    /// says that the point takes no tool and how to go back, rather than that a tool is missing.
    /// </summary>
    [Fact]
    public void A_point_gathered_by_hand_greyed_in_the_tool_mode_says_it_takes_no_tool_and_how_to_go_back()
    {
        var actions = Actions();
        var spot = new SceneObject("Spot").Add<Game_Item_PickUp_Base>();
        actions.SetNotify(true, spot, false);
        // No second offer follows: the mode change alone has to bring the button already on show
        // to a count of 0, greyed and not pressable.
        actions.ChangeUseItemMode();
        Frames(1);

        var button = actions.m_scrButton!;
        Assert.Equal((true, "0", true, true, false), Looks(button));
        var note = button.m_sButton!.Owner.Get<LockedNote>()!.m_strNote;
        // The whole text is compared, because the hint on going back has to follow the explanation
        // on a line of its own.
        Assert.Equal($"這裡不用工具就能採集。\n{Game_UI_ActionButtonBase.BackToHands}", note);
    }

    [Fact]
    public void A_talk_offer_names_the_talk_and_a_withdrawal_hides_both_widgets()
    {
        var actions = Actions();
        var npc = SceneObject.NewTemplate("Npc").Add<Game_Gimmick_Talk>();
        // A talk spends nothing from the bag, so the count stays hidden instead of showing 0.
        actions.SetNotify(true, npc, false);
        Assert.Equal(("對話", "btn_icon_talk1", false), (actions.m_scrButton!.m_sName!.Text, actions.m_scrButton.m_sIcon!.SpriteName,
            actions.m_scrButton.m_sInventoryNum!.Owner.IsActive));
        Assert.True(actions.m_scrIcon!.IsShown);

        // Withdrawing passes no gimmick, and the manager must also forget the one it held, so that
        // GetNowGimmick returns null.
        actions.SetNotify(false, null, false);
        Assert.Equal((false, false), (actions.m_scrButton.Owner.IsActive, actions.m_scrIcon.Owner.IsActive));
        Assert.Null(actions.GetNowGimmick());
    }

    [Fact]
    public void A_press_that_the_field_refuses_leaves_both_widgets_shown_and_unpressed()
    {
        // The press needs a player in the scene; this one is a bare component with no further
        // preparation.
        new SceneObject("Player").Add<Game_Chara_MA_Player>();
        var actions = Actions();
        actions.SetNotify(true, SceneObject.NewTemplate("Npc").Add<Game_Gimmick_Talk>(), false);
        Frames(1);

        actions.m_scrButton!.OnAction();
        actions.m_scrIcon!.OnAction();
        // A full second passes before the check, so that a widget hiding or turning decided some
        // frames after the press would still be caught.
        Seconds(1);

        Assert.Equal((true, false, true), (actions.m_scrButton.IsShown, actions.m_scrButton.IsDecide, actions.m_scrButton.m_sButton!.IsEnabled));
        Assert.Equal((true, false), (actions.m_scrIcon.IsShown, actions.m_scrIcon.IsDecide));
    }
}
