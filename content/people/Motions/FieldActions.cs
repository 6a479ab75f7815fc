/*
 * Defines the animation clips for field actions as lists of timed stances, with the motion between
 * keys left to Once and Loop. Each method derives its key poses from shared base stances, changes
 * a few joints, and lists them in rising time order. Once clips run from a starting pose to a
 * final one, and Loop clips give a period and leave its last stretch for the return to the first
 * key. Clips that take a rest stance begin and end in it, so they fit whatever idle pose the
 * caller uses.
 */
using static Greenvine.Content.StanceClips;
using static Greenvine.Content.Stances;

namespace Greenvine.Content;

/// <summary>What a person does in the field. Each action strikes at the moment at which the game shows its result.</summary>
public static class FieldActions
{
    static readonly Stance Braced = AtEase.Feet(0.1f, 0.14f).Shift(0, -0.02f, 0);
    /// <summary>
    /// Built from Braced, which must stay declared above it, because static fields are initialised
    /// in the order of the text.
    /// </summary>
    static readonly Stance Angling = Braced.Right(0.06f, 0.62f, 0.19f).Aim(0, 0.55f, 0.85f).TwoHanded().Look(8);

    /// <summary>
    /// The hand reaches down by 0.55 and stays low until 0.7 before the body pulls back, so the
    /// grip reads before the tug.
    /// </summary>
    public static Clip Pick() => Once("pick", (0, AtEase), (0.3f, Crouch.Right(0.13f, 0.66f, 0.2f).Left(-0.15f, 0.6f, 0.14f)),
        (0.55f, Crouch.Tilt(38).Right(0.07f, 0.6f, 0.26f).Left(-0.17f, 0.6f, 0.08f)), (0.7f, Crouch.Tilt(40).Right(0.07f, 0.58f, 0.24f)),
        (0.9f, Crouch.Shift(0, -0.1f, -0.05f).Tilt(4).Bend(0).Right(0.15f, 0.76f, 0.2f)),
        (1.2f, AtEase.Right(0.14f, 0.72f, 0.2f).Look(10, 10)), (1.5f, AtEase));

    public static Clip Mine()
    {
        var raised = Braced.Bend(-16, 24).Look(6, -18).Right(0.2f, 0.86f, 0.12f).Aim(0.45f, 0.7f, -0.6f).TwoHanded();
        var struck = Braced.Shift(0, -0.08f, 0.02f).Tilt(14).Bend(24).Look(-14).Right(0.04f, 0.66f, 0.23f).Aim(0, 0.25f, 1).TwoHanded();
        // The raised pose winds up a little further until 0.74, and then the blow falls in only
        // 0.14. That contrast gives it weight, and moving the 0.88 key moves the moment of impact.
        // The short unbending at 0.98 is the recoil.
        return Once("mine", (0, AtEase), (0.25f, Angling), (0.6f, raised), (0.74f, raised.Bend(-22, 28)), (0.88f, struck),
            (0.98f, struck.Bend(18)), (1.12f, struck), (1.4f, Angling), (1.65f, AtEase));
    }

    public static Clip Net()
    {
        // The waist turns one way here and the other way in swept, so the net crosses the body;
        // the head turns against the waist both times, which keeps the gaze forward.
        var drawn = Braced.Bend(-6, 42).Look(0, -36).Right(0.19f, 0.76f, 0.12f).Aim(0.6f, 0.8f, -0.3f).TwoHanded();
        var swept = Braced.Shift(0, -0.06f, 0.03f).Bend(20, -34).Look(-8, 20).Right(0.03f, 0.66f, 0.23f).Aim(-0.3f, 0.2f, 1).TwoHanded();
        return Once("net", (0, AtEase), (0.3f, Angling), (0.62f, drawn), (0.76f, drawn.Bend(-8, 48)), (0.98f, swept),
            (1.2f, swept.Bend(16, -28)),
            (1.45f, Angling), (1.7f, AtEase));
    }

