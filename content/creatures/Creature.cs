/*
 * Makes a creature's animation clips from a few numbers and the bones that its rig has. Dress
 * joins the shape to the rig, then runs through Clips, which starts each pose from Rest, shapes it
 * with Lean and Step, and yields the clips one by one. Bone guards the limb turns, so the same
 * recipe serves a legless jelly and a winged dragon. Pace stretches the looping clips only; the
 * one-shot clips keep fixed times.
 */
namespace Greenvine.Content;

/// <summary>
/// How a creature moves: the bones it may have, and one set of clips made from whichever of them it has. Every creature stands on
/// "B_Root", carries its weight on "B_Body" and may add a head, legs, arms, ears, a tail and wings.
/// </summary>
sealed record Gait(float Hop = 0, float Stride = 0, float Bob = 0.03f, float Squash = 0, float Hover = 0, float Pace = 1)
{
    public const string Root = "B_Root", Trunk = "B_Body", Head = "B_Head", Tail = "B_Tail";
    public const string FrontLeg = "B_R_LegF", BackLeg = "B_R_LegB", Arm = "B_R_Arm", Ear = "B_R_Ear", Wing = "B_R_Wing";

    /// <summary>The field's and the battle's clips, by the names that the game asks for.</summary>
    public IEnumerable<Clip> Clips(Rig rig)
    {
        var has = rig.Names.ToHashSet();
        Pose Rest() => Hover > 0 ? Pose.Rest.Move(Root, 0, Hover, 0) : Pose.Rest;

        // The squash is skipped when Squash is 0, so height then has no effect and the body only
        // turns.
        Pose Lean(Pose pose, float body, float height = 1) =>
            Bone(has, Trunk, pose, p => Squash > 0 ? p.Turn(Trunk, body).Squash(Trunk, height) : p.Turn(Trunk, body));

        // Diagonal legs swing together: at a swing of 28 the right front and left back legs turn
        // by 28, the other two by -28. Each arm goes against the front leg of its own side.
        Pose Step(Pose pose, float swing, float lift)
        {
            pose = pose.Move(Root, 0, Hover + lift, 0);
            pose = Bone(has, FrontLeg, pose, p => p.Turn(FrontLeg, swing).Turn(Other(FrontLeg), -swing));
            pose = Bone(has, BackLeg, pose, p => p.Turn(BackLeg, -swing).Turn(Other(BackLeg), swing));
            pose = Bone(has, Arm, pose, p => p.Turn(Arm, -swing * 0.8f).Turn(Other(Arm), swing * 0.8f));
            pose = Bone(has, Tail, pose, p => p.Turn(Tail, 0, swing * 0.6f));
            return Bone(has, Wing, pose, p => p.TurnBoth(Wing, 0, 0, swing * 1.5f));
        }

        // Keys fall on each quarter of the length: legs apart and body low, then legs level and
        // body high. With Hop 0.16, Bob 0.01 and Squash 0.12, a walk lifts the root from 0 to 0.17
        // while the body's height goes from 0.88 to 1.072.
        Clip Walking(string name, float length, float stride, float hop, float lean)
        {
            var half = length / 2;
            return rig.Loop(name, length,
                (0, Lean(Step(Rest(), stride, 0), lean, 1 - Squash)),
                (half * 0.5f, Lean(Step(Rest(), 0, hop + Bob), lean, 1 + Squash * 0.6f)),
                (half, Lean(Step(Rest(), -stride, 0), lean, 1 - Squash)),
                (half * 1.5f, Lean(Step(Rest(), 0, hop + Bob), lean, 1 + Squash * 0.6f)));
        }

        var breathe = Lean(Rest().Move(Root, 0, Hover + Bob, 0), 0, 1 - Squash * 0.5f);
        breathe = Bone(has, Ear, breathe, p => p.TurnBoth(Ear, -8, 0, -6));
        breathe = Bone(has, Wing, breathe, p => p.TurnBoth(Wing, 0, 0, 14));
        yield return rig.Loop("b_stay", 1.4f / Pace, (0, Rest()), (0.7f / Pace, breathe));

        // Without a head bone the whole creature turns instead, by half the angle: 24 becomes 12.
        Pose Look(float yaw) => has.Contains(Head) ? Rest().Turn(Head, 6, yaw) : Lean(Rest(), 0).Turn(Root, 0, yaw * 0.5f);
        yield return rig.Loop("stay_field", 3.2f / Pace, (0, Rest()), (0.5f / Pace, breathe), (1 / Pace, Look(24)),
            (1.6f / Pace, Look(24)), (2.1f / Pace, Look(-20)), (2.7f / Pace, breathe));

        yield return Walking("walk", 0.8f / Pace, Stride, Hop, 4);
        // The added 0.03 lifts even a creature whose Hop is 0.
        yield return Walking("run", 0.48f / Pace, Stride * 1.4f, Hop * 1.5f + 0.03f, 10);
        yield return Walking("b_run", 0.48f / Pace, Stride * 1.4f, Hop * 1.5f + 0.03f, 10);
        yield return Walking("b_run_re", 0.6f / Pace, Stride, Hop, -6);

        Pose Wind() => Bone(has, Head, Lean(Rest().Move(Root, 0, Hover, -0.12f), -14, 1 - Squash), p => p.Turn(Head, -10));
        Pose Strike(float reach) =>
            Bone(has, Arm, Lean(Rest().Move(Root, 0, Hover + Hop * 0.5f, reach), 22, 1 + Squash), p => p.TurnBoth(Arm, -80, 0, 0));
        yield return rig.Once("b_attack01", (0, Rest()), (0.25f, Wind()), (0.4f, Strike(0.45f)), (0.55f, Strike(0.4f)), (0.9f, Rest()));
        yield return rig.Once("b_attack02", (0, Rest()), (0.2f, Wind()), (0.32f, Strike(0.3f).Turn(Root, 0, 25)),
            (0.5f, Strike(0.35f).Turn(Root, 0, -25)), (0.85f, Rest()));
        yield return rig.Once("b_skill_atk0001", (0, Rest()), (0.45f, Wind().Move(Root, 0, Hover + 0.1f, -0.2f)),
            (0.65f, Strike(0.6f).Move(Root, 0, Hover + Hop + 0.2f, 0.6f)), (0.8f, Strike(0.55f)), (1.2f, Rest()));

        var recoil = Bone(has, Head, Lean(Rest().Move(Root, 0, Hover, -0.18f), -18, 1 - Squash), p => p.Turn(Head, -20));
        yield return rig.Once("b_damage", (0, Rest()), (0.08f, recoil), (0.5f, Rest()));
        yield return rig.Once("b_damage_blow", (0, Rest()), (0.1f, recoil), (0.6f, recoil), (0.9f, Rest()));

        // A hovering body sinks below its unlifted height as it falls: Hover 0.25 gives -0.15. A
        // soft one also flattens to 0.45.
        var fallen = Lean(Rest().Move(Root, 0, -Hover * 0.6f, -0.2f), -60, Squash > 0 ? 0.45f : 1).Turn(Root, 0, 0, 70);
        // The last two keys are the same and no Rest follows, so the clip ends lying down.
        yield return rig.Once("b_down", (0, Rest()), (0.15f, recoil), (0.6f, fallen), (1.2f, fallen));
        yield return rig.Once("b_victory", (0, Rest()), (0.25f, Step(Rest(), 0, Hop + 0.25f)), (0.5f, Rest()),
            (0.75f, Step(Rest(), 0, Hop + 0.25f)), (1, Rest()));
    }

    /// <summary>A body of bones and a shape, with its clips and an "OverHead" mark above it.</summary>
    public SceneObject Dress(string name, Rig rig, Shape shape, float height)
    {
        var model = rig.Dress(name, shape);
        var player = model.Add<ClipPlayer>();
        foreach (var clip in Clips(rig))
            player.Add(clip);
        // Clips must go on yielding a clip of this name, or there is none to take here.
        player.DefaultClip = player["stay_field"]!.Clip;
        // Rest raises the body by Hover, so the mark has to rise with it.
        model.AddChild("OverHead").LocalPosition = new Vector3(0, height + Hover, 0);
        return model;
    }

    /// <summary>
    /// Looks only for the bone named, so a rig needs both sides of a leg or arm, or neither.
    /// </summary>
    static Pose Bone(HashSet<string> has, string bone, Pose pose, Func<Pose, Pose> change) => has.Contains(bone) ? change(pose) : pose;

    static string Other(string bone) => bone.Replace("_R_", "_L_");
}
