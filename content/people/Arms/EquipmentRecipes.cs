/*
 * Registers a model builder for each path that the item table leads to, and for the tools, bombs
 * and other props used in the field. PathsOf decides which paths an item has, and both the recipe
 * and the checks go through it, so a change there shifts what is built and what is demanded
 * together. An item found in GearModels is built by OwnModel, others by ModelOf, and both send
 * weapons through the same Weapon method for their glitter.
 */
namespace Greenvine.Content;

/// <summary>The models of all equipment in the item table, and the props of field motions.</summary>
static class EquipmentRecipes
{
    [Recipe]
    static void Equipment(Outputs o)
    {
        // Where items share a path, DistinctBy keeps the first, whose data alone shapes the model.
        // The index of a path picks the hand: with two shapes, path 1 takes shapes[1], while with
        // one shape 1 % 1 = 0 gives both hands the same.
        var own = GearModels.All();
        foreach (var (path, item, hand) in MasterData.Item.List.SelectMany(item => PathsOf(item).Select((path, hand) => (path, item, hand)))
            .DistinctBy(model => model.path))
            o.Bundle(path, () => own.TryGetValue(item.DF, out var shapes) ? OwnModel(item, shapes[hand % shapes.Length]) : ModelOf(item));
    }

    [Recipe]
    static void HeldThings(Outputs o)
    {
        // Look 2 is the gilded version, so three tools in two looks make six models.
        foreach (var tool in (ePickUpToolKind[])[ePickUpToolKind.Pickaxe, ePickUpToolKind.Fishing, ePickUpToolKind.CatchNet])
            foreach (var look in (int[])[1, 2])
                o.BuiltIn(Game_Chara_Base.GetPickUpToolPath(tool, look), () => Props.Tool(tool, fine: look == 2).ToModel("tool", Fine()));
        // GetValues returns the values in ascending order, so the highest one gets no model; a new
        // kind added above it would change which one is skipped.
        foreach (var bomb in Enum.GetValues<eBombKind>().SkipLast(1))
            o.BuiltIn(BombTemplates.ModelPathOf(bomb), () => Props.Bomb(bomb).ToModel("bomb", Fine()));
        o.BuiltIn(Game_Chara_Base.RodPath, () => Props.StirringRod().ToModel("caldron_rod", Fine()));
        o.BuiltIn(Game_Chara_Base.CaldronPath, Cauldron);
        o.BuiltIn(Game_Chara_Base.MapPath, () => Props.Map().Turn(90, 0, 0).ToModel("Map", Fine()));
        o.BuiltIn(RowMotion.OarPath, () => Props.Oar().ToModel("oar", Fine()));
        o.BuiltIn(Game_Chara_MenuUI_Base.BookPath, () => Props.OpenBook().ToModel("tool_book", Fine()));
        o.BuiltIn(Game_Chara_Base.ShadowPath, Shadow);
    }

    [Check]
    static void EveryItemHasItsModel(Checker check)
    {
        // An item for which PathsOf gives nothing passes without a demand.
        foreach (var item in MasterData.Item.List)
            foreach (var path in PathsOf(item))
                check.NeedsAsset(item, path);
    }

    /// <summary>An item whose model is drawn after its icon has that model to itself.</summary>
    [Check]
    static void EveryOwnModelIsItsItemsAlone(Checker check)
    {
        // Equipment builds a shared path from its first item, so another item there would show the
        // wrong model or displace the item's own. The check looks at paths before duplicates are
        // dropped, and reports each own-model item whose path has a second user.
        var own = GearModels.All();
        foreach (var users in MasterData.Item.List.SelectMany(item => PathsOf(item).Select(path => (path, item))).GroupBy(model => model.path))
            foreach (var (path, item) in users.Where(user => own.ContainsKey(user.item.DF)))
                check.That(users.Count() == 1, item, $"The model \"{path}\" of {item.NAME} is also that of " +
                    string.Join(", ", users.Where(other => other.item != item).Select(other => other.item.NAME)) + ".");
    }

    /// <summary>
    /// A model id of 0 or less means no model. Armour whose id is also that of a character gets no
    /// path here, and neither does an accessory that is not for the back or face.
    /// </summary>
    static List<string> PathsOf(MasterItem item) => item.MDL <= 0 ? [] : ((ECategory)item.CATEG, (ESubCategory)item.GEN) switch
    {
        (ECategory.eWEAPON, _) => Game_Chara_Base.GetWeaponPath(item.MDL, item.WPN_KIND),
        (ECategory.eSHIELD, _) => [Game_Chara_Base.GetShieldPath(item.MDL)],
        (ECategory.eHELM, _) => [Game_Chara_Base.GetHelmPath(item.MDL)],
        (ECategory.eARMOR, _) when MasterData.Chara.Find(item.MDL) == null => [Game_Chara_Base.GetBodyPath(item.MDL, eRaceKind.None)],
        (ECategory.eACCESSORY, ESubCategory.eBACK) => [Game_Chara_Base.GetBackAccessoryPath(item.MDL)],
        (ECategory.eACCESSORY, ESubCategory.eFACE) => [Game_Chara_Base.GetFaceAccessoryPath(item.MDL)],
        _ => [],
    };

