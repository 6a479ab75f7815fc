/*
 * Builds the nodes of one drawn entry and stores in GachaDirSingle the parts that have to be
 * reached later. Item and character are two groups laid over each other on the card's face, while
 * the name, icon and stars in the right-hand panel serve both. Build then records the certain
 * reveal on one player and the two entrances on another. Neither player starts when enabled, so a
 * caller has to play the clip it wants.
 */
namespace Greenvine.Game;

/// <summary>The layout of one drawn entry in full: the card with its effects on the left, what it is on the right.</summary>
static class GachaDirSingleTemplate
{
    /// <summary>
    /// Base of the card's sizes: the face is 340 by 420, the item's picture 300 across and the
    /// character's 400, which reaches past the sides of the face.
    /// </summary>
    const float CardSize = 340;

    public static void Build(Layout<GachaDirSingle> ui, GachaDirSingle single)
    {
        ui.Background(Backdrop.Night).Blocking();
        var left = ui.Group("Card").Size(520, 560).At(Pivot.Left, 90, -20);
        // Whirls and glows hang from left and not from card, so the entrance's scaling of the card
        // leaves them alone and only the fade of left reaches them.
        single.m_agoRareEffectUzu = GachaDirScene.Whirls(left, 620);
        single.m_agoRareEffect = GachaDirScene.RarityGlows(left, 520);

        var card = left.Group("Face").Size(CardSize, CardSize + 80).At(Pivot.Center);
        var item = card.Group("ItemRoot").Cover();
        item.ItemFrame(CardSize);
        single.m_sItem.goRoot = item;
        single.m_sItem.txIcon = item.Picture().Size(CardSize - 40).At(Pivot.Center);

        var chara = card.Group("CharaRoot").Cover();
        single.m_sChara.goInfoRoot = chara;
        single.m_sChara.txCharaAll = chara.Picture().Size(CardSize + 60).At(Pivot.Center).Faded(0.5f);
        var model = chara.Group("Model3D").Cover();
        single.m_sChara.go3DRoot = model;
        model.Sprite("shadow").Size(200, 36).At(Pivot.Bottom, y: 24).Faded(0.5f);
        single.m_sChara.trModelRoot = GachaDirScene.ModelRoot(model);
        single.m_sChara.goModelPrefab = BuiltIn.Require<SceneObject>(GachaModel.TemplatePath);
        var candy = chara.Column(gap: 8).Named("LimitbreakRoot").At(Pivot.Center).Hidden();
        single.m_sChara.goLimitbreakItemRoot = candy;
        candy.ItemFrame(200);
        single.m_sChara.txLimitbreakItem = candy.Picture().Size(170).At(Pivot.Center, y: 30);
        single.m_sChara.sLimitbreakNum = candy.Plate().Padding(18, 4).Text(Style.Title);
        single.m_agoRareEffect2 = GachaDirScene.Sparkles(left, 520);

        var certain = left.Group("Certain").Cover();
        var veil = certain.Group("Veil").Cover().Hidden();
        veil.Sprite("glow").Size(520).Tinted(Color.White.WithAlpha(0.9f)).Glowing();
        veil.Icon(Glyph.Help, 160).Tinted(Palette.Gold);
        single.m_sCertainAnim = certain.Add(new ClipPlayer { PlayOnEnable = false });
        // Sits on the node of the reveal's player, because the clip names OnEvent as its event;
        // its target is the root of the layout.
        certain.Add(new GachaDirCertainAnim { m_goTarget = ui.Object });
        // The veil fades in by 0.3 s, holds, and fades out from 1.2 s to 1.5 s, where it is
        // switched off. The event falls at 1.2 s, when the veil is still at full strength, so what
        // it sets off begins under cover.
        var reveal = certain.Clip("certain", clip => clip
            .For(veil).Active((0, true), (1.5f, false)).Scale((0, 0.6f), (0.5f, 1.1f, Blend.Overshoot), (1.0f, 0.9f), (1.4f, 1.4f))
            .Fade(veil, (0, 0), (0.3f, 1), (1.2f, 1), (1.5f, 0))
            .Event(1.2f, nameof(GachaDirCertainAnim.OnEvent)));
        (single.m_sCertainAnim.DefaultClip, _) = (reveal, single.m_sCertainAnim.Add(reveal));

        // Fitted to what it tells at every shape: taller, it would stand empty below its words and reach down onto the buttons, whose
        // row keeps clear of its foot.
        var right = ui.Plate().Named("Info").Size(560, 568).At(Pivot.Right, 60, 14).KeepsSize().Padding(28, 22).Gap(8);
        single.m_sItem.goRoot2 = right;
        var heading = right.Row(gap: 12).Wide();
        // An item shows its kind's icon, a character its face, in one place just before the name.
        var mark = heading.Group("Mark").Size(52, 52);
        single.m_sCommon.sCategoryIcon = mark.Icon("", 44);
        single.m_sCommon.txCharaFaceIcon = mark.Picture().Size(52);
        single.m_sCommon.sName = heading.Text(Style.Title).Wide().Grow(1);
        single.m_sCommon.goNewMark = heading.Badge("新").Hidden();
        var stars = right.Row(gap: 4).Named("Rarity").Align(Pivot.Left);
        single.m_sCommon.goRarityMarkRoot = stars;
        single.m_sCommon.agoRarityMark = [.. Enumerable.Range(0, 6).Select(_ => stars.Icon("star", 30).Tinted(Palette.Gold).Object)];

        var trait = right.Row(gap: 8).Named("Trait").Wide().Hidden();
        single.m_sItem.goSkillRoot = trait;
        trait.Text(Style.Caption, "特性");
        single.m_sItem.sSkillMark = trait.TraitRow().Grow(1);
        single.m_sItem.sParamList = right.StatRows();
        single.m_sItem.sSkillList = right.SkillRows(columns: 2).Height(120);
        var materials = right.Column(gap: 4).Named("Materials").Wide();
        materials.Text(Style.Caption, "分解後可以獲得");
        single.m_sItem.sItemBarGrid = materials.Grid(ItemBar.Side, ItemBar.Side, columns: 4, gap: 12).Centered();

        single.m_sAnim = ui.Add(new ClipPlayer { PlayOnEnable = false });
        // The plain entrance has to come first, because the first state becomes the default clip
        // below.
        foreach (var (name, rare) in ((string, bool)[])[(GachaDirSingle.InClip, false), (GachaDirSingle.InClipRare, true)])
            single.m_sAnim.Add(ui.Clip(name, clip => Entrance(clip, card, right, left, rare)));
        single.m_sAnim.DefaultClip = single.m_sAnim.States[0].Clip;
    }

