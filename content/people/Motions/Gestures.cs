/*
 * Supplies the gestures a scenario can ask for, each a number paired with a looping clip. The
 * field graph makes one state per pair, with the number as the value to wait for and the clip's
 * name as the state's name. So neither may occur twice, and a name must not match another state of
 * that graph. The contact sheets draw the same list.
 */
using static Greenvine.Content.StanceClips;

namespace Greenvine.Content;

/// <summary>The looping gestures of scenario actors, by their "AdventureKind".</summary>
public static class Gestures
{
    public static IEnumerable<(int Kind, Clip Clip)> All(Stance rest)
    {
        var explaining = rest.Right(0.2f, 0.66f, 0.18f);
        var pondering = rest.Right(0.05f, 0.8f, 0.16f).Left(0.02f, 0.63f, 0.13f);
        var slumped = rest.Bend(16).Hands(0.16f, 0.51f, 0.08f);
        var cheering = rest.Hands(0.34f, 0.92f, 0.12f).Look(-8);
        var pointing = rest.Right(0.17f, 0.8f, 0.28f).Left(-0.15f, 0.6f, 0.03f).Bend(4, -14).Look(0, 12);
        var gasping = rest.Bend(-12).Hands(0.2f, 0.79f, 0.15f).Shift(0, -0.02f, -0.03f);
        var fuming = rest.Hands(0.25f, 0.56f, -0.06f).Bend(14).Look(-10).Feet(0.1f);
        // Dozing alone ignores the resting stance: with the body lowered by 0.37 and both feet out
        // in front, it is the same for each kind of character.
        var dozing = Stances.AtEase.Shift(0, -0.37f, -0.1f).Bend(14).Hands(0.12f, 0.56f, 0.14f).StepRight(0.1f, 0, 0.26f, -60)
            .StepLeft(-0.1f, 0, 0.26f, -60);
        // A loop runs from its last key back to its first, so "listen", with its last key at 2.05
        // and a length of 2.4, has 0.35 left to come up from the nod.
        return
        [
            (1, Loop("talk", 2, (0, explaining), (0.5f, explaining.Right(0.28f, 0.7f, 0.15f).Look(5, 0, 5)), (1, explaining.Look(-3)),
                (1.5f, explaining.Right(0.25f, 0.68f, 0.17f).Left(-0.25f, 0.64f, 0.14f).Look(4, 0, -4)))),
            (2, Loop("listen", 2.4f, (0, rest), (1.2f, rest.Look(0, 0, 5)), (1.5f, rest.Look(13)), (1.8f, rest), (2.05f, rest.Look(8)))),
            (3, Loop("wave", 0.6f, (0, rest.Right(0.31f, 0.92f, 0.13f).Look(0, 0, 6)),
                (0.3f, rest.Right(0.38f, 0.84f, 0.08f).Look(0, 0, 8)))),
            (4, Loop("bow", 1.8f, (0, rest), (0.55f, Bowing(rest)), (1.1f, Bowing(rest)), (1.6f, rest))),
            (5, Loop("ponder", 2.6f, (0, pondering.Look(8, 0, 9)), (1.3f, pondering.Look(11, -6, 3)))),
            (6, Loop("refuse", 0.7f, (0, rest.Look(4, 22)), (0.35f, rest.Look(4, -22)))),
            (7, Loop("cheer", 0.7f, (0, rest.Shift(0, -0.05f, 0).Hands(0.2f, 0.76f, 0.14f)), (0.35f, cheering.Carried(0, 0.06f, 0)))),
            (8, Breathing("point", pointing)),
            (9, Loop("gasp", 1.4f, (0, gasping), (0.2f, gasping.Carried(0, 0.04f, 0)), (0.4f, gasping.Bend(-8)))),
            (10, Breathing("droop", slumped.Look(12))),
            (11, Loop("stamp", 0.7f, (0, fuming), (0.3f, fuming.StepRight(0.11f, 0.11f, 0.04f).Bend(6)),
                (0.42f, fuming.Shift(0, -0.03f, 0)))),
            (101, Loop("doze", 3, (0, dozing.Look(14, 0, 6)), (2.2f, dozing.Look(28, 0, 10)))),
        ];
    }

    /// <summary>
    /// Serves two keys in a row, at 0.55 and 1.1, so that the bow is held between them.
    /// </summary>
    static Stance Bowing(Stance rest) => rest.Shift(0, -0.01f, -0.04f).Tilt(22).Bend(14).Look(8).Hands(0.06f, 0.56f, 0.14f);
}
