/*
 * Builds the widget trees of the character-training windows and shows, and stores the nodes in the
 * fields through which each component reaches them later. The Build methods take the layout and
 * the component to fill; those given the TrainingManager bind their deciding buttons to it, while
 * sorting, resetting and recommending go to the window itself. TrainingLook supplies the frame and
 * flash that the growth windows share. Effects are built inactive and play on activation, and
 * clips call back by method name into a component on the node that owns the clip.
 */
namespace Greenvine.Game;

static class TrainingLook
{
    public const float Cell = ItemBar.Side;
    /// <summary>
    /// Equals the gap inside a TrainingPotionListItem's grid, so rows stand as far apart as
    /// columns; change both together.
    /// </summary>
    public const float CellGap = 14;

    /// <summary>A growth window on the right of the training screen, sliding in from its edge.</summary>
    public static AnimationController Window(Node ui, out Node<Sprite> window, string title)
    {
        window = ui.Window().Cover().Padding(24, 22, 24, 18).Gap(8);
        window.Title(title);
        // A lambda cannot capture an out parameter, so the clips below use this local copy.
        var frame = window;
        // The window enters from 60 units to the side and leaves by the same way, fading as it
        // moves.
        var away = new Vector3(60, 0, 0);
        return ui.InAndOut(
            comeIn: clip => clip.Fade(frame, (0, 0), (Motions.WindowSeconds, 1)).Offset((0, away), (Motions.WindowSeconds, Vector3.Zero)),
            goOut: clip => clip.Fade(frame, (0, 1), (Motions.WindowSeconds, 0)).Offset((0, Vector3.Zero), (Motions.WindowSeconds, away)));
    }

    /// <summary>A short burst of light over a node, shown by code and played when shown.</summary>
    public static SceneObject Flash(Node parent, string name, Color color, float size = 300)
    {
        var flash = parent.Group(name).Cover();
        var rays = flash.Rays(size).At(Pivot.Center).Tinted(color);
        var player = flash.Add(new ClipPlayer { PlayOnEnable = true });
        // Bright at 0.15 seconds and gone at 0.6. The object stays active but unseen afterwards,
        // so a caller has to switch it off and on to flash again.
        player.DefaultClip = flash.Clip(name, clip => clip.Fade(rays, (0, 0), (0.15f, 1), (0.6f, 0)));
        // Switched off only when the player has its clip, so that the first activation already
        // plays it.
        flash.Object.SetActive(false);
        return flash;
    }
}

public partial class TrainingPotionWindow
{
    public static void Build(Layout<TrainingPotionWindow> ui, TrainingPotionWindow potions, TrainingManager screen)
    {
        potions.m_sAnim = TrainingLook.Window(ui, out var window, "藥水");
        window.CloseButton(potions.OnClose);
        var tools = window.Row(8);
        var sort = tools.Button(LowFirst, Style.Neutral, potions.OnSortSwitch, Glyph.Sort).Named("Sort").Small().Width(200);
        // The button starts with the LowFirst text; its caption is kept so that the text can
        // follow the order.
        potions.m_sSortName = sort.Caption;
        tools.Spacer();
        potions.m_sSelectNum = tools.Plate().Padding(12, 4).Centered().Text(Style.Strong, "0/20");

        var list = window.Inset().Named("List").Wide().Grow(1);
        potions.m_trListRoot = list;
        // One entry of this list is a whole row of three cells, so twenty potions take seven rows,
        // the last with two.
        list.WrapList<TrainingPotionListItem>(potions, TrainingLook.Cell, TrainingPotionListItem.Build, empty: "沒有藥水", gap: TrainingLook.CellGap);

        var footer = window.Footer();
        footer.Button("重設", Style.Neutral, potions.OnReset).Named("Reset").Small();
        footer.Button("推薦", Style.Neutral, potions.OnRecommend).Named("Recommend").Small();
        potions.m_sExecuteButton = footer.Button("使用", Style.Decide, screen.OnExecutePotion).Named("Execute").Small();

        potions.m_goExecuteEffect = TrainingLook.Flash(window, "ExecuteEffect", Palette.Mint);
        potions.m_goLevelUpEffect = TrainingLook.Flash(window, "LevelUpEffect", Palette.Gold, 420);
        potions.m_goLevelUpEffect2 = LevelUpCaption(window);
        // Needs the caption made just above: the clip there calls EventCallback by name, and this
        // component receives it. Execute leaves its refresh with this component after a level-up.
        potions.m_sAnimEvent = potions.m_goLevelUpEffect2.Add(new TrainingAnimEvent());
    }

