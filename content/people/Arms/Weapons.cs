/*
 * Builds weapon and shield meshes by adding small painted primitives, with colours and a grade
 * taken from a Finish. Of is the way in by weapon kind: it calls one builder and enlarges the
 * result by grade, while a direct call to a public builder returns the unscaled shape. Flat blades
 * are modelled in the xy plane and then turned a quarter about y, so that the edge faces -z. Haft
 * and Jewel are shared by several builders, whose heights must agree with the ends of the haft.
 * Nothing is stored between calls.
 */
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>Weapons and shields in a hand's space: the grip at the origin along +y, the edge or muzzle towards -z.</summary>
public static class Weapons
{
    /// <summary>
    /// The grade adds 4% each step on top of the kind's own scale: a dual sword of grade 2 ends at
    /// 0.8 * 1.08 = 0.864 of its modelled size. Kinds without an arm of their own get the gun.
    /// </summary>
    public static Shape Of(EWeaponKind kind, Finish finish) => (kind switch
    {
        EWeaponKind.eSWORD => Sword(finish, 0.5f, 0.054f),
        EWeaponKind.eHAMMER => Hammer(finish),
        EWeaponKind.eLANCE => Lance(finish),
        EWeaponKind.eBOW => Bow(finish),
        EWeaponKind.eROD => Staff(finish),
        EWeaponKind.eDUAL => Sword(finish, 0.36f, 0.052f).Scale(0.8f),
        EWeaponKind.eBLADE => Sword(finish, 0.58f, 0.08f).Scale(1.2f),
        EWeaponKind.eBOOK => Book(finish.Grip, finish).Turn(0, 90, 0).At(0, 0.07f, -0.07f),
        EWeaponKind.eMACE => Mace(finish),
        EWeaponKind.eKNUCKLE => Knuckle(finish),
        _ => Gun(finish),
    }).Scale(1 + finish.Grade * 0.04f);

    /// <summary>
    /// Grade 0 is a round wooden shield, grade 1 a steel heater, and higher grades a brass one with
    /// the finish's grip colour inside.
    /// </summary>
    public static Shape Shield(int grade)
    {
        // The grade is used directly as an index, so it must lie within Finish.All.
        var finish = Finish.All[grade];
        (float, float)[] heater =
            [(0, 0.17f), (0.14f, 0.14f), (0.14f, 0), (0.09f, -0.12f), (0, -0.2f), (-0.09f, -0.12f), (-0.14f, 0), (-0.14f, 0.14f)];
        // The heater is laid down twice: the second plate is 0.82 of the size and 0.014 further
        // forward, which leaves a rim of the first one's metal round the coloured field. The three
        // leaves fan out at -42, 0 and 42 degrees.
        var board = grade == 0
            ? Ball(0.15f, 0.15f, 0.03f, 14).Paint(Wood) + Ring(0.148f, 0.014f).Turn(90, 0, 0).Paint(Iron)
                + Ball(0.045f, 8).At(0, 0, 0.01f).Paint(Steel)
            : Plate(0.04f, heater).Paint(grade == 1 ? Steel : Brass)
                + Plate(0.04f, heater).Scale(0.82f).At(0, 0, 0.014f).Paint(grade == 1 ? 0x3F68B5 : finish.Grip)
                + Many(3, i => Leaf(0.13f, 0.06f, 0).Turn(0, 0, (i - 1) * 42)).At(0, -0.04f, 0.036f).Paint(Cream)
                + Ornaments.Brooch(0.028f, finish.Stone).At(0, -0.045f, 0.04f);
        // The front was modelled towards +z, so the half turn makes it face -z, away from the
        // hand, before it is moved clear of the grip.
        return board.Turn(0, 180, 0).At(0, 0, -0.05f);
    }

    /// <summary>A closed tome with its cover towards +z; the emblem, on both covers, faces +z.</summary>
    public static Shape Book(uint cover, Finish finish, Shape? emblem = null)
    {
        // A caller's emblem replaces both star and stone, and must be centred on the origin, since
        // it is placed once for each cover.
        emblem ??= Star(0.06f, 0.012f, 4 + finish.Grade).Paint(Brass) + Ball(0.02f, 6).Paint(finish.Stone);
        // The covers sit at z -0.024 and 0.024 and are 0.014 thick, so their outer faces are at
        // 0.031, where the emblems go. Change one of these numbers and the others must follow.
        return RoundBox(0.16f, 0.2f, 0.04f).At(0.006f, 0, 0).Paint(Cream)
            + Many(2, i => RoundBox(0.175f, 0.22f, 0.014f).At(0, 0, i * 0.048f - 0.024f)).Paint(cover)
            + Rod(0.031f, 0.22f).At(-0.08f, -0.11f, 0).Paint(finish.Fitting)
            + emblem.At(0, 0, 0.031f) + emblem.Turn(0, 180, 0).At(0, 0, -0.031f);
    }

