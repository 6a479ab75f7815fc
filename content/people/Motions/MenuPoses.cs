/*
 * Offers the clips for people in menus as pairs of a name and a function that makes the clip. The
 * pairs come one at a time and a clip is built only when its function is called, so finding one by
 * name does not build the others. The name serves both to look up the pose and as the clip's own
 * name. The shoulder clip stands apart from the list, since it belongs to no race or pose.
 */
using static Greenvine.Content.StanceClips;

namespace Greenvine.Content;

/// <summary>The named clips of people shown in menus; see <see cref="CharaPoses"/>.</summary>
public static class MenuPoses
{
    public static IEnumerable<(string Name, Func<Clip> Make)> For(eRaceKind race)
    {
        // Any race other than the male human gets the female stance.
        var rest = Stances.Resting(race == eRaceKind.Human_Male ? Game_Chara_Base.eAnimator.Male : Game_Chara_Base.eAnimator.Female);
        var armed = rest.Aim(0.6f, 0.5f, 0.6f).AimLeft(-0.2f, 1, 0.3f).Hands(0.24f, 0.57f, 0.08f);
        yield return (CharaPoses.Wait, () => Breathing(CharaPoses.Wait, rest));
        yield return (CharaPoses.Joy, () => FieldActions.Joy(CharaPoses.Joy, armed));
        yield return (CharaPoses.Confirm, () => Admire(armed));
        // The place in Hub picks the pose in HubPose, so reordering the names gives them other
        // motions; places from 3 on share the pondering pose.
        foreach (var (pose, name) in CharaPoses.Hub.Index())
            yield return (name, () => HubPose(pose, name, rest));
        foreach (var weapon in CharaPoses.Weapons)
            yield return (CharaPoses.Guard(weapon), () => Breathing(CharaPoses.Guard(weapon), Stances.Guard(weapon), 2));
    }

    /// <summary>Broadens the shoulders of whatever else plays.</summary>
    public static Clip Macho() => new ClipBuilder("macho")
        .On(Skeleton.Rig.PathOf("B_R_Clavicle")).Scale((0, 1.18f)).On(Skeleton.Rig.PathOf("B_L_Clavicle")).Scale((0, 1.18f)).Lasting(1)
        .Loop();

    /// <summary>
    /// Turns 24 to one side, then 24 to the other, nods, and ends in the stance it began with,
    /// since it plays once and does not loop back.
    /// </summary>
    static Clip Admire(Stance rest) => Once(CharaPoses.Confirm, (0, rest),
        (0.5f, rest.Hands(0.32f, 0.64f, 0.06f).Bend(4, 24).Look(18, 22)),
        (1.2f, rest.Hands(0.32f, 0.64f, 0.06f).Bend(4, -24).Look(18, -22)),
        (1.6f, rest.Look(-6)), (1.8f, rest.Look(12)), (2.1f, rest));

    static Clip HubPose(int pose, string name, Stance rest)
    {
        var reading = rest.Hands(0.135f, 0.62f, 0.17f).Aim(0, 0.8f, 0.6f).AimLeft(0, 0.8f, 0.6f);
        var swaying = rest.Hands(0.06f, 0.57f, -0.13f).Shift(0.014f, -0.008f, 0).Bend(-3, 6, 4).Look(0, 10, 6);
        return pose switch
        {
            0 => Loop(name, 5, (0, reading.Look(11, -8)), (1.8f, reading.Look(12, 6)), (2.6f, reading.Look(10, 4).Right(0.1f, 0.72f, 0.2f)),
                (3.1f, reading.Look(10, -4).Right(0, 0.74f, 0.2f)), (3.8f, reading.Look(0, 0, 7))),
            1 => Loop(name, 3.6f, (0, swaying), (1.8f, swaying.Flipped())),
            2 => Breathing(name, Stances.HandsOnHips.Bend(-5).Look(0, 0, 5)),
            _ => Breathing(name, rest.Right(0.05f, 0.8f, 0.16f).Left(0.02f, 0.63f, 0.13f).Look(4, 0, 9)),
        };
    }
}
