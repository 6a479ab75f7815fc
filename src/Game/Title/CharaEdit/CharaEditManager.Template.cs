/*
 * Builds the screen's node tree and fills the fields that the rest of CharaEditManager works with.
 * Build lays out the ribbon, the stage with the preview, the tabs, the window with its three pages
 * and the decide button, leaving each area to a helper. Taps and text changes are bound here to
 * the handlers of the screen and its pages. The stage has to be built before the pages, because
 * they take the preview model and the name label from it.
 */
namespace Greenvine.Game;

public partial class CharaEditManager
{
    public const string TemplatePath = "UI/UI_CharaMake/UI_CharaMake_Root";
    public const string IconAtlas = "CharaMake";
    const int TabGroup = 612;
    /// <summary>
    /// Ties the two calls in Selection together: the tween is created under this number and looked
    /// up by it again.
    /// </summary>
    const int SelectTweenGroup = 5;
    const float ModelScale = 300;
    const float NameRadius = 260;
    /// <summary>
    /// Five tabs of 104 with four gaps of 6 take 544, or 568 with the left margin of 24. A sixth
    /// tab would need 678 and no longer fit.
    /// </summary>
    const float ChoiceWidth = 600;
    /// <summary>
    /// With the tabs at 48, the decide area at 92 and two gaps of 30, the column comes to 600, the
    /// same height as the stage.
    /// </summary>
    const float WindowHeight = 400;

    /// <summary>
    /// The order here is the order of the tabs on screen. The kind, not the position, decides which
    /// page a tab opens, so entries can be moved freely.
    /// </summary>
    static readonly (string Caption, ECharaMakePartKind Kind)[] TabCaptions =
    [
        ("名字", ECharaMakePartKind.eNAME), ("性別", ECharaMakePartKind.eGENDER), ("皮膚", ECharaMakePartKind.eSKIN),
        ("眼睛", ECharaMakePartKind.eFACE), ("頭髮", ECharaMakePartKind.eHAIR),
    ];