    /// <summary>
    /// Called for items that have a path, so the last case is reached by face accessories. Shield 1
    /// takes grade 0; other ids go round the four finishes, so 2 gives 2, 4 gives 0 and 5 gives 1.
    /// </summary>
    static SceneObject ModelOf(MasterItem item) => ((ECategory)item.CATEG, (ESubCategory)item.GEN) switch
    {
        (ECategory.eWEAPON, _) => Weapon(item.WPN_KIND, Finish.OfModel(item.MDL)),
        (ECategory.eSHIELD, _) => Weapons.Shield(item.MDL == 1 ? 0 : item.MDL % Finish.All.Count).ToModel("shield", Fine()),
        (ECategory.eHELM, _) => Headwear.Helm(Game_Chara_Base.GetHelmKind(0, item.MDL)).ToModel("helm", Fine()),
        (ECategory.eARMOR, _) => Bodies.Model("body", Cast.Clothing(item.MDL), Cast.Named[1].Skin()),
        (_, ESubCategory.eBACK) =>
            (item.MDL switch { 1 => Packs.Basket(), 2 => Packs.Wings(), _ => Packs.Rucksack() }).ToModel("acc_back", Fine()),
        _ => Headwear.Glasses().ToModel("acc_face", Models.Toon(outline: 0.002f)),
    };

    /// <summary>
    /// Weapons go through Weapon to get their glitter, with a lemon glint in place of a finish's
    /// stone.
    /// </summary>
    static SceneObject OwnModel(MasterItem item, Shape shape) => (ECategory)item.CATEG == ECategory.eWEAPON
        ? Weapon(shape, Motifs.Lemon)
        : shape.ToModel((ECategory)item.CATEG == ECategory.eSHIELD ? "shield" : "gear", Fine());

    static SceneObject Weapon(EWeaponKind kind, Finish finish) => Weapon(Weapons.Of(kind, finish), finish.Stone);

    /// <summary>
    /// The shape needs at least one vertex, as Max throws on none. The glitter sits at 65% of the
    /// highest vertex: a weapon reaching 0.6 has it at 0.39.
    /// </summary>
    static SceneObject Weapon(Shape shape, uint glint)
    {
        var weapon = shape.ToModel("weapon", Fine());
        var glitter = Fx.Motes(glint, FxSprite.Sparkle, rate: 7, radius: 0.12f).Sized(0.07f, 0.13f).Rising(0.1f)
            .At(0, shape.Vertices.Max(v => v.Position.Y) * 0.65f, 0).AddTo(weapon, loop: true);
        // The glitter starts inactive, which also keeps it out of Studio's photographs; the effect
        // component holds the reference through which it can be reached.
        glitter.SetActive(false);
        weapon.Add(new EquipQualityEffect { m_vEffectList = [glitter] });
        return weapon;
    }

    static SceneObject Cauldron()
    {
        var root = Props.Cauldron().ToModel("caldron");
        // The first child is moved and the root stays at its origin. The bubbles are attached to
        // that child, so they move with the pot.
        root.Children[0].LocalPosition = new Vector3(0, 0, 0.45f);
        Fx.Motes(0x9CFFC8, FxSprite.Bubble, rate: 5, radius: 0.12f).Sized(0.05f, 0.1f).At(0, 0.36f, 0).AddTo(root.Children[0], loop: true);
        return root;
    }

    static SceneObject Shadow()
    {
        // Alpha is 0.4 out to about 0.27 from the middle and falls to 0 at about 0.49, just inside
        // the texture's edge at 0.5, so the square's sides do not show.
        var blob = Texture.Paint(64, 64, uv =>
            new Color(0.1f, 0.1f, 0.2f, 0.4f * Maths.SmoothStep(1, 0, (uv - new Vector2(0.5f)).Length() * 4.5f - 1.2f)));
        var root = SceneObject.NewTemplate("chara_shadow");
        // The uv is taken from the ground position: x 0 maps to 0.5 and x 0.275 to 1, which
        // centres the blob on the square.
        var square = Shapes.Ground(0.55f, 0.55f, 1, (_, _) => 0).Uv(p => new Vector2(p.X, p.Z) / 0.55f + new Vector2(0.5f));
        root.Add(new MeshRenderer
            { Mesh = square.ToMesh(), SharedMaterial = new Material(ShaderNames.Shadow) { Name = "shadow", MainTexture = blob } });
        return root;
    }

    static Material Fine() => Models.Toon(outline: 0.005f);
}