    /// <summary>"等級提升！" rising over the window; its clip's event hands the level-up on.</summary>
    static SceneObject LevelUpCaption(Node window)
    {
        var caption = window.Group("LevelUpEffect2").Cover();
        var text = caption.Plate().Padding(24, 10).At(Pivot.Center).Text(Style.Display with { Size = 44, Ink = Ink.Quality }, "等級提升！");
        var player = caption.Add(new ClipPlayer { PlayOnEnable = true });
        // The event at 0.8 seconds falls before the fade that begins at 0.9, so the refresh
        // happens while the words are still fully visible. The text shrinks from 1.6 times its
        // size and settles by 0.3 seconds.
        player.DefaultClip = caption.Clip("levelup", clip => clip
            .Fade(caption, (0, 0), (0.15f, 1), (0.9f, 1), (1.2f, 0))
            .For(text).Scale((0, new Vector3(1.6f)), (0.3f, Vector3.One, Blend.Overshoot))
            .Event(0.8f, nameof(TrainingAnimEvent.EventCallback)));
        caption.Object.SetActive(false);
        return caption;
    }
}

public partial class TrainingBlazeMateriaWindow
{
    public static void Build(Layout<TrainingBlazeMateriaWindow> ui, TrainingBlazeMateriaWindow materia, TrainingManager screen)
    {
        materia.m_sAnim = TrainingLook.Window(ui, out var window, "技藝強化");
        // Closing goes through the manager here, whereas the potion window is closed by its own
        // OnClose.
        window.CloseButton(screen.CloseBlazeWindow);
        var tools = window.Row(8);
        var sort = tools.Button(LowFirst, Style.Neutral, materia.OnSortSwitch, Glyph.Sort).Named("Sort").Small().Width(200);
        materia.m_sSortName = sort.Caption;
        tools.Spacer();
        materia.m_sSelectNum = tools.Plate().Padding(12, 4).Centered().Text(Style.Strong, "0/20");

        var list = window.Inset().Named("List").Wide().Grow(1);
        materia.m_trListRoot = list;
        // Reuses the potion rows, so a change to TrainingPotionListItem shows in both windows.
        list.WrapList<TrainingPotionListItem>(materia, TrainingLook.Cell, TrainingPotionListItem.Build, empty: "沒有閃光技藝材料", gap: TrainingLook.CellGap);

        var cost = window.Plate().AsRow(8).Padding(16, 6);
        cost.Icon("currency_ether", 28);
        cost.Text(Style.Caption, "消耗乙太");
        materia.m_sDeath = cost.Text(Style.Bad with { Ink = Ink.Bad }, "乙太不夠").Object;
        materia.m_sCostLab = cost.Text(Style.Strong).Width(100).AtEnd();
        var footer = window.Footer();
        footer.Button("重設", Style.Neutral, materia.OnReset).Named("Reset").Small();
        footer.Button("推薦", Style.Neutral, materia.OnRecommend).Named("Recommend").Small();
        materia.m_sExecuteButton = footer.Button("強化", Style.Decide, screen.OnExecuteBlazeMateria).Named("Execute").Small();

        materia.m_goExecuteEffect = TrainingLook.Flash(window, "ExecuteEffect", Palette.Mint);
        materia.m_sExecuteEffect = CompositeExecuteEffect.Add(window).At(Pivot.Center);
        var levelUp = window.Group("LevelUp").Cover();
        var text = levelUp.Plate().Padding(24, 10).At(Pivot.Center).AsRow(12);
        var words = text.Text(Style.Title with { Ink = Ink.Quality }, "技藝等級提升");
        var numbers = text.Row(6);
        materia.m_sLevelUp.sBefore = numbers.Text(Style.Title);
        numbers.Icon(Glyph.Right, 26);
        materia.m_sLevelUp.sAfter = numbers.Text(Style.Title with { Ink = Ink.Good });
        var player = levelUp.Add(new ClipPlayer { PlayOnEnable = true });
        // Runs a little longer than the potion caption: the event comes at 0.9 seconds, still
        // ahead of the fade from 1.1 to 1.4.
        player.DefaultClip = levelUp.Clip("levelup", clip => clip
            .Fade(levelUp, (0, 0), (0.15f, 1), (1.1f, 1), (1.4f, 0))
            .For(text).Scale((0, new Vector3(1.5f)), (0.3f, Vector3.One, Blend.Overshoot))
            .Event(0.9f, nameof(TrainingAnimEvent.EventCallback)));
        // Sits on the same node as the player, where the clip's event looks for EventCallback.
        materia.m_sAnimEvent = levelUp.Add(new TrainingAnimEvent());
        (materia.m_sLevelUp.goTxt, materia.m_sLevelUp.goNum, materia.m_sLevelUp.sAnim) = (words.Object, numbers.Object, player);
        levelUp.Object.SetActive(false);
        // goTxt ends up as the whole caption rather than its words, so activating it enables the
        // player and shows words, arrow and numbers together.
        materia.m_sLevelUp.goTxt = levelUp.Object;
    }
}