    public static Clip ShakeTree()
    {
        var push = Braced.Tilt(10).Look(-26).Hands(0.1f, 0.78f, 0.25f);
        // Derived from push without new hand values, so the rocking comes from the trunk while the
        // hands hold on.
        var pull = push.Tilt(-2).Shift(0, -0.03f, -0.04f);
        return Once("shake", (0, AtEase), (0.3f, push), (0.45f, pull), (0.6f, push), (0.75f, pull), (0.9f, push), (1.1f, pull),
            (1.5f, AtEase));
    }

    /// <summary>
    /// The three fishing clips chain by their end poses: this one ends in Angling, where AwaitBite
    /// starts, and AwaitBite ends in Angling.Bend(16), the first key of Reel. Change a joining pose
    /// in both clips, or the body jumps between them.
    /// </summary>
    public static Clip Cast() => Once("cast", (0, AtEase), (0.2f, Angling),
        (0.55f, Braced.Bend(-14, 20).Right(0.2f, 0.84f, 0.12f).Aim(0.4f, 0.8f, -0.5f).TwoHanded()), (0.78f, Angling.Bend(16)),
        (1, Angling));

    public static Clip AwaitBite() => Once("await", (0, Angling), (0.8f, Angling.Look(10, 0, 6)), (1.5f, Angling.Look(8, 0, -4)),
        (1.7f, Angling.Bend(8)), (1.85f, Angling), (2.1f, Angling.Bend(16)));

    public static Clip Reel()
    {
        var heave = Braced.Shift(0, -0.04f, -0.05f).Bend(-20).Look(-6).Right(0.14f, 0.78f, 0.17f).Aim(0.3f, 1, 0.15f).TwoHanded();
        return Once("reel", (0, Angling.Bend(16)), (0.35f, heave), (0.75f, heave.Bend(-14)), (1.2f, AtEase));
    }

    /// <summary>
    /// A dip at 0.28 prepares the jump, Carried lifts the body at 0.52, and the lowered key at 0.74
    /// absorbs the landing.
    /// </summary>
    public static Clip Joy(string name, Stance rest)
    {
        var cheer = AtEase.Bend(-8, -8, 8).Look(-10, 8, 8).Right(0.36f, 0.93f, 0.12f).Left(-0.17f, 0.64f, 0.1f).Feet(0.09f);
        return Once(name, (0, rest), (0.28f, AtEase.Shift(0, -0.11f, -0.02f).Bend(20).Hands(0.14f, 0.66f, 0.14f)),
            (0.52f, cheer.StepLeft(-0.08f, 0.12f, -0.12f, 60).Carried(0, 0.16f, 0)), (0.74f, cheer.Shift(0, -0.05f, 0)), (0.92f, cheer),
            (1.5f, cheer.Look(-6, 4, 10)), (1.85f, rest));
    }

    public static Clip PutDown(string name) => Once(name, (0, AtEase), (0.22f, AtEase.Right(0.13f, 0.68f, 0.2f).Look(10)),
        (0.55f, Crouch.Tilt(36).Right(0.06f, 0.62f, 0.25f)), (0.7f, Crouch.Tilt(34).Right(0.08f, 0.62f, 0.24f)),
        (1.05f, AtEase.Shift(0, -0.04f, -0.03f).Bend(8).Hands(0.27f, 0.9f, 0.1f)), (1.3f, AtEase.Bend(10).Hands(0.27f, 0.9f, 0.1f)),
        (1.6f, AtEase));

    /// <summary>
    /// The waist winds up to 38 and unwinds through -24 to -30; the last key before rest is the
    /// follow-through.
    /// </summary>
    public static Clip Throw(string name) => Once(name, (0, AtEase),
        (0.38f, Braced.Shift(0, -0.02f, -0.04f).Bend(-12, 38).Look(0, -34).Right(0.33f, 0.88f, -0.08f).Left(-0.16f, 0.76f, 0.22f)),
        (0.6f, Braced.Shift(0, -0.04f, 0.04f).Bend(16, -24).Look(-12, 20).Right(0.17f, 0.86f, 0.25f).Left(-0.22f, 0.6f, -0.1f)),
        (0.85f, Braced.Shift(0, -0.05f, 0.05f).Bend(22, -30).Look(-18, 26).Right(0.04f, 0.6f, 0.2f).Left(-0.22f, 0.6f, -0.12f)),
        (1.3f, AtEase));

