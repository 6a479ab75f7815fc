/*
 * Checks how dialogs answer, stack, take the back key and fit their text. Most tests make a dialog
 * through a static Create method of DialogCommon or of a related class, call Settle so that it has
 * finished opening, press it with Tap or Back, and settle again, because answers are given after
 * closing. Stacking is checked by depth, by what a tap hits and by the order in which dialogs
 * close. The tests on messages and layout also measure the printed text against its window.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class DialogTests : ScreenTest
{
    /// <summary>
    /// Collects what the dialogs report. The test framework makes a new instance of the class for
    /// each test case, so the list starts out empty.
    /// </summary>
    readonly List<EButtonKind> answers = [];

    [Theory]
    [InlineData("確定", EButtonKind.eDECIDE)]
    [InlineData("取消", EButtonKind.eCANCEL)]
    public void The_answer_comes_once_and_only_after_the_dialog_has_closed(string button, EButtonKind expected)
    {
        var behind = Show<Probe>((ui, probe) => ui.Button("behind", onTap: probe.OnTap).At(Pivot.TopLeft));
        var dialog = DialogCommon.CreateYesNODialog("question", answers.Add);
        Settle();
        // Aimed at the button behind the dialog, which must not hear it while the dialog is up.
        Tap("behind");
        Tap(button);
        // Pressed again while the dialog is closing; this must not produce a second answer.
        Tap(button);
        Assert.Empty(answers);
        Assert.True(DialogCommon.IsDisp());

        Settle();
        Assert.Equal([expected], answers);
        Assert.Empty(behind.Heard);
        // Compares with the == operator on purpose: the variable still refers to the object, and
        // it is the type's own comparison that makes a destroyed one equal to null.
        Assert.True(dialog == null);
        Assert.False(DialogCommon.IsDisp());
    }

    /// <summary>
    /// The messages mix one line and many, both kinds of line break, and colour markup, so the
    /// height has to follow the printed lines and not the length of the string.
    /// </summary>
    [Theory]
    [InlineData(null, "女性可以嗎？")]
    [InlineData("委託", "接受委託之後，把指定的道具交給委託人就完成了。")]
    [InlineData(null, "在客棧休息需要\n30克隆。\n\n克隆不夠\n無法在客棧休息。")]
    [InlineData("背包已滿。", "有[c][ff0000]3個[-][/c]超過所持上限\r\n\r\n請擴充背包\r\n或者丟棄道具\r\n騰出背包空間。")]
    public void A_message_dialog_is_as_tall_as_its_message_needs_with_its_buttons_below_it(string? caption, string message)
    {
        var dialog = caption == null
            ? DialogCommon.CreateYesNODialog(message, answers.Add)
            : DialogCommon.CreateYesNODialog(caption, message, answers.Add);
        Settle();

        // The message sits in a different label depending on whether there is a caption, so a
        // check on the wrong one would measure a label that is not in use.
        var text = caption == null ? dialog.m_sLabel : dialog.m_sSubjectContent;
        var window = dialog.m_goCloseButton.Parent!.Get<Widget>()!;
        // Unshrunk, and nothing over the buttons or outside the window.
        Assert.Equal(text.FontSize, text.PrintedFontSize);
        Assert.Empty(LayoutCheck.Find((int)Tier.Screen));
        // What the window holds beside its message is the same in every case; only the message's room may be larger than its lines.
        var spare = text.Height - text.PrintedSize.Y;
        // A short message may leave more room than this, but only in a window that is already at
        // its least height.
        Assert.True(spare < 30 || window.Height == DialogFit.LeastHeight, $"{spare} units of the message's room are empty");
    }

    [Theory]
    [InlineData(null, "等待房主的回歸...")]
    [InlineData("乙太", "煉金與強化時用到的貨幣。")]
    [InlineData("錯誤", "網路信號不穩定。\n請再試一次。\n稍後再試。\n第四行。")]
    public void A_message_dialog_without_buttons_leaves_no_empty_band_where_they_would_stand(string? caption, string message)
    {
        var dialog = caption == null ? DialogCommon.CreateDialog(message) : DialogCommon.CreateDialog(caption, message, null);
        Settle();

        var label = caption == null ? dialog.m_sLabel : dialog.m_sSubjectContent;
        var text = OnScreen.Texts().Single(seen => seen.Label == label).ScreenRect;
        // Both rectangles have Y at their lower edge and grow upward, so the room over the text is
        // the difference of the upper edges, Y plus Height.
        var window = OnScreen.RectOf(dialog.m_goCloseButton.Parent!.Get<Widget>()!);
        // The message stands in the middle of what is left below the caption: no more room under its lines than over them.
        var (over, under) = (window.Y + window.Height - (text.Y + text.Height), text.Y - window.Y);
        // The four pixels allow for rounding and for a small shift of the text within its line.
        Assert.True(under <= over + 4, $"{under} pixels under the message and {over} over it");
        Assert.Empty(LayoutCheck.Find((int)Tier.Screen));
    }

    [Fact]
    public void A_button_also_calls_what_is_added_to_it_and_a_tutorial_marks_only_the_buttons_of_its_kind()
    {
        var probe = Root.AddChild("Probe").Add<Probe>();
        var dialog = DialogCommon.CreateYesNODialog("question", answers.Add);
        var decide = dialog.m_asButton.Single(button => button.Type == EButtonKind.eDECIDE);
        // The added callback works beside the dialog's own: the single tap below must reach the
        // probe and also be given as an answer.
        decide.SetCallback(Handler.Of(probe.OnTap));
        dialog.SetTutorial(EButtonKind.eDECIDE);
        Settle();

        Assert.NotNull(decide.m_sButton.Owner.Get<TutorialButton>());
        Assert.All(dialog.m_asButton.Where(button => button != decide), button => Assert.Null(button.m_sButton.Owner.Get<TutorialButton>()));
        Tap("確定");
        Settle();
        Assert.Equal(["tap"], probe.Heard);
        Assert.Equal([EButtonKind.eDECIDE], answers);
    }

    [Fact]
    public void One_backdrop_dims_behind_the_newest_dialog_that_asks_for_it()
    {
        var first = DialogCommon.CreateOKDialog("first");
        // The backdrop belongs one step below the deepest part of the dialog, behind all of it but
        // in front of what was there before.
        var behind = first.GetBackDepth() - 1;
        first.CreateBackground();
        var backdrop = Scenes.Find("Black_BoxC")!;
        Assert.Same(first.Owner, backdrop.Parent);
        Assert.Equal(behind, backdrop.GetBelow<Panel>(includeInactive: true)!.Depth);

        var second = DialogCommon.CreateOKDialog("second");
        second.CreateBackground();
        // The second request moves the existing backdrop to the newer dialog instead of making
        // another, so two open dialogs do not darken the screen twice.
        Assert.Same(backdrop, Scenes.Find("Black_BoxC"));
        Assert.Same(second.Owner, backdrop.Parent);
        // After the move the backdrop has to take over its new parent's layer and return to the
        // centre, or it would keep the values from its former place.
        Assert.Equal((Vector3.Zero, second.Owner.Layer), (backdrop.LocalPosition, backdrop.Layer));
    }

    [Fact]
    public void A_dialog_moves_under_the_root_of_the_layer_named_and_stays_when_no_root_has_it()
    {
        var dialog = DialogCommon.CreateOKDialog("moved");
        var elsewhere = new SceneObject("Elsewhere");
        // Moved away from Root first, so that both outcomes can be told apart: staying put for a
        // layer that has no root, and going back under Root for one that has.
        dialog.Owner.SetParent(elsewhere);

        dialog.SetLayer(nameof(eLayerKind.Hidden));
        Assert.Same(elsewhere, dialog.Owner.Parent);
        dialog.SetLayer(nameof(eLayerKind.Widget_Scene));
        Assert.Same(Root, dialog.Owner.Parent);
    }

    [Fact]
    public void A_dialog_that_was_brought_in_still_answers()
    {
        // Bringing in a dialog that has just been created must not lose the callback given at
        // creation.
        DialogCommon.CreateOKDialog("note", answers.Add).Bringin();
        Settle();
        Tap("確認");
        Settle();
        Assert.Equal([EButtonKind.eDECIDE], answers);
    }

    /// <summary>
    /// With a single button the caption is left out and the back key answers as that button does.
    /// With three, the first two are shown and the third is dropped, and the back key cancels, as
    /// it does with no button at all.
    /// </summary>
    [Theory]
    [InlineData(0, "caption message", EButtonKind.eCANCEL)]
    [InlineData(1, "message b0", EButtonKind.eDECIDE)]
    [InlineData(3, "caption message b1 b0", EButtonKind.eCANCEL)]
    public void A_server_popup_is_laid_out_by_its_buttons_and_can_be_left_by_the_back_key(int buttons, string texts, EButtonKind answer)
    {
        var popup = new PopupInfo { CAP = "caption", MSG = "message" };
        popup.BTN = [.. Enumerable.Range(0, buttons).Select(i => new PopupInfo.ButtonInfo { NA = $"b{i}" })];
        DialogCommon.CreateDialog(popup, answers.Add);
        Settle();
        // Both sides are sorted because the case is about which texts appear, not about where they
        // stand.
        Assert.Equal(texts.Split(' ').Order(), Seen.Order());

        Back();
        Settle();
        Assert.Equal([answer], answers);
    }

    /// <summary>
    /// A lone button that does something is the only way on: the close control and the back key, which read as "not now", do not
    /// give it. A message whose lone button says only that it was read closes by either, as by the button.
    /// </summary>
    [Theory]
    [InlineData("", "確認", true)]
    [InlineData("出發", "出發", false)]
    public void A_lone_button_that_acts_is_given_by_itself_and_not_by_closing(string caption, string button, bool closes)
    {
        var lesson = new SceneObject("Lesson").Add<TutorialCommandPopup>();
        lesson.Exec(new Greenvine.Game.Tutorial.Data(Greenvine.Game.Tutorial.eExecKind.Popup, ["", "已接下委託。現在就出發！", caption]));
        Settle();
        // The close control must be hidden in just the case where the back key is refused, so the
        // player is not offered a way out that does nothing.
        Assert.Equal(closes, Scenes.Find<DialogCommon>()!.m_goCloseButton.IsActiveInHierarchy);

        Back();
        Settle();
        Assert.Equal(closes, lesson.IsEnd());
        if (closes)
            return;
        Tap(button);
        Settle();
        Assert.True(lesson.IsEnd());
    }

    [Fact]
    public void The_back_key_closes_the_newest_dialog_also_after_older_ones_have_gone()
    {
        var closed = new List<string>();
        var (first, second) = (Open("first"), Open("second"));
        Open("third");
        // Takes away the two oldest from under the third, which leaves gaps in the stack before
        // the fourth is opened.
        first.Owner.Destroy();
        second.Owner.Destroy();
        Frames(1);
        Open("fourth");

        // Three presses for two remaining dialogs: the last one finds nothing to close and must do
        // no harm.
        for (var press = 0; press < 3; press++)
        {
            Settle();
            Back();
        }
        Assert.Equal(["fourth", "third"], closed);

        DialogCommon Open(string name) => DialogCommon.CreateOKDialog(name, _ => closed.Add(name));
    }

    [Theory]
    [InlineData(1, "tap")]
    [InlineData(3, "tap")]
    [InlineData(1, "back")]
    [InlineData(3, "back")]
    public void Messages_close_by_their_own_buttons_however_a_lesson_holds_the_screen_when_they_open(int stacked, string how)
    {
        // A lesson that starts holding the screen for its button while messages are up, some opened before and some after.
        var tutorials = TutorialManager.Instance;
        var closed = new List<int>();
        try
        {
            for (var n = 0; n < stacked; n++)
            {
                // The callbacks share the one loop variable, so the numbers in the list do not
                // tell the messages apart; the test relies on its count alone.
                DialogCommon.CreateOKDialog($"note {n}", _ => closed.Add(n));
                Settle();
                // With three messages the hold begins after the second has opened, so two are
                // older than it and one is newer. With one message it begins after that one.
                if (n == stacked / 2)
                    tutorials.SetCameraMask();
            }

            for (var n = 0; n < stacked; n++)
            {
                if (how == "tap")
                    Tap("確認");
                else
                    Back();
                Settle();
                Assert.Equal(n + 1, closed.Count);
            }
            Assert.False(DialogCommon.IsDisp());
            // Closing messages must not release the hold, which belongs to the lesson.
            Assert.True(tutorials.IsCameraMask());
        }
        finally
        {
            // The manager is a shared instance, so the mask is taken off even when an assertion
            // fails.
            tutorials.UndoCameraMask();
        }
    }

    [Fact]
    public void The_back_key_reaches_neither_a_hidden_window_nor_one_behind_a_forced_question()
    {
        var screen = Show<Probe>((ui, probe) => ui.Screen("title", probe.OnTap, _ => { }, Backdrop.Shade));
        var question = DialogCommon.CreateForceYesNODialog("question", answers.Add);
        Settle();
        // The forced question takes this press without passing it on to the screen behind.
        Back();
        question.Owner.Destroy();
        screen.Owner.SetActive(false);
        Back();
        Assert.Empty(screen.Heard);

        // The counterpart to the two silent presses: the same screen does hear the key once it is
        // visible and uncovered, so its silence before came from being covered and then hidden.
        screen.Owner.SetActive(true);
        Back();
        Assert.Equal(["tap"], screen.Heard);
    }

    [Fact]
    public void Reopening_a_closing_window_leaves_it_open()
    {
        var window = Show<UIWindowBase>((ui, window) => window.m_sAnim = ui.Dialog(400, 300, body => body.Text("text")));
        window.OnClose();
        // Two frames put the window in the middle of closing, when hiding it is still to come.
        // Bringin has to call that off, or the window would vanish after it had been reopened.
        Frames(2);
        window.Bringin();
        Settle();
        Assert.Equal(["text"], Seen);

        window.OnClose();
        Settle();
        Assert.False(window.Owner.IsActive);
    }

    [Fact]
    public void A_tip_answers_once_however_often_it_is_pressed()
    {
        Prefab.Spawn<Game_UI_Common>("System/Services/Game_UI_Common", Root);
        UITipsWindow.CreateOKTipsWindow("title", "text", () => answers.Add(EButtonKind.eDECIDE));
        Settle();
        Tap("OK");
        Tap("OK");
        Settle();
        Assert.Single(answers);
    }

    [Fact]
    public void Errors_pile_up_with_the_newest_first()
    {
        var dialog = DialogError.Create();
        dialog.Init("A");
        dialog.Add("B");
        Settle();
        Tap("複製");
        // The copy holds the whole pile, not just the newest error: each entry is parted from the
        // next by a line of 41 dashes, with \r\n on both sides.
        Assert.Equal($"B\r\n{new string('-', 41)}\r\nA", App.Host.Clipboard);
    }

    [Fact]
    public void A_copy_button_reads_for_a_moment_that_the_text_is_copied_and_then_is_the_copy_button_again()
    {
        var dialog = DialogError.Create();
        dialog.Init("A");
        Settle();
        Tap("複製");
        Assert.Contains(CopiedAnswer.Copied, Seen);
        Assert.DoesNotContain("複製", Seen);
        Seconds(CopiedAnswer.AnswerSeconds / 2);
        // Pressing the button during its answer starts the time again. The first press was half a
        // period ago, so after another three quarters the text would have gone back without this
        // one, yet it must still be up; a full period more then ends it.
        Tap(CopiedAnswer.Copied);
        Seconds(CopiedAnswer.AnswerSeconds * 0.75f);
        Assert.Contains(CopiedAnswer.Copied, Seen);
        Seconds(CopiedAnswer.AnswerSeconds);
        Assert.Contains("複製", Seen);

        // A window closed while its button answers opens with the copy button.
        Tap("複製");
        // Deactivating the window cuts the answer short, so the label has to be put back by
        // reopening and not by the running time.
        dialog.Owner.SetActive(false);
        dialog.Owner.SetActive(true);
        Settle();
        Assert.Contains("複製", Seen);
        Assert.DoesNotContain(CopiedAnswer.Copied, Seen);
    }

    [Fact]
    public void A_dialog_placed_inside_a_screen_dims_it_and_is_drawn_over_it_each_time_it_opens()
    {
        var window = Show<AlterExecuteWindow>(AlterExecuteWindow.Build);
        window.Owner.SetActive(true);
        Settle();
        // Opened twice, because a dialog that lives inside the screen is used again and must come
        // to the front the second time as well.
        for (var opening = 0; opening < 2; opening++)
        {
            window.OnDispHelpQuarity();
            Settle();
            // The point lies near the corner, outside the dialog's window, so it hits whatever
            // covers the rest of the screen.
            Assert.Equal("Shade", OnScreen.HitAt(new Vector2(20, 20))!.Name);
            // The last text in the list is the one drawn on top, so the dialog's button must come
            // after the texts of the screen.
            Assert.Equal("關閉", OnScreen.Texts()[^1].Text);
            Tap("關閉");
            Settle();
            Assert.NotEqual("Shade", OnScreen.HitAt(new Vector2(20, 20))!.Name);
        }
    }

    [Fact]
    public void Dialogs_opened_in_one_frame_stack_in_the_order_that_they_start()
    {
        var closed = new List<string>();
        var first = DialogCommon.CreateOKDialog("first", _ => closed.Add("first"));
        var second = DialogCommon.CreateOKDialog("second", _ => closed.Add("second"));
        Settle();
        Assert.Equal(first.m_iFrontDepth + 1, second.m_iFrontDepth);
        Assert.Equal(second.m_iFrontDepth, second.GetFrontDepth());

        // Both dialogs have a button with this label, so the answer shows which of them was in
        // front.
        Tap("確認");
        Settle();
        Assert.Equal(["second"], closed);
    }

    [Theory]
    [InlineData(13, "6 6 1")]
    [InlineData(6, "6")]
    [InlineData(0, "")]
    public void Protected_items_are_listed_six_to_a_row(int count, string rows)
    {
        (MasterData.Item, MasterData.Skill) = (new() { List = [new() { DF = 10, NAME = "herb" }] }, new());
        MasterData.Item.MakeMap();
        MasterData.Skill.MakeMap();
        var dialog = DialogFavWarning.Create(Root);
        dialog.Init([.. Enumerable.Range(1, count).Select(id => new InventoryInfo { ID = id, DF = 10, QTY = 50 })], answers.Add);
        Settle();
        // Rows that are not in use are inactive and left out, so a count of 0 gives no row at all.
        // Thirteen items fill two rows of six and leave one over.
        var shown = dialog.m_sWrapContent.Owner.Children.Where(row => row.IsActive).OrderBy(row => row.Name)
            .Select(row => row.GetAllBelow<ItemBar>().Count);
        Assert.Equal(rows, string.Join(' ', shown));

        // The answer is given within the call itself, while the dialog is gone only after the next
        // frame.
        dialog.OnOK();
        Assert.Equal([EButtonKind.eDECIDE], answers);
        Frames(1);
        Assert.True(dialog == null);
    }
}