public partial class TrainingBlazeArtsLevel
{
    /// <summary>
    /// The panel's parts are matched to the fields by position, so this order has to follow the
    /// tuple that BuildPanel returns; two fields of like type could be swapped without a compile
    /// error.
    /// </summary>
    public static void Build(Layout<TrainingBlazeArtsLevel> ui, TrainingBlazeArtsLevel level) =>
        (level.m_sNow, level.m_sNowLevelCap, level.m_goNextArrow, level.m_sNext, level.m_sNextLevelCap, level.m_sNowValue, level.m_sNextValue,
            level.m_sNextEXP) = TrainingLevel.BuildPanel(ui, "技藝等級", 50);
}

public partial class TrainingFoodWindow
{
    /// <summary>
    /// Sets how many roots are made, and through them how many flashes.
    /// </summary>
    const int Requests = 3;
    const float SlotWidth = 392;
    public const float SlotHeight = 104;

    public static void Build(Layout<TrainingFoodWindow> ui, TrainingFoodWindow food, TrainingManager screen)
    {
        food.m_sAnim = TrainingLook.Window(ui, out var window, "料理");
        window.CloseButton(food.OnClose);
        var steps = window.Plate().AsRow(8).Padding(16, 6);
        steps.Text(Style.Caption, "已吃");
        // The count against its limit, as "2/4" is written: the count keeps to the end of its room; the slash's own box leaves the room
        // that keeps their letters apart.
        var eaten = steps.Row(0);
        food.m_sNow = eaten.Text(Style.Strong, "0").Width(28).AtEnd();
        eaten.Text(Style.Caption, "/");
        food.m_sMaxNum = eaten.Text(Style.Strong, "0").Width(80);
        food.m_goInfo = steps.Text(Style.Caption, "料理都到齊了").AtEnd().Object;

        var slots = window.Column(4).Named("Slots").Wide();
        // Made into a list at once because the roots are walked twice below, for the objects and
        // for the flashes; a lazy query would create a second set of groups on the second walk.
        var roots = Enumerable.Range(0, Requests).Select(i => slots.Group($"FoodRoot{i}").Wide().Height(SlotHeight)).ToList();
        food.m_atrFoodRoot = [.. roots.Select(root => root.Object)];
        // A single hidden slot, built in the window and not in a root. It has the height of a root
        // and carries its tap handlers from the start.
        food.m_goFoodItemPrefab = window.Child<TrainingFoodItem>((slot, item) => TrainingFoodItem.Build(slot, item, food)).Named("FoodItem")
            .Width(SlotWidth).Height(SlotHeight).At(Pivot.Center).Hidden();
        // Flash and root share an index, so effect 2 lights FoodRoot2. At 160 the rays are smaller
        // than the usual 300, as a slot is only 104 high.
        food.m_agoExecuteFoodEffect = [.. roots.Select((root, i) => TrainingLook.Flash(root, $"FoodEffect{i}", Palette.Gold, 160))];

        // The slots do not grow, so this takes up the free height and keeps the footer at the
        // bottom.
        window.Spacer();
        food.m_sExecuteButton = window.Footer().Button("吃", Style.Decide, screen.OnExecuteFood).Named("Execute");
        food.m_goExecuteEffect = TrainingLook.Flash(window, "ExecuteEffect", Palette.Mint);
    }
}