    /// <summary>A straight blade; the ornament is placed in the blade's own plane, with the guard at y 0.06.</summary>
    public static Shape Sword(Finish finish, float length, float width, Shape? ornament = null, uint? streak = null)
    {
        // Width is a half width, and only the broadest part of the blade grows with the grade:
        // 0.054 becomes about 0.067 at grade 2.
        var belly = width * (1 + finish.Grade * 0.12f);
        // The outline runs from the left of the guard over the tip to the right. With length 0.5
        // it is broadest at y 0.425 and ends at 0.58, as the point adds 0.08 to the length.
        var blade = Plate(0.028f, (-width * 0.8f, 0.06f), (-belly, length * 0.85f), (0, length + 0.08f), (belly, length * 0.85f),
            (width * 0.8f, 0.06f));
        // Without a streak colour, the stone's share in the blade's colour rises with the grade,
        // from 0.15 at grade 0 to 0.55 at grade 2.
        var fuller = Ball(width * 0.25f, length * 0.33f, 0.018f, 6).At(0, length * 0.47f, 0)
            .Paint(streak ?? Mix(finish.Blade, finish.Stone, 0.2f * finish.Grade + 0.15f));
        // One arm of the guard is drawn and mirrored; its tip rises by 0.014 for each grade.
        var guard = Tube((0, 0.06f, 0, 0.02f), (width + 0.02f, 0.062f, 0, 0.015f),
            (width + 0.05f, 0.07f + finish.Grade * 0.014f, 0, 0.012f)).Mirrored();
        // The ornament has to be added before the turn, or it would stand across the blade. The
        // haft is round enough to be added afterwards, and ends at y 0.06, where the guard sits.
        return (blade.Paint(finish.Blade) + fuller + guard.Paint(finish.Fitting) + Jewel(finish, 0.066f) + (ornament ?? Shape.Empty))
            .Turn(0, 90, 0) + Haft(finish, -0.07f, 0.06f);
    }

    /// <summary>
    /// The head is lathed upright and then laid along z. The stone reaches 0.092 to each side, past
    /// the head's waist of 0.08, so it shows on both cheeks.
    /// </summary>
    public static Shape Hammer(Finish finish) => Haft(finish, -0.16f, 0.46f) + Cone(0.03f, 0.08f).At(0, 0.48f, 0).Paint(finish.Fitting)
        + (Lathe(10, (0, -0.13f), (0.08f, -0.13f), (0.095f, -0.1f), (0.08f, 0), (0.095f, 0.1f), (0.08f, 0.13f), (0, 0.13f))
            .Paint(finish.Blade)
            + Many(2, i => Ring(0.092f, 0.013f, 10).At(0, i * 0.16f - 0.08f, 0)).Paint(finish.Fitting)).Turn(90, 0, 0).At(0, 0.41f, 0)
        + Ball(0.092f, 0.028f, 0.028f, 6).At(0, 0.41f, 0).Paint(finish.Stone);

    /// <summary>
    /// The blade starts at y 0.6, inside a haft that ends at 0.62, so no gap shows between them.
    /// </summary>
    public static Shape Lance(Finish finish) => Haft(finish, -0.42f, 0.62f)
        + (Plate(0.026f, (0, 0.6f), (-0.058f, 0.68f), (0, 0.9f), (0.058f, 0.68f)).Paint(finish.Blade) + Jewel(finish, 0.61f)
            + Leaf(0.16f, 0.05f).Turn(0, 0, 160).At(0, 0.58f, 0).Paint(finish.Stone)).Turn(0, 90, 0);

    /// <summary>
    /// The lower limb is the upper one given a half turn about z, which keeps its curve towards +z.
    /// The string at z 0.1 runs from y -0.35 to 0.35, where the limbs reach z 0.095, so their curve
    /// and the string must be changed together.
    /// </summary>
    public static Shape Bow(Finish finish) =>
        Many(2, i => (Tube((0, 0, 0, 0.018f), (0, 0.13f, -0.005f, 0.02f), (0, 0.27f, 0.07f, 0.013f), (0, 0.35f, 0.095f, 0.01f),
            (0, 0.39f, 0.065f, 0.008f))
                .Paint(finish.Grade == 0 ? Wood : finish.Blade) + Ball(0.026f, 6).At(0, 0.065f, -0.004f).Paint(finish.Fitting)
            + When(finish.Grade > 1, Leaf(0.15f, 0.055f).Turn(0, 90, 0).Turn(-25, 0, 0).At(0, 0.1f, -0.01f).Paint(finish.Stone)))
                .Turn(0, 0, i * 180))
        + Rod(0.022f, 0.1f).At(0, -0.05f, 0).Paint(finish.Grip) + Rod(0.002f, 0.7f, 4).At(0, -0.35f, 0.1f).Paint(Cream);

