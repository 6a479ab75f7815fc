using Greenvine.Game.FieldUseItem;

namespace Greenvine.Game;

public partial class Game_UI_FieldLauncher
{
    // The names by which a lesson asks for the menu's button and its 隊伍 tile, the same in the field as at the academy.
    public const string MenuLessonButton = "Menu_Btn", PartyLessonButton = "Party_Btn";

    const float DrawerTop = 14;
    const float DrawerHeight = 588;
    const float DrawerWidth = 466;

    // From the drawer's left edge to the item panel that its 恢復 and 治療 tiles open.
    const float BesideTheDrawer = 16;
    const float AutoPickAboveDrawerFoot = 32;

    // The drawer opens beside the HUD's column of the clock and the quest and map buttons: over it, the column's edge showed past the
    // drawer's and its buttons peeked out round it.
    const float DrawerRight = Game_UI_MA_Manager.ColumnEdge + Game_UI_MA_Manager.ColumnWidth + 10;

    // How far the drawer's foot stands above the screen's at 16:9, clear of the menu's button.
    const float DrawerFoot = UiRoot.Height - DrawerTop - DrawerHeight;

    /// <summary>Writes the launcher over the whole screen, with its button in the bottom right corner.</summary>
    public static void Build(Layout<Game_UI_FieldLauncher> ui, Game_UI_FieldLauncher launcher)
    {
        // Over the room's chat, so that the open menu's dim lies on its button and panel as on the rest of the field.
        launcher.m_sFriendWindow = ui.Cover().InTier(Tier.Hud, above: Game_UI_Chat_Manager.HudAbove + 5).Spawner(FriendListManager.TemplatePath);
        launcher.m_trMissionRoot = ui.Slot("Windows");
        // While the menu is open a tap beside it shuts it; the field and its buttons beneath dim, as under the academy's menu, so as not
        // to look as if the tap would reach them.
        launcher.m_goBlockCollision = ui.Hold("Blocker").OnTap(launcher.Close).AsBackKey().Hidden();

        // Just over the menu's button, pinned to the foot as that button is, whatever the window's shape: pinned to the top, it stood
        // alone at the middle of the screen's side in a taller window. It is put away while the menu is open, whose shield takes the
        // taps around the drawer.
        var autoPick = ui.Group("AutoPickRoot").At(Pivot.BottomRight, 32, DrawerFoot + AutoPickAboveDrawerFoot);
        launcher.m_goAutoPickRoot = autoPick;
        launcher.m_sAutoPick = autoPick.Child<AutoPickUI>(AutoPickUI.Build).MakesWay();
        // Beside the drawer whose tile opened it, at its left, pinned to the same side of the screen as the drawer is, so that the two
        // stand together at every shape: at the screen's other side it stood far from the menu it came from in a wider window. It
        // stands as high as it stood above the room chat's button.
        var useItem = ui.Child<Game_UI_Launcher_UseItem>(Game_UI_Launcher_UseItem.Build)
            .At(Pivot.BottomRight, DrawerRight + DrawerWidth + BesideTheDrawer, Game_UI_Chat_Window_Manager.ButtonTop + 10).Hidden();
        var window = ui.Window().Named("Drawer").Size(DrawerWidth, DrawerHeight).KeepsSize().At(Pivot.TopRight, DrawerRight, DrawerTop).Padding(30, 28).Centered();
        launcher.m_sAnim = window.Drawer();
        var cells = window.Cells(columns: 3, gap: 10);
        launcher.BuildScreenTiles(cells);
        launcher.BuildItemTiles(cells, useItem);

        launcher.m_sButtonOpenClose =
            ui.Medallion("選單", "launch_menu", launcher.OnOpenClose, 84, Style.Neutral).At(Pivot.BottomRight, 26, 26)
                .With(opener => opener.Add(new TutorialButton { DummyName = MenuLessonButton })).MakesWay();
    }

    void BuildScreenTiles(Node cells)
    {
        var alchemy = cells.Tile("調合", "launch_alchemy", OnAlchemy);
        (m_sButtonAlchemy, m_sAlterBadge) = (alchemy.AsButton(), alchemy.CountMark());

        var forge = cells.Tile("強化", "launch_forge", OnComposite);
        m_sButtonComposite = forge.AsButton();
        m_sLockComposite = forge.Add(new LockMark
        {
            m_goLockMark = forge.Icon(Glyph.Lock, 40).At(Pivot.Center, y: 22).Hidden(),
            m_goInfo = [forge.Pill().At(Pivot.Center, y: -12).Hidden().With(pill => pill.Text(Style.Tiny, "調合等級7解鎖"))],
        });

        m_sButtonItem = cells.Tile("背包", "launch_bag", OnOpenInventory).AsButton();

        // At the head of the second row, by the drawer's open side: the battle items' lesson points at it from the left, over the field.
        // In the top row's far corner the screen's edge stood above it and the HUD's column beside it, and its arrow had no side that
        // lay over no other button.
        var party = cells.Tile("隊伍", "launch_party", OnPartyMenu).With(tile => tile.Add(new TutorialButton { DummyName = PartyLessonButton }));
        (m_sButtonChara, m_goGrowBadge) = (party.AsButton(), party.Mark());

        var quest = cells.Tile("任務", "launch_quest", OnQuest);
        (m_sButtonMenu, m_goQuestBadge) = (quest.AsButton(), quest.Mark());
        // The windows of these tiles put the menu away as the screens of the others do.
        m_sMissionBadge = cells.Tile("每日課題", "launch_mission").OnTap<Node, Action?>(OnMission, null).OnTap(PutAway).CountMark();
        m_sButtonFriend = cells.Tile("好友", "btn_icon2_menu_04", OnFriend).OnTap(PutAway).AsButton();
        m_sButtonOther = cells.Tile("設定", "launch_options", OnOption).OnTap(PutAway).AsButton();
    }

    void BuildItemTiles(Node cells, Game_UI_Launcher_UseItem useItem)
    {
        var powder = cells.Tile("妖精之粉", "launch_powder", OnFairyPowderButton);
        // A badge on the tile's corner, as the counts of the other tiles are.
        var timer = powder.Pill().Width(68).At(Pivot.TopRight, -4, -6).Overhangs().Hidden();
        m_sButtonFairyP = powder.AsButton();

        // On the launcher's own object, so that the countdown also runs while the menu is shut.
        m_sFairyP = Owner.Add(new FairyPowder
        {
            m_scrFairyButton = m_sButtonFairyP,
            m_goActiveObjList = [timer],
            m_scrEndTimeLabelList = [timer.Text(Style.Small).Centered()],
        });

        m_sButtonHeal = ModeTile(eItemMode.Heal, eButton.Heal, cells.Tile("恢復", "launch_heal", OnSelectHealItem), OnCancelHealItem);
        m_sButtonCure =
            ModeTile(eItemMode.Recovery, eButton.Recovery, cells.Tile("治療", "launch_cure", OnSelectRecoveryItem), OnCancelRecoveryItem);

        // The selection mark covers the tile, so a second tap cancels.
        Button ModeTile(eItemMode mode, eButton button, Node tile, Action cancel)
        {
            useItem.m_goSelectObjAry[(int)mode] = tile.Selection().OnTap(cancel);
            return useItem.m_scrButtonAry[(int)button] = tile.AsButton();
        }
    }
}