public partial class TrainingFoodItem
{
    public static void Build(Layout<TrainingFoodItem> ui, TrainingFoodItem slot, TrainingFoodWindow food)
    {
        var card = ui.Card().AsRow(10).Padding(10, 4).Cover();
        var frame = card.ItemFrame(76, rarity: 2);
        slot.m_txItemPic = frame.Picture().Size(62);
        // The lock, the check and the lack line below all start hidden, so a slot shows none of
        // these states until one is set.
        slot.m_goLockMark = frame.Icon(Glyph.Lock, 32).At(Pivot.Center).Hidden();
        slot.m_goSetOKMark = frame.Icon(Glyph.Check, 26).At(Pivot.BottomRight, 2, 2).Hidden();
        var facts = card.Column(0).Wide();
        slot.m_sItemName = facts.Text(Style.Strong).Wide();
        var row = facts.Row(8);
        slot.m_sQualityNum = row.Text(Style.Small with { Ink = Ink.Accent }).Width(64);
        slot.m_sNeedNum = row.Text(Style.Strong with { Size = 18 }).Width(48);
        slot.m_sLackMark = facts.Text(Style.Bad with { Size = 17 }).Wide().Hidden();
        var buttons = card.Column(2).Width(108);
        // Both buttons pass the slot along, so one pair of handlers on the food window serves all
        // the slots and learns from the argument which one was tapped.
        slot.m_sSelectButton = buttons.Button("選擇", Style.Neutral).Named("Select").Small().Width(108)
            .OnTap(food.OnMaterialSelect, slot);
        slot.m_sAlterButton = buttons.Button("調合", Style.Neutral, glyph: Glyph.Cauldron).Named("Alter").Small().Width(108)
            .OnTap(food.OnAlterMaterial, slot);
    }
}

public partial class FoodSelectWindow
{
    public static FoodSelectWindow Add(Node screen, TrainingFoodWindow food)
    {
        var holder = screen.Child<FoodSelectWindow>().Named("FoodSelect").Cover();
        // Takes the component out of its node, because the footer lambda below has to store the
        // button in it.
        FoodSelectWindow select = holder;
        select.m_sWindow = holder.ItemPicker(footer => select.m_sDecideButton = footer.Button("確定", Style.Decide, food.OnChangeMaterial));
        // Switched off only after the picker is built, so the window exists unseen until it is
        // opened.
        holder.Object.SetActive(false);
        return select;
    }
}

public partial class FoodDirectionManager
{
    [Template(TrainingManager.FoodDirectionPath)]
    static void Build(Layout<FoodDirectionManager> ui, FoodDirectionManager eating)
    {
        var stage = ui.InTier(Tier.Performance).Stage();
        stage.Rays(520).At(Pivot.Left, 100, 0);
        eating.m_txCharaPic = stage.Picture().Size(400, 540).At(Pivot.BottomLeft, 110, 0);
        var window = stage.Window().Named("Window").Size(560, 604).At(Pivot.Right, 80, 0).Padding(32, 24).Gap(10);
        window.Band().Text(Style.Display with { Size = 40 }, "好吃！");
        eating.m_sName = window.Text(Style.Heading).Wide().Centered();
        var dishes = window.Row(12).Centered().Height(96);
        // Three pictures, as many as the Requests of TrainingFoodWindow; if one number changes,
        // the other has to follow.
        eating.m_atxFoodPic = [.. Enumerable.Range(0, 3).Select(_ => (Picture)dishes.ItemFrame(88, rarity: 3).Picture().Size(72))];
        eating.m_sParam = window.Child<TrainingParam>(TrainingParam.Build).Wide().Height(6 * 38);
        // Hidden at first, so the show cannot be dismissed with it while the window is still
        // moving in.
        eating.m_sOKButton = window.Footer().Button("確定", Style.Decide, eating.OnClose).Named("OK").Hidden();
        // OnFinish is raised at 0.9 seconds, well after the slide ends at 0.35. The clip knows the
        // method only by name, and nameof keeps that name right when the method is renamed.
        eating.m_sAnim = ui.InAndOut(comeIn: clip => clip
            .Fade(window, (0, 0), (0.3f, 1))
            .For(window).Offset((0, new Vector3(100, 0, 0)), (0.35f, Vector3.Zero, Blend.Overshoot))
            .Fade(stage, (0, 0), (0.2f, 1))
            .Event(0.9f, nameof(OnFinish)));
        ui.Object.SetActive(false);
    }
}

