/*
 * Turns an Outfit into one skinned body mesh. Model gathers the trunk, which is widened by the
 * girth, and one arm and leg, which are mirrored; each garment method returns a painted shape
 * already tied to its bones. Profiles are pairs of radius and height in the body's own space, so
 * neighbouring garments fit only while their heights and radii agree. Cloth and bare skin share
 * the mesh but use separate materials, chosen by section. Flare makes the open or hanging cloth,
 * and Lathe, through Wrap, Cuff and Sleeve, the close-fitting parts.
 */
using static Greenvine.Content.Outfit;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;
using static Greenvine.Content.Skeleton;

namespace Greenvine.Content;

/// <summary>Tailors a body to an <see cref="Outfit"/>.</summary>
public static class Bodies
{
    const int Round = 14;
    /// <summary>
    /// Bodies are shallower than they are wide: z is 0.84 of x at the trunk.
    /// </summary>
    const float Depth = 0.84f;

    public static SceneObject Model(string name, Outfit outfit, Texture skin)
    {
        // Girth leaves heights alone, so the joints still fit. The limbs are added later and stay
        // slim.
        var trunk = (Torso(outfit) + Belt(outfit) + Skirts(outfit) + Shoulders(outfit)).Scale(outfit.Girth, 1, outfit.Girth);
        var limbs = (Arm(outfit).At(ArmX, 0, 0) + Leg(outfit).At(LegX, 0, 0)).Mirrored();
        // Shapes that went through Skin are in section 1 and get this second material, with the
        // same texture as the head.
        var bare = Models.Toon("skin", 0.005f).SetColor("_OutlineColor", Color.Hex(0x6B3A30));
        bare.MainTexture = skin;
        return Dress(name, trunk + limbs + Skin(Rod(0.036f, 0.1f).At(0, 0.79f, 0)).On(Neck), Models.Toon("cloth", 0.0055f), bare);
    }

    static Shape Torso(Outfit outfit)
    {
        // Below y 0.57 the torso takes the lower garment's colour, so trousers or skirt seem to
        // reach the belt.
        var torso = Wrap((0, 0.43f), (0.09f, 0.44f), (0.116f, 0.49f), (0.104f, 0.57f), (0.112f, 0.66f), (0.118f, 0.745f), (0.1f, 0.79f),
            (0, 0.815f))
            .Paint(outfit.Main).Patch(outfit.Lower, p => p.Y < 0.57f);
        // The flat shirt front is pushed out to the chest, and leans back above y 0.74 where the
        // torso narrows: at 0.79 it sits at z 0.075 instead of 0.09.
        var shirt = Plate(0.024f, (-0.05f, 0.79f), (0.05f, 0.79f), (0.034f, 0.68f), (0.024f, 0.58f), (-0.024f, 0.58f), (-0.034f, 0.68f))
            .Warp(p => p with { Z = p.Z + 0.09f - MathF.Max(p.Y - 0.74f, 0) * 0.3f }).Paint(outfit.Shirt);
        var lapels = Tube((0.055f, 0.795f, 0.062f, 0.011f), (0.042f, 0.72f, 0.092f, 0.01f), (0.028f, 0.58f, 0.088f, 0.008f)).Mirrored()
            .Paint(outfit.Trim);
        var buttons = Many(2, i => Ball(0.009f, 5).At(0, 0.63f + i * 0.045f, 0.103f)).Paint(Brass);
        var plate = Wrap((0.112f, 0.6f), (0.13f, 0.66f), (0.132f, 0.73f), (0.1f, 0.79f)).Paint(Iron, Steel)
            + Ornaments.Brooch(0.03f, outfit.Accent).At(0, 0.7f, 0.112f);
        // Armour takes the place of shirt, lapels and buttons. The weight passes between pelvis
        // and chest around y 0.6, so the waist bends without a crease.
        return (torso + (outfit.Has(Extra.Armour) ? plate : shirt + lapels + buttons)).Jointed(Chest, Pelvis, 0.6f, 0.08f);
    }

    /// <summary>
    /// The satchel flag also brings the flask.
    /// </summary>
    static Shape Belt(Outfit outfit) =>
        (Wrap((0.105f, 0.545f), (0.119f, 0.55f), (0.116f, 0.585f), (0.1f, 0.59f)).Paint(DarkWood)
            + RoundBox(0.05f, 0.044f, 0.016f).At(0, 0.567f, 0.1f).Paint(Brass)
            + When(outfit.Has(Extra.Satchel), Satchel() + Ornaments.Flask(0.026f, 0x5FD4E8).Turn(-20, 0, 0).At(0.095f, 0.495f, 0.125f)))
                .On(Pelvis);

