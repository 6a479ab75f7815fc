/*
 * Builds the result screen of a multiple draw and hands the finished parts to GachaDirMulti and
 * its slots. Build lays out the grid, the switches for all slots and the material list window.
 * Slot runs for each cell and fills the fields that GachaDirMultiItem later drives, and Reveal
 * writes its two opening clips. The clip players and the emitter created here have PlayOnEnable
 * off, so they wait for the slot or screen to start them.
 */
namespace Greenvine.Game;

/// <summary>The layout of a multiple draw: two rows of five slots over the night sky, and the switches for all of them.</summary>
static class GachaDirMultiTemplate
{
    /// <summary>
    /// With gaps of 24 the grid is 5 × 200 + 4 × 24 = 1096 wide and 2 × 236 + 24 = 496 high. Its
    /// centre offset in Build subtracts SlotHeight + 12, half of that height, so a new gap must be
    /// changed there too.
    /// </summary>
    const float SlotWidth = 200;
    const float SlotHeight = 236;

    public static void Build(Layout<GachaDirMulti> ui, GachaDirMulti multi)
    {
        ui.Background(Backdrop.Night).Blocking();
        // Over the middle, 40 below the top at 16:9, clear of the warning over the switches: in a taller window it keeps between the top
        // and the switches at the foot, rather than following the top away from them.
        var grid = ui.Group("Slots").Size(5 * SlotWidth + 4 * 24, 2 * SlotHeight + 24).At(Pivot.Center, 0, UiRoot.Height / 2 - 40 - SlotHeight - 12);
        multi.m_asItem = [.. Enumerable.Range(0, GachaDirScene.SlotCount).Select(index =>
        {
            // Slots fill row by row: index 7 gives column 2, row 1, placed at x 448 and y 260.
            var (column, row) = (index % 5, index / 5);
            var cell = grid.Child<GachaDirMultiItem>(Slot).Named($"Slot{index:D2}").Size(SlotWidth, SlotHeight)
                .At(Pivot.TopLeft, column * (SlotWidth + 24), row * (SlotHeight + 24));
            return cell.Part;
        })];

        var tools = ui.Row(gap: 16).Named("AllSwitch").At(Pivot.BottomLeft, 40, 30);
        tools.Button("全部分解", Style.Neutral, multi.OnAllMaterial, Glyph.Flask).Small().Named("AllMaterial");
        tools.Button("全部裝備", Style.Neutral, multi.OnAllEquip, Glyph.Shield).Small().Named("AllEquip");
        multi.m_sSkillWindow = ui.Spawner(SkillListWindow.TemplatePath);
        multi.m_sMaterialListWindow = ui.Child<GachaMaterialList>(Materials).Cover().Hidden();
        multi.m_sAnim = ui.Add(new ClipPlayer { PlayOnEnable = false });
    }