    /// <summary>A staff whose hook curls round its orb; a sprouting one has a leaf where the hook begins.</summary>
    public static Shape Staff(Finish finish, uint? hook = null, uint? leaf = Vine) =>
        Haft(finish, -0.36f, 0.42f) + Ball(0.052f).At(0, 0.54f, 0).Paint(Darker(finish.Stone, 0.1f), Lighter(finish.Stone, 0.5f))
        + Tube((0, 0.4f, 0, 0.02f), (0.08f, 0.48f, 0, 0.022f), (0.085f, 0.59f, 0, 0.021f), (0, 0.645f, 0, 0.018f),
            (-0.085f, 0.59f, 0, 0.012f), (-0.08f, 0.52f, 0, 0.004f))
            .Paint(hook ?? (finish.Grade == 0 ? Wood : finish.Fitting))
        + When(leaf != null, Leaf(0.12f, 0.055f).Turn(0, 0, 60).At(0, 0.4f, 0).Paint(leaf ?? Vine))
        + When(finish.Grade > 1, Star(0.045f, 0.02f).At(0, 0.7f, 0).Paint(finish.Fitting));

    /// <summary>A mace with spikes on its head, or one whose head sits in a cup of leaves.</summary>
    public static Shape Mace(Finish finish, bool leafy = false) => Haft(finish, -0.08f, 0.3f)
        + (Ball(0.07f).Paint(finish.Blade) + Ring(0.07f, 0.012f, 10).Paint(finish.Fitting)
            + (leafy
                ? Leaf(0.11f, 0.06f, 0.3f).Turn(-70, 0, 0).Turn(0, 45, 0).At(0, -0.05f, 0).Around(4)
                : Cone(0.024f, 0.06f, 5).At(0, 0.06f, 0).Turn(90, 0, 0).Around(6) + Cone(0.026f, 0.07f, 5).At(0, 0.06f, 0))
                .Paint(finish.Stone)).At(0, 0.34f, 0);

    /// <summary>
    /// The spikes start at z -0.058, just inside the front of the plate at -0.062, and lengthen
    /// from 0.035 at grade 0 to 0.075 at grade 2.
    /// </summary>
    static Shape Knuckle(Finish finish) => Ball(0.054f, 0.056f, 0.06f, 8).Paint(finish.Grip)
        + RoundBox(0.075f, 0.12f, 0.04f, 0.7f).At(0, 0, -0.042f).Paint(finish.Blade)
        + Ring(0.045f, 0.015f, 8).Turn(90, 0, 0).At(0, 0, 0.05f).Paint(finish.Fitting)
        + Many(3, i => Cone(0.016f, 0.035f + finish.Grade * 0.02f, 5).Turn(-90, 0, 0).At(0, (i - 1) * 0.036f, -0.058f)).Paint(finish.Stone);

    /// <summary>
    /// The barrel is lathed along +y and tipped over to point at -z. Its profile turns back from
    /// the rim at 0.27 to the axis at 0.22, which hollows out the muzzle.
    /// </summary>
    public static Shape Gun(Finish finish) =>
        Tube((0, -0.06f, 0.025f, 0.026f), (0, 0.02f, 0, 0.02f), (0, 0.055f, -0.06f, 0.024f), (0, 0.05f, -0.16f, 0.018f)).Paint(finish.Grip)
        + (Lathe(8, (0, 0), (0.026f, 0.01f), (0.02f, 0.2f), (0.042f, 0.27f), (0.03f, 0.27f), (0, 0.22f)).Paint(finish.Blade)
            + Many(2, i => Ring(0.026f, 0.008f, 8).At(0, 0.09f + i * 0.08f, 0)).Paint(finish.Fitting)).Turn(-90, 0, 0).At(0, 0.078f, 0)
        + Ball(0.036f, 0.022f, 0.022f, 6).At(0, 0.07f, -0.035f).Paint(finish.Stone);

    /// <summary>
    /// Expects from to be below to, as their difference is the rod's length; a sword's -0.07 and
    /// 0.06 give 0.13.
    /// </summary>
    public static Shape Haft(Finish finish, float from, float to) =>
        Rod(0.015f, to - from, 6).At(0, from, 0).Paint(finish.Grip)
            + (Ball(0.024f, 6).At(0, from, 0) + Ball(0.023f, 6).At(0, to - 0.02f, 0)).Paint(finish.Fitting);

    /// <summary>
    /// At grade 0 the fitting's colour stands in for the stone, and from grade 2 a mirrored pair of
    /// leaves is added. The leaves spread in the xy plane, so callers turn the jewel together with
    /// the blade.
    /// </summary>
    static Shape Jewel(Finish finish, float y) =>
        (Ball(0.022f, 0.026f, 0.028f, 6).Paint(finish.Grade == 0 ? finish.Fitting : finish.Stone)
            + When(finish.Grade > 1, Leaf(0.11f, 0.045f, 0).Turn(0, 0, -42).Mirrored().Paint(finish.Fitting))).At(0, y, 0);
}