    /// <summary>The card drops in and settles, the information slides in; the rare one holds a flash first.</summary>
    static void Entrance(ClipBuilder clip, Node card, Node info, Node effects, bool rare)
    {
        // The later keys count from here, so the rare clip runs 0.6 s behind the plain one: the
        // card peaks at 0.25 s or 0.85 s and settles at 0.4 s or 1.0 s, and the information is in
        // place at 0.6 s or 1.2 s.
        var start = rare ? 0.6f : 0;
        // Repeated keys hold the card and the information hidden until their turn; without them
        // both would creep in during the flash. The effects have no such hold: in the rare clip
        // they run from 1 to 1 and so show from the first frame, in the plain one they rise from 0
        // within 0.3 s.
        clip.For(card).Scale((0, 0), (start, 0), (start + 0.25f, 1.15f, Blend.Overshoot), (start + 0.4f, 1))
            .Fade(card, (0, 0), (start, 0), (start + 0.15f, 1))
            .Fade(effects, (0, rare ? 1 : 0), (start + 0.3f, 1))
            .Fade(info, (0, 0), (start + 0.3f, 0), (start + 0.6f, 1))
            .For(info).Offset((0, new Vector3(120, 0, 0)), (start + 0.3f, new Vector3(120, 0, 0)), (start + 0.6f, Vector3.Zero, Blend.Overshoot))
            .Event(start + 0.1f, nameof(GachaDirSingle.PlayUzuSound));
    }
}