    static void Slot(Layout<GachaDirMultiItem> ui, GachaDirMultiItem slot)
    {
        slot.m_agoRareEffectUzu = GachaDirScene.Whirls(ui, 300);
        var back = ui.Card().Size(SlotWidth - 20, SlotHeight - 50).At(Pivot.Top, 0, 6);
        back.Icon(Glyph.Leaf, 70).Tinted(Palette.Mint.WithAlpha(0.6f));
        slot.m_agoRareEffect = GachaDirScene.RarityGlows(ui, 260);

        // Hidden until the slot's Play or SetAnimEnd shows it; the detail button, both faces and
        // the new mark sit inside and stay out of sight with it.
        var info = ui.Group("ItemInfo").Size(SlotWidth - 20, SlotHeight - 50).At(Pivot.Top, 0, 6).Hidden();
        slot.m_goItemInfo = info;
        // The item and character faces share this tap area, so a single button serves whichever of
        // them Init turns on.
        var tap = info.Group("Detail").Cover().Tappable();
        slot.m_sDetailButton = tap.Object.GetOrAdd<Button>();
        var item = tap.Group("ItemRoot").Cover();
        slot.m_sItem.goRoot = item;
        item.ItemFrame(SlotWidth - 20);
        slot.m_sItem.txIcon = item.Picture().Size(140).At(Pivot.Center, y: 14);
        slot.m_sItem.sLimitBreakMark = item.QualityStars(22, Pivot.Bottom).At(Pivot.Bottom, y: 10);
        slot.m_sItem.sSkillMark = item.TraitMark(34).At(Pivot.TopLeft, 6, 6);
        var chara = tap.Group("CharaRoot").Cover().Hidden();
        slot.m_sChara.goRoot = chara;
        chara.ItemFrame(SlotWidth - 20);
        slot.m_sChara.txCharaAll = chara.Picture().Size(170).At(Pivot.Center, y: 10);
        slot.m_sChara.sLimitBreakMark = chara.QualityStars(22, Pivot.Bottom).At(Pivot.Bottom, y: 10);
        var candy = chara.Column(gap: 4).Named("LimitbreakRoot").At(Pivot.Center).Hidden();
        slot.m_sChara.goLimitbreakRoot = candy;
        slot.m_sChara.txLimitbreakItem = candy.Picture().Size(110);
        slot.m_sChara.candyNumLab = candy.Text(Style.Heading);
        slot.m_goNewMark = info.Badge("新").At(Pivot.TopRight, -8, -8).Hidden();

        // Two levels are needed: the outer group carries the clip player and is kept active, while
        // the inner one is what CertainPlay shows and SkipCertainAnim hides.
        var certainAnim = ui.Group("CertainAnim").Cover();
        var certain = certainAnim.Group("Certain").Size(SlotWidth - 20, SlotHeight - 50).At(Pivot.Top, 0, 6).Hidden();
        slot.m_goCertain = certain;
        certain.Sprite("glow").Size(260).Tinted(Color.White.WithAlpha(0.85f)).Glowing();
        certain.Icon(Glyph.Help, 90).Tinted(Palette.Gold);
        slot.m_sCertainAnim = certainAnim.Add(new ClipPlayer { PlayOnEnable = false });
        certainAnim.Add(new GachaDirCertainAnim { m_goTarget = ui.Object });
        // The mark swells in, holds and fades out from 1.0 to 1.2 seconds; the event fires at 1.0,
        // as the fading starts, not at the end of the clip.
        var reveal = certainAnim.Clip("certain", clip => clip.For(certain).Scale((0, 0.7f), (0.4f, 1.15f, Blend.Overshoot), (0.9f, 0.95f), (1.2f, 1.3f))
            .Fade(certain, (0, 0), (0.2f, 1), (1.0f, 1), (1.2f, 0)).Event(1.0f, nameof(GachaDirCertainAnim.OnEvent)));
        slot.m_sCertainAnim.Add(reveal);
        // CertainPlay calls Play without a name, so this clip must be the default one.
        slot.m_sCertainAnim.DefaultClip = reveal;

        var toggle = ui.Check("分解").Named("Material").At(Pivot.Bottom, 0, 0).OnTap(slot.OnSwitchMaterial);
        slot.m_sDecomposeToggle = toggle;
        slot.m_sDecomposeToggleObj = toggle.Followers;

        // Eighteen particles burst at once and live 0.3 to 0.6 seconds, so they can outlast the
        // plain opening clip of 0.4 seconds.
        var burst = ui.Slot("Pan").At(Pivot.Center, y: 24);
        slot.m_sPanParticle = burst.Add(new ParticleEmitter { Bursts = [new(0, 18)], Speed = (120, 260), Drag = 3, Lifetime = (0.3f, 0.6f),
            Color = Color.Hex(0xFFF2B0), Size = (10, 22), PlayOnEnable = false });
        slot.m_sAnim = ui.Add(new ClipPlayer { PlayOnEnable = false });
        slot.m_sAnimEvent = ui.Add(new CommonAnimationEvent());
        // A slot gets both clips because Init decides between them only when it knows the quality
        // of the entry.
        foreach (var (name, rare) in ((string, bool)[])[(GachaDirMultiItem.BarClip, false), (GachaDirMultiItem.BarClipRare, true)])
            slot.m_sAnim.Add(ui.Clip(name, clip => Reveal(clip, info, back, rare)));
    }

    /// <summary>The back of the card turns away and the entry pops up; the rare one glows a moment longer.</summary>
    static void Reveal(ClipBuilder clip, Node info, Node back, bool rare)
    {
        // The entry overshoots to 1.12 at four fifths of the length and then settles: at 0.32 and
        // 0.4 seconds in the plain clip, at 0.56 and 0.7 in the rare one.
        var length = rare ? 0.7f : 0.4f;
        // The back narrows to 0.05 of its width by 0.15 seconds and the entry widens from the same
        // 0.05, so the two sides meet edge-on like a card turning over. The sound event sits at
        // that moment.
        clip.For(back).Scale((0, 1f), (0.15f, 0.05f, 1, 1)).Fade(back, (0, 1), (0.15f, 0))
            .For(info).Scale((0, 0.05f, 1, 1), (0.15f, 0.05f, 1, 1), (length * 0.8f, 1.12f, 1.12f, 1), (length, 1, 1, 1))
            .Fade(info, (0, 0), (0.15f, 1))
            .Event(0.15f, nameof(CommonAnimationEvent.PlaySE), (int)eSoundID.menu_038);
    }

    static void Materials(Layout<GachaMaterialList> ui, GachaMaterialList window)
    {
        ui.Shade().Blocking();
        var frame = ui.Window().Size(600, 340).At(Pivot.Center).Padding(30, 24).Gap(12);
        frame.Title("分解後可以獲得");
        frame.CloseButton(window.OnClose);
        window.m_sGrid = frame.Inset().Wide().Grow(1).Grid(ItemBar.Side, ItemBar.Side, columns: 4, gap: 16).At(Pivot.Center);
        // GachaDirScene.Build later replaces this with the details layer that the stage and both
        // result screens share.
        window.m_trDetailRoot = ui;
        window.m_sAnimCtrl = frame.InAndOut();
    }
}
