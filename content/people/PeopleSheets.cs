/*
 * Lays out pictures of people in grids: heroes from several sides, the cast, faces, gear and
 * motions. Most sheets set their grid first and then fill the cells in order, so column count and
 * loop order together decide what lands side by side. Figures come from the cast and get held
 * things, poses or clips on top. Most views are one of two shared shots, changed through copies
 * that leave the shared one as it is.
 */
namespace Greenvine.Content;

/// <summary>Contact sheets of the people, their things and their motions.</summary>
static class PeopleSheets
{
    static readonly Shot Whole = new(new Vector3(0, 0.72f, 0), 1.55f);
    static readonly Shot Acting = new(new Vector3(0, 0.75f, 0.15f), 1.8f, Yaw: 55, Pitch: 14);

    [Sheet]
    static void Heroes(ContactSheet sheet)
    {
        (sheet.Columns, sheet.CellWidth, sheet.CellHeight) = (4, 440, 620);
        // Four angles per hero match the four columns, so each hero fills one row.
        foreach (var id in (int[])[2, 1])
            foreach (var (yaw, pitch) in ((int, int)[])[(0, 3), (35, 8), (90, 5), (160, 35)])
                sheet.Add($"{id}", Cast.Named[id].Figure(), Whole with { Yaw = yaw, Pitch = pitch });
    }

    [Sheet]
    static void Everyone(ContactSheet sheet)
    {
        (sheet.Columns, sheet.CellWidth, sheet.CellHeight) = (6, 320, 440);
        foreach (var (id, look) in Cast.Named.Append(new(3001, Cast.Of(3001, true))).Append(new(3002, Cast.Of(3002, false))))
            sheet.Add($"{id}", look.Figure(), Whole with { Yaw = 22 });
    }

    [Sheet]
    static void Feelings(ContactSheet sheet)
    {
        (sheet.CellWidth, sheet.CellHeight) = (320, 440);
        // The loop steps through the enum by number and includes eLOVE, so a feeling placed after
        // it would not be drawn.
        foreach (var id in (int[])[3, 9])
            for (var feel = EFeel.eDEFAULT; feel <= EFeel.eLOVE; feel++)
                sheet.Add($"{feel}", CastRecipes.Feeling(Cast.Named[id], feel), CastRecipes.FullLength);
    }

    [Sheet]
    static void Gear(ContactSheet sheet)
    {
        (sheet.CellWidth, sheet.CellHeight) = (320, 360);
        var shot = Whole with { Yaw = 18, Span = 1.7f };
        // The remainder spreads the weapons over cast numbers 1 to 10: a kind with the value 12
        // goes to number 3. Each number reached this way must exist in the named cast.
        foreach (var kind in CharaPoses.Weapons)
            sheet.Add($"{kind}", Cast.Named[(int)kind % 10 + 1].Figure().Armed(kind, (int)kind).Posed(Stances.Guard(kind)), shot);
        var knight = Cast.Named[1].Figure().Armed(EWeaponKind.eSWORD, 2).Holding(ModelNodes.LeftHand, Weapons.Shield(2));
        sheet.Add("shield", knight.Posed(Stances.Guard(EWeaponKind.eSWORD)), shot);
        Shape[] packs = [Packs.Basket(), Packs.Wings(), Packs.Rucksack()];
        // Clothing repeats after four helmets and packs after three, so a pairing returns only
        // after twelve; index 5 goes with clothing 101 and the rucksack.
        foreach (var (index, helm) in Enum.GetValues<EHelmKind>().Index())
        {
            var wearer = Cast.Named[2] with { Outfit = Cast.Clothing(100 + index % 4) };
            sheet.Add($"{helm}", wearer.Figure(helm).Holding(ModelNodes.Back, packs[index % 3]), shot with { Yaw = 35 });
        }
    }

    /// <summary>Each weapon and shield drawn after its icon, beside that icon.</summary>
    [Sheet]
    static void OwnGear(ContactSheet sheet)
    {
        (sheet.Columns, sheet.CellWidth, sheet.CellHeight) = (8, 240, 240);
        var icons = GearIcons.Weapons();
        foreach (var (item, shapes) in GearModels.All())
        {
            // An item without an icon gets a single cell, so the pairs after it move by one
            // column.
            if (icons.TryGetValue(item, out var icon))
                sheet.Add($"{item}", Rasters.DrawNow(icon.ToSvg(240)));
            // Integer division drops the last four digits: 20120003 gives 2012 and is turned by
            // 180, items of other groups by -90.
            var facing = item / 10000 == 2012 ? 180 : -90;
            // The shapes of one item are set 0.12 apart and joined before the turn, so that they
            // turn as one.
            var model = Shape.Join(shapes.Select((shape, i) => shape.At(i * 0.12f, 0, 0))).Turn(0, facing, 0).ToModel("gear");
            sheet.Add($"{item}", model, Shot.Of(model, yaw: 10, pitch: 10));
        }
    }

    [Sheet]
    static void FieldMotions(ContactSheet sheet)
    {
        (sheet.Columns, sheet.CellWidth, sheet.CellHeight) = (12, 165, 190);
        var rest = Stances.AtEase;
        (Clip Clip, Shape? Held)[] motions =
        [
            (Gaits.Walk("walk", rest), null), (Gaits.Run("run"), null), (FieldActions.Pick(), null),
            (FieldActions.Mine(), Props.Tool(ePickUpToolKind.Pickaxe, false)),
            (FieldActions.Net(), Props.Tool(ePickUpToolKind.CatchNet, false)),
            (FieldActions.Cast(), Props.Tool(ePickUpToolKind.Fishing, false)), (FieldActions.Joy("joy", rest), null),
            (FieldActions.Throw("throw"), Props.Bomb(eBombKind.Normal).At(0, 0, -0.18f)), (FieldActions.KnockedOver(), null),
            (FieldActions.Stretch(rest), null), (Gaits.Row(), Props.Oar()), (Gaits.Climb(), null),
        ];
        // Null means empty hands and picks person 2; person 1 shows the motions that need a thing
        // to hold.
        foreach (var (clip, held) in motions)
            sheet.Add(held == null ? Cast.Named[2].Figure() : Cast.Named[1].Figure().Holding(ModelNodes.Weapon, held), clip, 6, Acting);
    }

    [Sheet]
    static void Activities(ContactSheet sheet)
    {
        var cook = Cast.Named[2].Figure().Holding(ModelNodes.Weapon, Props.StirringRod()).Holding("", Props.Cauldron().At(0, 0, 0.45f));
        sheet.Add(cook, FieldActions.Stir(), 2, Acting);
        sheet.Add(Cast.Named[1].Figure().Holding(ModelNodes.Weapon, Props.Map()), FieldActions.ReadMap(), 1, Acting);
        // The clip is found by its name, and First throws if no pose bears it; the clips of the
        // poses it passes are not built.
        var reading = MenuPoses.For(eRaceKind.Human_Female).First(pose => pose.Name == CharaPoses.Hub[0]).Make();
        sheet.Add(Cast.Named[2].Figure().Holding(ModelNodes.LeftHand, Props.OpenBook()), reading, 2, Acting with { Yaw = 25 });
        sheet.Add(Cast.Named[2].Figure(), Gaits.RideWind(), 1, Acting);
        foreach (var (_, gesture) in Gestures.All(Stances.AtEase))
            sheet.Add(Cast.Named[3].Figure(), gesture, 1, Acting with { Yaw = 25 });
    }
}