    public static Clip Stir()
    {
        // Four points a quarter turn apart, 0.4 each, make a circle. The last is at 1.2, so the
        // remaining 0.4 of the period leads back to the first.
        return Loop("alchemy", 1.6f, (0, At(0, 1)), (0.4f, At(1, 0)), (0.8f, At(0, -1)), (1.2f, At(-1, 0)));

        // Takes a point on the unit circle: the hands follow it, and the trunk sways a little in
        // the same direction.
        static Stance At(float x, float z) => AtEase.Feet(0.095f).Shift(x * 0.012f, -0.012f, 0).Bend(6 + z * 4, x * 6).Look(10, 0, x * 5)
            .Right(0.05f + x * 0.04f, 0.69f, 0.2f + z * 0.025f).Aim(0, 0.85f, -0.55f).TwoHanded(0.07f);
    }

    /// <summary>
    /// Only the head moves, scanning from side to side.
    /// </summary>
    public static Clip ReadMap()
    {
        var reading = AtEase.Hands(0.16f, 0.66f, 0.2f).Aim(0, 0.75f, 0.65f).AimLeft(0, 0.75f, 0.65f);
        return Loop("map", 3.6f, (0, reading.Look(14, -10)), (1.4f, reading.Look(16, 12)), (2.4f, reading.Look(12, 6, 9)));
    }

    public static Clip Stretch(Stance rest)
    {
        var up = AtEase.Shift(0, 0.012f, 0).Bend(-12).Look(-14).Hands(0.36f, 0.94f, 0.05f);
        return Once("bored", (0, rest), (0.45f, AtEase.Bend(6).Hands(0.17f, 0.74f, 0.13f)), (1, up), (1.5f, up.Bend(-10, 0, 12)),
            (2.1f, up.Bend(-10, 0, -12)),
            (2.6f, AtEase.Bend(8).Look(8).Hands(0.28f, 0.58f, 0)), (3, rest));
    }

    public static Clip Startle(string name)
    {
        var recoil = AtEase.Bend(-14).Look(-4).Hands(0.27f, 0.82f, 0.1f).Feet(0.11f);
        // A tiny crouch at 0.08 comes before the hop, so the start looks like a reflex.
        return Once(name, (0, AtEase), (0.08f, AtEase.Shift(0, -0.04f, 0)), (0.24f, recoil.Carried(0, 0.12f, -0.05f)),
            (0.42f, recoil.Shift(0, -0.06f, -0.05f)), (0.85f, recoil.Shift(0, -0.03f, -0.04f).Hands(0.17f, 0.74f, 0.15f)), (1.2f, AtEase));
    }

    public static Clip KnockedOver()
    {
        var seated = AtEase.Shift(0, -0.37f, -0.2f).Tilt(-22).Look(14).Hands(0.24f, 0.53f, -0.08f)
            .StepRight(0.13f, 0, 0.15f, -55).StepLeft(-0.13f, 0, 0.13f, -55);
        // Built from seated although it plays first, so that the fall ends in a matching pose.
        var tossed = seated.Shift(0, 0.06f, -0.12f).Tilt(-45).Hands(0.33f, 0.9f, 0.08f).StepRight(0.1f, 0.4f, 0.2f, -50)
            .StepLeft(-0.1f, 0.25f, 0.16f, -30);
        // The small lift at 0.56 is a bounce on landing, the head then rolls from 14 to -14 in a
        // daze, and Crouch bridges sitting and standing.
        return Once("knocked", (0, AtEase), (0.2f, tossed), (0.45f, seated), (0.56f, seated.Carried(0, 0.04f, 0)), (0.68f, seated),
            (0.95f, seated.Look(10, 0, 14)), (1.25f, seated.Look(10, 0, -14)), (1.65f, Crouch), (2, AtEase));
    }
}
