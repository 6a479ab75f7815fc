/*
 * Makes the looping clips for walking, running, climbing, rowing and riding the wind, each from a
 * few stances set at points in time. All but rowing describe one side of the body and get the
 * other half of the loop by mirroring. Walking alone takes the character's resting stance, while
 * the others start from the common one.
 */
using static Greenvine.Content.StanceClips;
using static Greenvine.Content.Stances;

namespace Greenvine.Content;

/// <summary>Ways of getting about.</summary>
public static class Gaits
{
    public static Clip Walk(string name, Stance rest)
    {
        // Only the lean of chest and head is carried over from the resting stance; a chest at 20
        // becomes 23 here, so a stooped character also walks stooped.
        var body = AtEase.Bend(rest.Chest.X + 3).Look(rest.Head.X);
        var contact = body.Shift(0, -0.028f, 0).Tilt(2, -6).Bend(body.Chest.X, 14).Look(body.Head.X, -7)
            .StepRight(0.066f, 0.005f, 0.15f, -16).StepLeft(-0.066f, 0, -0.15f, 28).Right(0.21f, 0.54f, -0.09f).Left(-0.19f, 0.56f, 0.13f);
        var passing = body.Shift(0.01f, -0.002f, 0).Tilt(2).StepRight(0.066f, 0, 0).StepLeft(-0.066f, 0.06f, -0.01f, 18)
            .Hands(0.215f, 0.525f, 0.02f);
        return Stride(name, 0.72f, contact, passing);
    }

    public static Clip Run(string name)
    {
        var flight = AtEase.Shift(0, 0.022f, 0).Tilt(13, -8).Bend(2, 22).Look(-11, -13)
            .StepRight(0.06f, 0.1f, 0.21f, -8).StepLeft(-0.06f, 0.15f, -0.27f, 70).Right(0.22f, 0.63f, -0.14f).Left(-0.15f, 0.7f, 0.19f);
        var landing = AtEase.Shift(0.008f, -0.04f, 0).Tilt(15).Bend(4).Look(-12)
            .StepRight(0.055f, 0, -0.01f).StepLeft(-0.06f, 0.17f, -0.06f, 50).Hands(0.215f, 0.59f, 0.06f);
        return Stride(name, 0.52f, flight, landing);
    }

    public static Clip Climb()
    {
        var reach = AtEase.Tilt(4, 0, 4).Look(-22).Right(0.17f, 0.95f, 0.19f).Left(-0.1f, 0.72f, 0.2f)
            .StepRight(0.07f, 0.03f, 0.08f, 20).StepLeft(-0.07f, 0.2f, 0.14f);
        return Loop("climb", 0.8f, (0, reach), (0.4f, reach.Flipped()));
    }

    public static Clip Row()
    {
        var boat = AtEase.Feet(0.1f, 0.16f).Shift(0, -0.03f, 0);
        // The stroke takes the first half of the loop and two shorter stretches bring the oar
        // back, so mirroring would not do here.
        return Loop("row", 1.6f,
            (0, boat.Bend(18, -10).Right(0.17f, 0.66f, 0.22f).Aim(-0.45f, 0.8f, -0.5f).TwoHanded(0.15f)),
            (0.8f, boat.Bend(-6, 28).Look(0, -22).Right(0.2f, 0.6f, 0.04f).Aim(-0.5f, 0.7f, 0.5f).TwoHanded(0.15f)),
            (1.2f, boat.Bend(4, 10).Look(0, -8).Right(0.2f, 0.7f, 0.14f).Aim(-0.8f, 0.5f, 0).TwoHanded(0.15f)));
    }

    public static Clip RideWind()
    {
        var afloat = AtEase.Tilt(14, 0, 5).Look(-16).Right(0.38f, 0.84f, 0).Left(-0.38f, 0.76f, 0)
            .StepRight(0.08f, 0.12f, -0.14f, 55).StepLeft(-0.08f, 0.03f, -0.05f, 45);
        return Loop("wind", 1.2f, (0, afloat), (0.6f, afloat.Flipped().Carried(0, 0.04f, 0)));
    }

    /// <summary>
    /// The second half repeats the first with left and right swapped; a walk of 0.72 has its keys
    /// at 0, 0.18, 0.36 and 0.54, then returns to the first.
    /// </summary>
    static Clip Stride(string name, float length, Stance first, Stance second) =>
        Loop(name, length, (0, first), (length / 4, second), (length / 2, first.Flipped()), (length * 0.75f, second.Flipped()));
}
