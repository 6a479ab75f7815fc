namespace Greenvine.Journeys.UI;

public sealed class ScreenLayerJourneys : Journey
{
    [Fact]
    public void Every_template_builds_and_every_sprite_it_names_exists() => Assert.Empty(Start().Frames(1).InGame(() => (
        from path in Templates.Paths
        from sprite in BuiltIn.Require<SceneObject>(path).GetAllBelow<Sprite>(includeInactive: true)
        where sprite.SpriteName != "" && !sprite.HasSprite
        select $"{path}: {sprite.SpriteName}").ToArray()));

    [Fact]
    public void No_part_of_a_button_keeps_its_taps_from_it() => Assert.Empty(Start().Frames(1).InGame(() => (
        from path in Templates.Paths
        from button in BuiltIn.Require<SceneObject>(path).GetAllBelow<Button>(includeInactive: true)
        from collider in button.Owner.GetAllBelow<BoxCollider>(includeInactive: true)
        where collider.Owner != button.Owner && collider.Get<Button>() == null && collider.Get<TapForwarder>() == null
            && collider.Get<ScrollView>() == null && NearestButton(collider.Owner) == button && ShownWith(collider.Owner, button.Owner)
        select $"{path}: {collider.Owner.Name} in {button.Owner.Name}").Distinct().ToArray()));

    [Fact]
    public void Every_stat_row_shows_a_rise_and_a_fall_in_the_colours_of_the_surface_that_it_lies_on() => Assert.Empty(Start().Frames(1)
        .InGame(() => (
            from path in Templates.Paths
            from row in BuiltIn.Require<SceneObject>(path).GetAllBelow<EquipmentParam>(includeInactive: true)
            let surface = SurfaceUnder(row.Owner)
            where row.m_sUpColor != Palette.Of(Ink.Good, surface) || row.m_sDownColor != Palette.Of(Ink.Bad, surface)
            select $"{path}: {row.Owner.Parent!.Name} on {surface}").Distinct().ToArray()));

    [Fact]
    public void Every_text_on_parchment_or_a_plate_is_in_one_of_that_surfaces_colours()
    {
        var found = Start().Frames(1).InGame(() => (
            from path in Templates.Paths
            from label in BuiltIn.Require<SceneObject>(path).GetAllBelow<Label>(includeInactive: true)
            let surface = DrawnUnder(label)
            where surface != Surface.Scene && !Enum.GetValues<Ink>().Any(ink => SameHue(label.Color, Palette.Of(ink, surface)))
            select $"{path}: {Trail(label.Owner)} \"{label.Text}\" {label.Color} on {surface}").Distinct().ToArray());
        Assert.True(found.Length == 0, string.Join('\n', found));
    }

    // The picture nearest under a text is what it is drawn on: its own backing, its parent's, or one drawn before it that covers its
    // middle. A pill tinted in parchment's colour is parchment, and an inset is a hollow in whatever it lies on; a picture that is neither
    // material, such as a button's face, is left alone, and so is a text laid on a picture that code fills, such as a banner's name.
    static Surface DrawnUnder(Widget text)
    {
        var part = text.Owner;
        var under = Covering(part, part.Children, text);
        for (var above = part.Parent; under == null && above != null; (part, above) = (above, above.Parent))
        {
            if (above.Get<Picture>() != null)
                return Surface.Scene;
            under = Covering(above, above.Children.TakeWhile(child => child != part).Reverse(), text);
            if (under == null)
                under = Drawn(above.Get<Sprite>());
        }

        if (under == null)
            return Surface.Scene;
        return under.SpriteName switch
        {
            "inset" => DrawnUnder(under) == Surface.Parchment ? Surface.Parchment : Surface.Scene,
            "window" or "card" or "balloon" or "field" => Surface.Parchment,
            "plate" or "band" or "pill" or "heading" => SameHue(under.Color, Palette.Cream) ? Surface.Parchment : Surface.Plate,
            _ => Surface.Scene,
        };
    }

    static Sprite? Covering(SceneObject space, IEnumerable<SceneObject> parts, Widget text)
    {
        var middle = text.BoxIn(space).Center;
        return parts.Select(part => Drawn(part.Get<Sprite>())).FirstOrDefault(sprite => sprite != null && sprite.BoxIn(space).Contains(middle));
    }

    static Sprite? Drawn(Sprite? sprite) => sprite != null && sprite.SpriteName != "" ? sprite : null;

    static bool SameHue(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.02f;

    static string Trail(SceneObject part) => part.Parent != null ? $"{part.Parent.Name}/{part.Name}" : part.Name;

    // The look's parchment and plate, by the picture that each is drawn with; the 3D picture lies under the rest.
    static Surface SurfaceUnder(SceneObject part)
    {
        for (var above = part.Parent; above != null; above = above.Parent)
        {
            var sprite = above.Get<Sprite>();
            switch (sprite != null ? sprite.SpriteName : null)
            {
                case "window" or "card" or "inset" or "balloon":
                    return Surface.Parchment;
                case "plate" or "band" or "pill":
                    return Surface.Plate;
            }
        }

        return Surface.Scene;
    }

    // A part that is hidden at first, such as a cover, is shown on purpose when its button should not be tapped.
    static bool ShownWith(SceneObject part, SceneObject button)
    {
        for (var above = part; above != null && above != button; above = above.Parent)
        {
            if (!above.IsActive)
                return false;
        }

        return true;
    }

    static Button? NearestButton(SceneObject part)
    {
        for (var above = part.Parent; above != null; above = above.Parent)
        {
            var button = above.Get<Button>();
            if (button != null)
                return button;
        }

        return null;
    }

    [Fact]
    public void The_back_key_closes_one_window_at_a_time()
    {
        // The menu's 聯絡我們, under the window that it opens: the title's own row says 最新消息 as the menu does.
        var player = Start().ReachTitle().Tap(1220, 54).Tap("聯絡我們").Seconds(0.5f);
        Assert.False(player.CanTap("聯絡我們"));

        player.Back().Until(() => player.CanTap("聯絡我們"), "the menu to be on top again");
        player.Back().StopsSeeing("聯絡我們").Back().Seconds(0.5f);

        Assert.True(player.CanTap("開始遊戲"));
    }

    // The developers' entry presents the same two members.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_members_are_presented_in_turn_and_each_waits_for_the_button(bool developers)
    {
        var player = Enter(Save.Early);
        var names = player.InGame(() => new[] { MasterData.Chara.Find(3)!.NAME, MasterData.Chara.Find(4)!.NAME });
        player.InGame(() =>
        {
            var presentation = Gema_UI_MemberIn.Create(Game_UI_Common.Instance.m_trAlwaysRoot);
            if (developers)
                presentation.TextBlend();
            else
                presentation.Init([3, 4]);
        });

        foreach (var name in names)
        {
            player.Sees(name).Until(() => player.InGame(() => Scenes.Find<Gema_UI_MemberIn>()!.m_CharaAllTexture.Texture != null));
            player.Seconds(2).Sees(name).Tap("確認");
        }

        player.Until(() => player.InGame(() => !Gema_UI_MemberIn.IsDisp()), "the presentation to end");
    }
}
