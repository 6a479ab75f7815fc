namespace Greenvine.Game;

public partial class Game_UI_Town_Manager
{
    const int BlackInGroup = 5;
    const int BlackOutGroup = 6;
    const int PopupGroup = 51;
    const int RowGroup = 52;

    /// <summary>The town's screen: the map's place, with the town's screens above it.</summary>
    [Template(FieldScene.TownMapFolder + "TownMap")]
    static void Build(Layout<Game_TownMap_Manager> ui, Game_TownMap_Manager town)
    {
        ui.InTier(Tier.Hud, above: -50);
        var hud = ui.Child<Game_UI_Town_Manager>(BuildHud).Named("TownHud").Cover();
        town.m_uiManager = hud.Part;
        town.m_areaNamePrefab = BuiltIn.Require<SceneObject>(Game_UI_MA_Manager.AreaNamePath);
        town.m_sShop = ui.Spawner(ShopTop.TemplatePath);
    }

    static void BuildHud(Layout<Game_UI_Town_Manager> ui, Game_UI_Town_Manager hud)
    {
        ui.InTier(Tier.Screen);
        hud.m_scrInoutAnim = ui.InAndOut();
        hud.m_scrLauncher = ui.Child<Game_UI_FieldLauncher>(Game_UI_FieldLauncher.Build);
        // A sheet of its own, shown after the town's title and the launcher, which are sheets of their own too: it opens over them.
        hud.m_scrINN = ui.Child<INNManager>(BuildInn).Named("INN").Cover().InTier(Tier.Screen).Hidden();
    }

    static void BuildInn(Layout<INNManager> ui, INNManager inn)
    {
        var black = ui.Sprite("white").Named("Black").Cover().Tinted(new Color(0.05f, 0.04f, 0.08f, 0.85f)).Blocking();
        black.FadesIn(seconds: 0.6f, group: BlackInGroup);
        black.Tween(new AlphaTween { From = 1, To = 0 }, seconds: 0.6f, group: BlackOutGroup);
        inn.m_goBlack = black;

        var rows = ui.Column().Named("Members").Width(520).At(Pivot.TopLeft, 70, 110);
        inn.m_scrCharaList = rows.Add<INNCharaUIList>();
        rows.Grid(520, 90, columns: 1, gap: 10, from: Pivot.Top).Items(inn.m_scrCharaList, BuildRow);

        // Clear of the launcher's column at the right edge, whose buttons stay up while the inn is open.
        inn.m_scrPopup = ui.Child<INNPopup>(BuildPopup).Named("Popup").At(Pivot.Right, 116, 0);
        inn.m_scrBlackIn = black.TweenGroup(BlackInGroup);
        inn.m_scrBlackOut = black.TweenGroup(BlackOutGroup);
    }

    static void BuildPopup(Layout<INNPopup> ui, INNPopup popup)
    {
        // As tall as the message, the price and the buttons: the message always has its two lines.
        var window = ui.Window().Width(520).Snug().Padding(32, 28, 32, 24).SlidesIn(60, 0, group: PopupGroup).FadesIn(group: PopupGroup);
        window.Title("客棧");
        popup.m_scrLabelAry[(int)INNPopup.eLabel.Message] = window.Paragraph().Lines(2).Snug().Centered();
        var plate = window.Plate().Width(360);
        popup.m_scrLabelAry[(int)INNPopup.eLabel.CallUse] = plate.Stat("住宿費");
        popup.m_scrLabelAry[(int)INNPopup.eLabel.CallHave] = plate.Stat("持有克隆");
        window.Footer(row =>
        {
            var no = row.Button("不休息", Style.Neutral, popup.OnNo).Width(180);
            var yes = row.Button("休息", Style.Decide, popup.OnYes).Width(180);
            popup.m_scrButtonAry = [yes, no, window.CloseButton(popup.OnCancel)];
        });
        popup.m_scrInOutTween = ui.TweenGroup(PopupGroup);
    }

    static void BuildRow(Layout<INNCharaUI> cell, INNCharaUI row)
    {
        var card = cell.Card().AsRow(16).Wide().Tall().SlidesIn(-80, 0, group: RowGroup).FadesIn(group: RowGroup);
        row.m_scrCharaFace = card.ItemFrame(72).Picture();
        var text = card.Column().Wide();
        row.m_scrCharaName = text.Text(Style.Strong).Wide();
        row.m_scrHPSlider = text.Gauge(Palette.Leaf, 16);
        row.m_goHealEffect = card.Sprite("sparkle").Size(48, 48).Pulsing(1.2f, 0.4f).Hidden();
        row.m_scrInOutTween = cell.TweenGroup(RowGroup);
    }
}
