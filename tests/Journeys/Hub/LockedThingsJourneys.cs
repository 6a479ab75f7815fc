namespace Greenvine.Journeys;

/// <summary>A tap on something locked or greyed says that it is not open yet, or why it does not go on, and what opens it.</summary>
public sealed class LockedThingsJourneys : Journey
{
    [Fact]
    public void In_the_hub_a_locked_tile_and_a_place_on_the_map_not_yet_open_say_what_opens_them()
    {
        var player = Enter(Save.Early);

        // 強化 opens at the seventh level of alchemy: its padlock stands where its tile will.
        player.Until(() => player.CanTap("選單"), "the menu button").Tap("選單").Until(() => player.InGame(() => Scenes.Find<AcademyLauncher>()!.IsEndAnimation()), "the menu");
        TapAt(player, player.InGame(() => Middle(Scenes.Find<AcademyLauncher>()!.GetAllBelow<Sprite>()
            .First(sprite => sprite.SpriteName == Game.Glyph.Lock && sprite.IsVisible))));
        player.Sees("調合等級達到7後即可使用", 5).Sees(LockedNote.NotOpenYet).Tap("確認");
        player.StopsSeeing(LockedNote.NotOpenYet).Seconds(0.5f).Back().Until(() => player.InGame(() => !Scenes.Find<AcademyLauncher>()!.IsOpen), "the menu to close");

        // The glowcap wood has no gate open yet: its part of the map says how it opens.
        player.Tap("地圖").Until(() => player.InGame(() => Game_UI_GateMap.IsExist), "the map");
        if (player.Seconds(2).CanTap("確認"))
            player.Tap("確認");
        player.Until(() => player.InGame(() => Game_UI_GateMap.Instance.IsControlOK()), "the map to take taps");
        player.Tap("縮放").Until(() => player.InGame(() => Game_UI_GateMap.Instance.MapScale == Game_UI_GateMap.eMapScale.OverAll
            && Game_UI_GateMap.Instance.IsControlOK()), "the whole map");
        TapAt(player, player.InGame(() => Middle(Scenes.Find("AreaNames")!.GetAllBelow<Widget>()
            .First(area => area.Owner.Name == "Locked" && area.IsActiveAndEnabled))));
        player.Sees("在原野上找到通往這裡的傳送門後即可前往", 5).Tap("確認");
        player.Until(() => player.InGame(() => Game_UI_GateMap.Instance.IsControlOK()), "the map again");
    }

    [Fact]
    public void In_the_field_the_greyed_friends_and_cure_tiles_and_the_maps_mode_say_why()
    {
        var player = Enter(Save.Early).Travel(1);

        // Online play, and with it the friends, opens at the academy once the first chapter is over.
        player.OpenMenu("好友").Sees("完成主線第一章後", 5).Tap("確認");
        // Nothing in the bag cures a state.
        player.Tap("治療").Sees("背包裡沒有可以治療異常狀態的道具", 5).Tap("確認");
        player.StopsSeeing("背包裡沒有可以治療異常狀態的道具").Seconds(0.5f).Back()
            .Until(() => player.InGame(() => !Scenes.Find<Game_UI_FieldLauncher>()!.IsOpen), "the menu to close");

        player.Until(() => player.CanTap("地圖"), "the map button").Tap("地圖")
            .Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map to take taps");
        Assert.False(player.InGame(() => Game_UI_GateMap.Instance.m_scrModeChangeBtn!.IsEnabled));
        player.Tap("ModeChange").Sees("完成主線第一章後", 5).Tap("確認");
        Assert.False(player.InGame(() => Game_UI_GateMap.Instance.IsMultiMode));
    }

    /// <summary>The middle of a widget as the player sees it, in pixels from the top left.</summary>
    static (int X, int Y) Middle(Widget widget)
    {
        var rect = OnScreen.RectOf(widget);
        return (Maths.RoundToInt(rect.Center.X), Maths.RoundToInt(Display.Height - rect.Center.Y));
    }

    static void TapAt(Player player, (int X, int Y) at) => player.Tap(at.X, at.Y);
}