    static Shape Satchel() =>
        (RoundBox(0.1f, 0.085f, 0.05f, 0.6f).Paint(Wood) + RoundBox(0.106f, 0.045f, 0.058f, 0.5f).At(0, 0.025f, 0).Paint(Leather)
            + Ball(0.009f, 5).At(0, 0.008f, 0.031f).Paint(Brass)).Turn(-22, -125, 0).At(-0.14f, 0.505f, -0.1f);

    static Shape Skirts(Outfit outfit)
    {
        var hem = outfit.Cut == Cuts.Robe ? 0.13f : 0.35f;
        // The second flare is an underskirt in the shirt's colour, which peeks out 0.025 below the
        // hem. Its pleats have the opposite sign, so its folds go out where the outer ones go in.
        var skirt = Flare(0.555f, hem, 0.112f, 0.205f, 0, outfit.Lower, outfit.Trim, pleats: 0.035f)
            + Flare(hem + 0.04f, hem - 0.025f, 0.17f, 0.2f, 0, outfit.Shirt, outfit.Shirt, pleats: -0.06f);
        var skirted = outfit.Cut is Cuts.Skirt or Cuts.Robe;
        // Over a skirt the coat ends at 0.37, just above the skirt's hem of 0.35, and is cut
        // wider. Without a coat, trousers and shorts get a short tunic tail down to 0.45.
        var coat = outfit.Has(Extra.Coat) ? Flare(0.56f, skirted ? 0.37f : 0.3f, 0.12f, skirted ? 0.225f : 0.2f, 38, outfit.Main,
            outfit.Trim)
            : When(!skirted, Flare(0.56f, 0.45f, 0.114f, 0.15f, 12, outfit.Main, outfit.Trim));
        // An opening of 132 degrees to each side leaves a panel of 96 degrees at the back, which
        // the half turn brings to the front.
        var apron = Flare(0.55f, 0.36f, 0.124f, skirted ? 0.218f : 0.18f, 132, outfit.Shirt, outfit.Accent).Turn(0, 180, 0);
        // Swinging rebinds all of this cloth to the pelvis and a thigh. Away from the middle, the
        // thigh's share is 0.35 at y 0.45 and 0.7 at 0.36; at x 0 it is nothing, so the cloth does
        // not tear between the legs.
        return Swinging(When(skirted, skirt) + coat + When(outfit.Has(Extra.Apron), apron));
    }

    /// <summary>
    /// A scarf replaces the collar; the capelet, cloak and bow are added on top of either.
    /// </summary>
    static Shape Shoulders(Outfit outfit)
    {
        var collar = Flare(0.83f, 0.778f, 0.05f, 0.118f, 14, outfit.Shirt, outfit.Shirt);
        var capelet = Flare(0.818f, 0.69f, 0.06f, 0.215f, 24, outfit.Main, outfit.Trim, bulge: 0.36f);
        var scarf = (Ring(0.066f, 0.031f, 10).Turn(10, 0, 0).At(0, 0.812f, 0.004f)
            + Plate(0.03f, (-0.055f, 0.8f), (0.055f, 0.8f), (0.04f, 0.75f), (0, 0.705f), (-0.04f, 0.75f)).At(0, 0, 0.1f))
                .Paint(outfit.Accent);
        var scarfEnd = Leaf(0.26f, 0.085f, -0.1f).Turn(-155, 0, 14).At(0.02f, 0.81f, -0.085f).Paint(outfit.Accent).On(Cape);
        // The function rises from 0 at y 0.8 to 1 at 0.675, which passes the cloak from the chest
        // to the cape bone as it falls.
        var cloak = Flare(0.815f, 0.27f, 0.085f, 0.27f, 98, outfit.Accent, outfit.Trim, pleats: 0.04f, bulge: 0.6f).At(0, 0, -0.015f)
            .On(Chest, Cape, p => (0.8f - p.Y) * 8);
        return ((outfit.Has(Extra.Scarf) ? scarf + scarfEnd : collar) + When(outfit.Has(Extra.Capelet), capelet)
            + When(outfit.Has(Extra.Cloak), cloak)
            + When(outfit.Has(Extra.Bow),
                Ornaments.Bow(0.062f).Paint(outfit.Accent).At(0, 0.765f, 0.112f) + Ball(0.014f, 6).At(0, 0.765f, 0.128f).Paint(Brass)))
            .On(Chest);
    }