    /// <summary>The preview stands at the left; the tabs, the choice window and the decide button at the right.</summary>
    [Template(TemplatePath)]
    static void Build(Layout<CharaEditManager> ui, CharaEditManager screen)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Workshop);
        var ribbon = ui.Ribbon("編輯角色", screen.OnClose);
        screen.m_sBackButton = ribbon.Back;
        // Must come before the pages: it sets m_sModel, which the loop below hands to them, and
        // m_sPlayerName, which BuildName passes on.
        BuildStage(ui.Group("Stage").Size(560, 600).At(Pivot.BottomLeft, 60, 10), screen);

        // The tabs, the choice window and the decide button keep together by the right edge in a window of any shape.
        var choice = ui.Column(gap: 30).Named("Choice").Width(ChoiceWidth).At(Pivot.Right, 50, -24).KeepsSize();
        var tabs = choice.Row(gap: 6).Named("Tabs").Wide().Height(48).Margin(left: 24);
        // The end of this way out also closes the screen, since Close hangs OnCloseEnd on this
        // animation.
        screen.m_sTabAnim = tabs.InAndOut(
            comeIn: clip => clip.Fade(tabs, (0, 0), (Motions.WindowSeconds, 1)).Offset((0, new Vector3(0, -20, 0)), (Motions.WindowSeconds, Vector3.Zero)),
            goOut: clip => clip.Fade(tabs, (0, 1), (Motions.WindowSeconds, 0)));
        screen.m_asTabs = [.. TabCaptions.Select(entry => Tab(tabs, entry.Caption, entry.Kind, screen))];

        var window = choice.Window().Named("SelectWindow").Wide().Height(WindowHeight).Padding(32, 30, 32, 24);
        // The window slides 40 to the side as it fades; ChangeSelectWindow waits for the way out
        // to end before it swaps the page.
        screen.m_sSelectWindowAnim = window.InAndOut(
            comeIn: clip => clip.Fade(window, (0, 0), (Motions.WindowSeconds, 1)).Offset((0, new Vector3(40, 0, 0)), (Motions.WindowSeconds, Vector3.Zero)),
            goOut: clip => clip.Fade(window, (0, 1), (Motions.WindowSeconds, 0)).Offset((0, Vector3.Zero), (Motions.WindowSeconds, new Vector3(40, 0, 0))));
        screen.m_sSelectTitle = window.Title();
        var pages = window.Group("Pages").Wide().Tall();
        // The three pages cover the same area, so only one may be active at a time;
        // InitSelectWindow sees to that.
        screen.m_sSelectName = pages.Child<CharaEditUserName>((page, name) => BuildName(page, name, screen)).Cover().Named("Name");
        screen.m_sSelectGender = pages.Child<CharaEditGender>(BuildGender).Cover().Named("Gender");
        screen.m_sSelectHead = pages.Child<CharaEditHead>(BuildHead).Cover().Named("Head");
        // All pages share the one preview model, so a change made on one page is the starting
        // point for the next.
        foreach (CharaEditSelectBase page in (CharaEditSelectBase[])[screen.m_sSelectName, screen.m_sSelectGender, screen.m_sSelectHead])
            page.m_sModel = screen.m_sModel;
        screen.m_sSelectName.m_eKind = CharaEditSelectBase.EKind.eNAME;
        screen.m_sSelectGender.m_eKind = CharaEditSelectBase.EKind.eGENDER;
        screen.m_sSelectHead.m_eKind = CharaEditSelectBase.EKind.eCOLOR;

        var decide = choice.Group("DecideButton").Wide().Height(92);
        // The group and the button are kept apart: the group is hidden while pages change, whereas
        // the button alone is disabled when the name is refused.
        screen.m_goDecideButton = decide;
        screen.m_sDecideButton = decide.Button("確定", Style.Decide, screen.OnDecide, Glyph.Check).Named("Decide").Width(280).At(Pivot.Bottom);
    }

    static CharaEditTabItem Tab(Node tabs, string caption, ECharaMakePartKind kind, CharaEditManager screen)
    {
        var tab = tabs.Tab(caption, TabGroup).Width(104).Named(kind.ToString());
        // Matches the starting value of m_eSelectKind, so the marked tab and the first page shown
        // agree.
        if (kind == ECharaMakePartKind.eNAME)
            tab.Checked();
        // The item carries the kind and is passed to OnChangeTab, which learns from it which page
        // to open.
        var item = tab.Add(new CharaEditTabItem { m_eKind = kind });
        tab.OnTap(screen.OnChangeTab, item);
        return item;
    }

    static void BuildStage(Node stage, CharaEditManager screen)
    {
        var model = stage.Add(new EquipmentModel());
        screen.m_sModel = model;
        // OnChosen picks the effect by gender number less one, so the male one has to stay first.
        screen.m_agoDecideEffect =
        [
            stage.Rays(520).Named("DecideEffectM").At(Pivot.Bottom, y: 120).Tinted(Palette.Tan.WithAlpha(0.7f)).Hidden(),
            stage.Rays(520).Named("DecideEffectW").At(Pivot.Bottom, y: 120).Tinted(Palette.Red.WithAlpha(0.45f)).Hidden(),
        ];
        EquipmentModel.BuildStand(stage, model, 36, (240, 44), ModelScale);
        model.m_goLoadingMark = stage.Icon(Glyph.Leaf, 48).At(Pivot.Center).Spinning(1.2f).Hidden();

        var touch = stage.Group("RotateArea").Size(360, 470).At(Pivot.Bottom, y: 36).Blocking();
        touch.Add<PointerEvents>().Pressed.Add(Handler.Of(model.OnPress));
        // The collider is fetched once layout has run, so m_vRotateCollider is not set before
        // then.
        touch.AfterLayout(() => model.m_vRotateCollider = touch.Object.Get<BoxCollider>());

        // The letters stand on a circle round the node, so the node lies a radius below them.
        screen.m_sPlayerName = stage.CurvedText(Style.Title, NameRadius, 7).Named("PlayerName")
            .At(Pivot.Top, 0, 20 + NameRadius);
    }

    static void BuildName(Layout<CharaEditUserName> page, CharaEditUserName name, CharaEditManager screen)
    {
        page.AsColumn(14).Centered();
        page.Paragraph("輸入角色的名字。名字會顯示在角色上方。").Height(70);
        var input = page.Field("輸入名字", CharaEditUserName.NameLimit).Named("NameInput").Wide();
        input.Part.CountsUnits = true;
        // Each change goes to the screen, which checks the name and enables or disables the decide
        // button; submitting goes to the page instead. Both handlers are given the field's Value.
        input.Part.Changed.Add(Handler.Reading<string>(screen.OnChangeName, input.Part, nameof(TextField.Value)));
        input.Part.Submitted.Add(Handler.Reading<string>(name.OnDecideName, input.Part, nameof(TextField.Value)));
        page.Text(Style.Caption, $"最多 {CharaEditUserName.NameLimit} 個字").Centered();
        (name.m_sInput, name.m_sNameLabel) = (input, screen.m_sPlayerName);
    }

    static void BuildGender(Layout<CharaEditGender> page, CharaEditGender gender)
    {
        page.AsRow(24).Centered();
        gender.m_sMan = Entry(page, "男性", "Male", gender);
        gender.m_sWoman = Entry(page, "女性", "Female", gender);

        // The name does double duty: it labels the node and picks the tint, so renaming "Male"
        // would also change the colour of that card.
        static CharaEditSelectItem Entry(Node row, string caption, string name, CharaEditGender gender)
        {
            var card = row.Card().Named(name).Size(220, 200).AsColumn(10).Centered();
            var item = card.Add(new CharaEditSelectItem());
            card.Icon(Glyph.Person, 84).Tinted(name == "Male" ? Palette.Sky : Palette.Red);
            card.Text(Style.Heading, caption).Centered();
            Selection(card, item);
            card.OnTap(gender.OnChange, item);
            return item;
        }
    }

    static void BuildHead(Layout<CharaEditHead> page, CharaEditHead head)
    {
        page.AsColumn(8);
        page.Section("顏色");
        var colors = page.Child<CharaEditColorList>().Wide().Height(68);
        // Sorting by name works because CharaEditColorList names its entries with two digits: "02"
        // comes before "10", while a plain "2" would come after it. Seven swatches of 60 with gaps
        // of 12 take 492 of the 536 inside the window's padding.
        var swatches = colors.Grid(60, 60, columns: 0, gap: 12, from: Pivot.Left).Cover().SortedByName();
        swatches.Items(colors.Part, (cell, item) =>
        {
            cell.Size(60);
            // A ring of 58 behind a disc of 50 leaves a rim of 4 all round. Only the disc is
            // handed to the item, so the ring stays brass whatever colour is offered.
            cell.Icon("circle", 58).At(Pivot.Center).Tinted(Palette.Brass).Named("Ring");
            item.m_sColor = cell.Icon("circle", 50).At(Pivot.Center);
            Selection(cell, item);
            cell.OnTap(head.OnChangeColor, item);
        });
        head.m_sColorList = colors;

        var forms = page.Child<CharaEditSelectForm>().Named("Forms").Wide().Grow(1).AsColumn(6);
        forms.Section("形狀");
        // Four columns of 112 with gaps of 10 take 478, which also fits the 536 inside the
        // padding.
        var list = forms.List(112, columns: 4, gap: 10).Wide().Grow(1);
        list.Items(forms.Part, (cell, item) =>
        {
            var card = cell.Card().Cover().Padding(6);
            item.m_sIcon = card.Icon("", 96, IconAtlas).At(Pivot.Center);
            Selection(cell, item);
            cell.OnTap(head.OnChangeForm, item);
        });
        forms.Part.m_sArrow = list.EndArrows();
        (head.m_sFormList, head.m_sScroll) = (forms, list.Part);
    }

    /// <summary>The frame round a chosen entry, which springs into place.</summary>
    static void Selection(Node entry, CharaEditSelectItem item)
    {
        // Builds the frame for gender cards, colours and shapes alike, and gives the item both the
        // frame and its tween.
        var frame = entry.Selection().PopsIn(1.2f, group: SelectTweenGroup);
        item.m_goSelection = frame;
        item.m_sSelectTween = frame.TweenGroup(SelectTweenGroup);
        item.m_sSelectTween.m_onActive = true;
    }
}