public partial class LimitbreakWindow
{
    public static void Build(Layout<LimitbreakWindow> ui, LimitbreakWindow window, TrainingManager screen)
    {
        window.m_sAnim = ui.Dialog(880, 560, title: "界限突破", body: frame =>
        {
            frame.CloseButton(window.OnClose);
            var pages = frame.Row(20).Centered().Grow(1);
            // Each page tells a grade at its level cap, the figures as they will be there: headed so, they are not read as the character's own now.
            window.m_asParam = [Page(pages, "現在的上限"), Page(pages, "突破後的上限")];
            frame.Footer().Button("界限突破", Style.Decide, window.OnConfirm, Glyph.Up).Named("Confirm");
        });
        // The manager is needed only for this part: the Confirm button above calls the window's
        // own OnConfirm, and the OK button inside the question calls the manager. Being a covering
        // child, the question lies over the dialog.
        window.m_sConfirm = ui.Child<LimitbreakConfirmWindow>((part, confirm) => LimitbreakConfirmWindow.Build(part, confirm, screen)).Cover().Hidden();
    }

    /// <summary>
    /// Makes both pages from the same parts, so they can be compared line by line. In m_asParam
    /// index 0 is the present cap and index 1 the cap after the limit break; code that fills them
    /// has to keep to that order.
    /// </summary>
    static Param Page(Node pages, string caption)
    {
        var card = pages.Card().Named(caption).Width(380).Tall().Padding(20, 16).Gap(6);
        card.Text(Style.Caption, caption).Centered();
        var param = new Param { sLimitbreak = card.Child<TrainingLimitbreakMark>((part, mark) => TrainingLimitbreakMark.Build(part, mark, 28)).Height(30) };
        param.sNowLV = card.Text(Style.Heading).Wide().Centered();
        param.sParam = card.Child<TrainingParam>(TrainingParam.Build).Wide();
        return param;
    }
}

public partial class LimitbreakConfirmWindow
{
    public static void Build(Layout<LimitbreakConfirmWindow> ui, LimitbreakConfirmWindow confirm, TrainingManager screen)
    {
        confirm.m_sAnim = ui.Dialog(640, 400, title: "確認", body: frame =>
        {
            confirm.m_sContent = frame.Text(Style.Body, AskMessage).Lines(2).Wide().Centered();
            var grid = frame.Row(16).Centered().Named("Infos");
            // A cell is 96 high and an InfoRow 92, which leaves 4 between the stacked rows.
            confirm.m_sGrid = grid.Add(new Grid { CellWidth = 520, CellHeight = 96, PerLine = 1 });
            confirm.m_sEnough = InfoRow(grid, "Enough", "剩下");
            confirm.m_sNotEnough = InfoRow(grid, "NotEnough", "還差");
            var footer = frame.Footer();
            // Only the caption of the cancel button is kept but the whole of the OK button, so the
            // first can be reworded and the second shown or hidden.
            confirm.m_sCancelText = footer.Button("取消", Style.Neutral, confirm.OnClose).Named("Cancel").Caption;
            confirm.m_goOKButton = footer.Button("確定", Style.Decide, screen.OnExceedExec).Named("OK");
        });
    }