    static Shape Arm(Outfit outfit)
    {
        var arm = Lathe(8, (0.024f, 0.49f), (0.029f, 0.58f), (0.03f, ElbowY), (0.032f, 0.67f), (0.032f, 0.76f));
        // Puffed sleeves win when an outfit has wide ones too, and show the bare arm beneath.
        var sleeve = outfit.Has(Extra.PuffSleeves)
            ? Skin(arm) + Ball(0.054f, 0.062f, 0.054f, 8).At(0.004f, 0.735f, 0).Paint(outfit.Shirt)
                + Cuff(0.672f, 0.038f, 0.018f, outfit.Trim)
                + Cuff(0.5f, 0.034f, 0.028f, outfit.Main)
            : Sleeve(outfit, outfit.Has(Extra.WideSleeves) ? 0.066f : 0.04f);
        var guard = Ball(0.066f, 0.05f, 0.064f, 8).At(0.012f, 0.765f, 0).Paint(Iron, Steel) + Cuff(0.53f, 0.046f, 0.06f, Steel);
        var hand = Ball(0.032f, 0.04f, 0.037f, 8).At(0, WristY - 0.032f, 0)
            + Ball(0.014f, 0.022f, 0.015f, 5).Turn(-35, 0, 0).At(-0.012f, WristY - 0.022f, 0.033f);
        // Covered hands take the colour of the boots.
        return (sleeve + When(outfit.Has(Extra.Armour), guard)).Jointed(UpperArm, Forearm, ElbowY, 0.03f)
            + (outfit.Has(Extra.Gloves | Extra.Armour) ? hand.Paint(outfit.Boots) : Skin(hand)).On(Hand);
    }

    /// <summary>
    /// The middle radius lies halfway between the opening and 0.038, so a wide sleeve of 0.066
    /// passes through 0.052 on its way out.
    /// </summary>
    static Shape Sleeve(Outfit outfit, float opening) =>
        Lathe(8, (0, 0.52f), (opening, 0.515f), ((opening + 0.038f) / 2, 0.59f), (0.037f, ElbowY), (0.04f, 0.66f), (0.043f, 0.745f),
            (0.032f, 0.776f), (0, 0.786f))
            .Paint(outfit.Main) + Cuff(0.5f, opening + 0.007f, 0.036f, outfit.Trim);

    static Shape Leg(Outfit outfit)
    {
        var leg = Lathe(8, (0.032f, 0.1f), (0.04f, 0.22f), (0.04f, KneeY), (0.046f, 0.32f), (0.052f, 0.47f));
        // Trousers hide the leg, so no skin is drawn under them. Skirts and robes show it above
        // stockings in the shirt's colour.
        var clothed = outfit.Cut switch
        {
            Cuts.Trousers => Lathe(8, (0.036f, 0.15f), (0.053f, 0.21f), (0.053f, KneeY), (0.058f, 0.33f), (0.06f, 0.47f), (0, 0.52f))
                .Paint(outfit.Lower),
            Cuts.Shorts =>
                Skin(leg) + Lathe(8, (0.04f, 0.31f), (0.064f, 0.33f), (0.064f, 0.4f), (0.058f, 0.47f), (0, 0.52f)).Paint(outfit.Lower)
                + Cuff(0.3f, 0.062f, 0.028f, Lighter(outfit.Lower)),
            _ => Skin(leg)
                + Lathe(8, (0.036f, 0.12f), (0.043f, 0.22f), (0.043f, KneeY), (0.048f, 0.3f), (0.04f, 0.302f)).Paint(outfit.Shirt),
        };
        // The shaft reaches y 0.18, above the trousers' lower end at 0.15, so the overlap hides
        // the join.
        var shaft = Lathe(8, (0.04f, 0.04f), (0.04f, 0.1f), (0.047f, 0.18f)).Paint(outfit.Boots)
            + Cuff(0.16f, 0.056f, 0.042f, outfit.Has(Extra.Armour) ? Steel : Mix(outfit.Boots, 0xF5D29A, 0.6f));
        // Points below y 0.014 are raised to it, which flattens the ball's underside onto the
        // sole.
        var shoe = Ball(0.048f, 0.048f, 0.078f).At(0, 0.042f, 0.024f).Warp(p => p with { Y = MathF.Max(p.Y, 0.014f) }).Paint(outfit.Boots)
            + Rod(0.05f, 0.02f, 10).Scale(1, 1, 1.58f).At(0, 0, 0.024f).Paint(Darker(outfit.Boots, 0.5f))
            + Ball(0.011f, 5).At(0.054f, 0.18f, 0.012f).Paint(Brass).On(Calf);
        return clothed.Jointed(Thigh, Calf, KneeY) + shaft.Jointed(Calf, Foot, AnkleY, 0.03f) + shoe.On(Foot);
    }

