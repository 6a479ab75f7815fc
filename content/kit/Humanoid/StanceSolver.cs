/*
 * Solves each limb as two parts that bend at one joint, and stores every rotation relative to its
 * parent bone. Solve sets the trunk and head first, because SolveLeg reads the root's rotation
 * back from the dictionary. Arms are solved in the upright body's space and so ride along with the
 * chest, while legs undo the body's turn to keep the feet where the stance puts them.
 */
using static Greenvine.Content.Skeleton;

namespace Greenvine.Content;

/// <summary>Works out the local rotation of every bone for a <see cref="Stance"/>.</summary>
static class StanceSolver
{
    const float ToeOut = 9;

    public static Dictionary<string, Quaternion> Solve(Stance stance)
    {
        var body = Rotations.FromEuler(stance.Body);
        // The bend is shared equally by waist and chest: a bow of 30 degrees gives each 15.
        var halfBend = Rotations.FromEuler(stance.Chest / 2);
        Dictionary<string,
            Quaternion> bones = new() { [Root] = body, [Waist] = halfBend, [Chest] = halfBend, [Head] = Rotations.FromEuler(stance.Head) };
        SolveArm(bones, 1, stance.RightHand, stance.RightAim);
        SolveArm(bones, -1, stance.LeftHand, stance.LeftAim);
        SolveLeg(bones, 1, stance, stance.RightFoot, stance.Toes.X);
        SolveLeg(bones, -1, stance, stance.LeftFoot, stance.Toes.Y);
        return bones;
    }

    static void SolveArm(Dictionary<string, Quaternion> bones, int side, Vector3 wrist, Vector3 aim)
    {
        var reach = wrist - new Vector3(side * ArmX, ShoulderY, 0);
        var (upper, lower) = Reach(reach, ShoulderY - ElbowY, ElbowY - WristY, new Vector3(side * 0.35f, -0.6f, -0.75f), hinge: -1);
        // With no aim the thumb follows the forearm's own front; an aim of length 1 replaces it,
        // and shorter ones mix the two.
        var thumb = (lower.Rotate(Vector3.UnitZ) * (1 - MathF.Min(aim.Length(), 1)) + aim).Normalized();
        bones[Sided(UpperArm, side)] = upper;
        bones[Sided(Forearm, side)] = Quaternion.Inverse(upper) * lower;
        bones[Sided(Hand, side)] = Quaternion.Inverse(lower) * Rotations.Facing(thumb, lower.Rotate(Vector3.UnitY));
    }

    static void SolveLeg(Dictionary<string, Quaternion> bones, int side, Stance stance, Vector3 sole, float toes)
    {
        var toBody = Quaternion.Inverse(bones[Root]);
        // Pointing the toes down lifts the ankle, up to the clamp at 60 degrees; toes that point
        // up add nothing.
        var ankle = sole + new Vector3(0, AnkleY + 0.07f * Maths.Sin(Maths.Clamp(toes, 0, 60)), 0);
        var reach = toBody.Rotate(ankle - Skeleton.Rig.PositionOf(Root) - stance.Hips) - new Vector3(side * LegX, 0, 0);
        var (upper, lower) = Reach(reach, HipY - KneeY, KneeY - AnkleY, new Vector3(side * 0.15f, 0.2f, 1), hinge: 1);
        bones[Sided(Thigh, side)] = upper;
        bones[Sided(Calf, side)] = Quaternion.Inverse(upper) * lower;
        // Cancels calf and body, so the foot keeps its own pitch and takes only the body's y turn.
        bones[Sided(Foot, side)] = Quaternion.Inverse(lower) * toBody * Rotations.FromEuler(toes, stance.Body.Y + side * ToeOut, 0);
    }

    /// <summary>Bends a hanging two-part limb to a point, with its joint towards the pole.</summary>
    static (Quaternion Upper, Quaternion Lower) Reach(Vector3 target, float upper, float lower, Vector3 pole, int hinge)
    {
        var way = target.Normalized();
        // A target out of reach is approached but not met; stopping just short of full length
        // keeps a slight bend.
        var distance = Maths.Clamp(target.Length(), 0.05f, (upper + lower) * 0.999f);
        // Law of cosines: how far along the way the joint lies. For an arm of 0.14 and 0.13 with
        // the wrist 0.2 away this is about 0.107, and the elbow stands out by about 0.091.
        var along = (upper * upper - lower * lower + distance * distance) / (2 * distance);
        var outward = (pole - way * Vector3.Dot(pole, way)).Normalized();
        var joint = way * along + outward * MathF.Sqrt(MathF.Max(upper * upper - along * along, 0));
        // Elbows fold back and knees forward; the opposite hinge signs make the front of both
        // limbs face +z when they hang.
        var axis = Vector3.Cross(outward, way) * hinge;
        return (Hanging(joint), Hanging(way * distance - joint));

        Quaternion Hanging(Vector3 down) => Rotations.Facing(Vector3.Cross(axis, -down).Normalized(), -down.Normalized());
    }

    static string Sided(string bone, int side) => side > 0 ? bone : bone.Replace("_R_", "_L_");
}