    /// <summary>
    /// The two rows differ only in their name and in the word before the result: what would be
    /// left, or what is still missing.
    /// </summary>
    static Info InfoRow(Node grid, string name, string left)
    {
        var row = grid.Plate().Named(name).AsRow(12).Padding(16, 8).Size(520, 92);
        var info = new Info { goRoot = row, txFaceIcon = row.Picture().Size(72, 72) };
        row.Text(Style.Caption, "持有");
        info.sHaveNum = row.Text(Style.Strong).Width(70);
        row.Icon(Glyph.Right, 22);
        row.Text(Style.Caption, left);
        info.sResultNum = row.Text(Style.Strong).Width(70);
        return info;
    }
}

public partial class LimitbreakDirectionManager
{
    [Template(TrainingManager.LimitbreakDirectionPath)]
    static void Build(Layout<LimitbreakDirectionManager> ui, LimitbreakDirectionManager show)
    {
        var stage = ui.InTier(Tier.Performance).Stage();
        stage.Rays(560).At(Pivot.Left, 80, 0);
        show.m_txCharaPic = stage.Picture().Size(420, 560).At(Pivot.BottomLeft, 90, 0);
        var window = stage.Window().Named("Window").Size(600, 480).At(Pivot.Right, 70, 0).Padding(32, 26).Gap(12);
        window.Band().Text(Style.Display with { Size = 40 }, "界限突破！");
        show.m_sName = window.Text(Style.Heading).Wide().Centered();
        var caps = window.Plate().AsRow(14).Centered().Padding(24, 8);
        caps.Text(Style.Body, "等級上限");
        show.m_sNowLvMax = caps.Text(Style.Title);
        caps.Icon(Glyph.Right, 30);
        show.m_sNextLvMax = caps.Text(Style.Title with { Ink = Ink.Good });
        show.m_sStar = StarRow(window, "Stars");
        show.m_sStar_over7 = StarRow(window, "StarsOver7");
        show.m_sOKButton = window.Footer().Button("確定", Style.Decide, show.OnClose).Named("OK").Hidden();

        // Receives the clip's events, so it sits on the same node as the clips. The show keeps
        // this component, and the component keeps the controller that plays them.
        var anim = ui.Add(new LimitbreakDirectionAnim());
        show.m_sAnim = anim;
        // The events follow the picture: 0.35 seconds is the end of the slide, the star comes at
        // 0.5, and the finish at 1.2 leaves time to see it land. Moving one must keep this order.
        anim.m_sAnim = ui.InAndOut(comeIn: clip => clip
            .Fade(window, (0, 0), (0.3f, 1))
            .For(window).Offset((0, new Vector3(120, 0, 0)), (0.35f, Vector3.Zero, Blend.Overshoot))
            .Fade(stage, (0, 0), (0.2f, 1))
            .Event(0.35f, nameof(LimitbreakDirectionAnim.OnMoveFowardEvent))
            .Event(0.5f, nameof(LimitbreakDirectionAnim.OnAddStarEvent))
            .Event(1.2f, nameof(LimitbreakDirectionAnim.OnFinishEvent)));
        // Stays inactive after building, so the entrance is not seen before the show is started.
        ui.Object.SetActive(false);
    }

    static LimitbreakDirectionStar StarRow(Node window, string name) => window.Child<LimitbreakDirectionStar>((row, stars) =>
    {
        // Six stars take 6 × 52 + 5 × 4 = 332 units, which fits the 536 left inside the window's
        // padding. The row height of 56 has room for one line only.
        var grid = row.Grid(52, 52, columns: 6, gap: 4).Named("Grid");
        stars.m_sGrid = grid;
        var star = grid.Group("Star").Size(52, 52);
        star.Icon(GameUtil.GetLimitBreakSpriteName(1, 0), 48).PopsIn(2.5f, 0.4f, group: 5);
        // The group number has to match the 5 of the pop-in above, or the reset would pass that
        // tween by. Children are included because the tween is on the icon, not on the star group.
        star.Add(new UITweenReset { m_tweenGroup = 5, m_inChildren = true });
        stars.m_goStarPrefab = star;
    }).Named(name).Height(56);
}