    /// <summary>A lined bell of cloth with a hem, open at the front by an angle to each side.</summary>
    static Shape Flare(float top, float bottom, float narrow, float wide, float opening, uint cloth, uint hem, float pleats = 0,
        float bulge = 0.75f)
    {
        // The hem is 0.026 high but at most 0.3 of the cloth: a skirt from 0.555 to 0.35 gets a
        // share of about 0.127, the short collar 0.3. The cap also keeps the hem's row below the
        // one at 0.45. Top must be above bottom.
        var hemShare = MathF.Min(0.026f / (top - bottom), 0.3f);
        (float Down, float Inset)[] rows =
            [(0, 0), (0.12f, 0), (0.45f, 0), (1 - hemShare, 0), (1, 0), (1, 0.012f), (0.45f, 0.016f), (0.12f, 0.016f)];
        // Narrow pieces need fewer columns. The count must stay even, so that a closed skirt's
        // first and last columns get the same pleat and meet.
        var columns = opening > 90 ? 8 : 20;
        // The rows run down the outside and back up the inside, so one loft makes both cloth and
        // lining.
        var rings = rows.Select(row => Steps(columns).Select((t, column) =>
        {
            // At the two open edges the lining meets the outside, which closes the cloth's
            // thickness.
            var inset = opening > 0 && t is (0 or 1) ? 0 : row.Inset;
            // Pleats alternate by column and grow towards the hem, so the top stays smooth against
            // the body. A smaller bulge exponent widens the cloth sooner.
            var radius = float.Lerp(narrow, wide, MathF.Pow(row.Down, bulge)) * (1 + pleats * row.Down * (column % 2 * 2 - 1)) - inset;
            // A closed skirt has a panel, not a seam, at its front, which stretches between the knees.
            var way = Direction(float.Lerp(opening, 360 - opening, t) + (opening > 0 ? 0 : 180f / columns), 90) * radius;
            // The depth goes from 0.84 at the top to 0.94 at the hem, so skirts end rounder than
            // the waist.
            return new Vector3(way.X, float.Lerp(top, bottom, row.Down), way.Z * (Depth + 0.1f * row.Down));
        }));
        // The colour changes at the height of the row made for the hem, so its edge follows the
        // mesh.
        return Loft(rings, closed: false).Paint(Darker(cloth, 0.08f), cloth).Patch(hem, p => p.Y < float.Lerp(bottom, top, hemShare));
    }

    /// <summary>Lets cloth below the belt follow the nearer thigh.</summary>
    static Shape Swinging(Shape cloth) => cloth.Map(v => v with
    {
        Bone = Pelvis,
        SecondBone = v.Position.X > 0 ? Thigh : Thigh.Replace("_R_", "_L_"),
        SecondShare = 0.7f * Maths.InverseLerp(0.54f, 0.36f, v.Position.Y) * Maths.InverseLerp(0, 0.025f, MathF.Abs(v.Position.X)),
    });

    static Shape Wrap(params (float Radius, float Y)[] profile) => Lathe(Round, profile).Scale(1, 1, Depth);

    /// <summary>
    /// Here y is the lower edge. The profile starts and ends at 0.6 of the radius, which gives the
    /// band a visible thickness.
    /// </summary>
    static Shape Cuff(float y, float radius, float height, uint color) =>
        Lathe(8, (radius * 0.6f, y), (radius * 0.96f, y), (radius, y + height), (radius * 0.6f, y + height)).Paint(color);

    /// <summary>
    /// Gives every point the same texture coordinate, a plain spot of the skin texture, so that no
    /// facial features appear on the body.
    /// </summary>
    static Shape Skin(Shape shape) => shape.InSection(1).Uv(_ => Heads.PlainSkin);
}
