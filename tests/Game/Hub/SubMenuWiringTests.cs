/*
 * Spawns each launcher sub-menu from its template, gives it handlers that write their names into a
 * list, and presses its buttons. The list then shows that every button is tied to its own handler
 * and in which order they ran. The tests also check which buttons are gone and how wide the
 * background is for the buttons that remain.
 */
namespace Greenvine.Game.Tests.Hub;

/// <summary>The launcher's sub-menus wired in code: each button reaches its handler, the buttons a scene does not use go, the plates fit.</summary>
public sealed class SubMenuWiringTests : UI.ScreenTest
{
    readonly List<string> heard = [];

    Handler Heard(string name) => Handler.Of(() => heard.Add(name));

    T Spawn<T>(string path) where T : Game_UI_Launcher_SubMenu => Prefab.Spawn<T>(path, Root);

    /// <summary>
    /// Invokes the click event itself, without a pointer and whatever the button's enabled state.
    /// </summary>
    void Press(params Button[] buttons)
    {
        foreach (var button in buttons)
            button.Clicked.Invoke();
    }

    static float Plate(Game_UI_Launcher_SubMenu menu) => menu.m_asBackground[0].Width;

    [Fact]
    public void The_field_s_equipment_menu_keeps_list_forge_equip_and_drop_and_loses_disposal_and_restoring()
    {
        var menu = Spawn<Game_UI_Launcher_Equip>(Game_UI_Launcher_Equip.TemplatePath);
        // The field's version takes no handler for disposal, though it does take one for
        // restoring, whose button goes all the same.
        menu.InitField(Heard("list"), Heard("forge"), Heard("equip"), Heard("restore"), Heard("drop"));
        Frames(1);

        Press(menu.m_sList, menu.m_sForge, menu.m_sEquip, menu.m_sDrop);
        Assert.Equal(["list", "forge", "equip", "drop"], heard);
        Assert.True(menu.m_sDrop.Owner.IsActive);
        // The buttons themselves are gone, not merely hidden, so code using them has to expect
        // null.
        Assert.True(menu.m_sDispose == null && menu.m_sRestore == null);
        Assert.Equal(524, Plate(menu));
    }

    [Fact]
    public void The_home_s_equipment_menu_keeps_all_but_restoring()
    {
        var menu = Spawn<Game_UI_Launcher_Equip>(Game_UI_Launcher_Equip.TemplatePath);
        menu.InitAcademy(Heard("list"), Heard("forge"), Heard("equip"), Heard("dispose"), Heard("restore"), Heard("drop"));
        Frames(1);

        Press(menu.m_sList, menu.m_sForge, menu.m_sEquip, menu.m_sDispose, menu.m_sDrop);
        Assert.Equal(["list", "forge", "equip", "dispose", "drop"], heard);
        Assert.True(menu.m_sRestore == null);
        // The same width as in the field, although this menu keeps one button more.
        Assert.Equal(524, Plate(menu));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_inventory_menu_keeps_disposal_at_home_and_dropping_in_the_field(bool home)
    {
        var menu = Spawn<Game_UI_Launcher_Inventory>(Game_UI_Launcher_Inventory.TemplatePath);
        if (home)
            menu.InitAcademy(Heard("item"), Heard("equip"), Heard("dispose"));
        else
            menu.InitField(Heard("item"), Heard("equip"), Heard("drop"));
        Frames(1);

        // The two scenes mirror each other: the button that one keeps is the one the other loses.
        var (kept, gone) = home ? (menu.m_sDisposeButton, menu.m_sDropButton) : (menu.m_sDropButton, menu.m_sDisposeButton);
        Press(menu.m_sItemButton, menu.m_sEquipButton, kept);
        Assert.Equal(["item", "equip", home ? "dispose" : "drop"], heard);
        Assert.True(gone == null);
        Assert.Equal(402, Plate(menu));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_alchemy_menu_marks_its_button_for_the_lesson_only_before_the_lesson_is_done(bool lessonDone, bool marked)
    {
        // Set before the menu is spawned and initialised, so that the mark is decided with the
        // flag already in place.
        TutorialManager.Instance.SetFlag(eTutorial.Main06_Alter001, lessonDone);
        var menu = Spawn<Game_UI_Launcher_Alter>(Game_UI_Launcher_Alter.TemplatePath);
        menu.Init(Heard("alchemy"), Heard("respire"));

        Press(menu.m_sNormalButton, menu.m_sRespireButton);
        // Respire is heard although its button is disabled, as checked below, because Press goes
        // straight to the event.
        Assert.Equal(["alchemy", "respire"], heard);
        // The mark is a TutorialButton component on the button, so its presence alone tells
        // whether the lesson points there.
        Assert.Equal(marked, menu.m_sNormalButton.Get<TutorialButton>() != null);
        Assert.Equal((true, false), (menu.m_sNormalButton.IsEnabled, menu.m_sRespireButton.IsEnabled));
        Assert.Equal(280, Plate(menu));
    }
}
