namespace Greenvine.Driver;

/// <summary>Bodies on the field as they are drawn now, and where a player sets out from towards one.</summary>
public static class Bodies
{
    /// <summary>Where the bones hold each vertex of a part now, in the world, in the order of the mesh's vertices.</summary>
    /// <param name="pose">Room for the bones' matrices, at least <see cref="Mesh.MaxBones"/> long.</param>
    public static Vector3[] Vertices(MeshRenderer part, Matrix4x4[] pose)
    {
        if (part.Mesh is not { } mesh)
            return [];
        var bones = part is SkinnedRenderer skinned && mesh.BoneWeights.Length == mesh.Positions.Length ? skinned.GetPose(pose) : 0;
        var world = new Vector3[mesh.Positions.Length];
        for (var v = 0; v < world.Length; v++)
        {
            var p = mesh.Positions[v];
            world[v] = bones == 0 ? Vector3.Transform(p, part.Owner.WorldMatrix)
                : Vector3.Lerp(Vector3.Transform(p, pose[Math.Min(mesh.BoneWeights[v].First, bones - 1)]),
                    Vector3.Transform(p, pose[Math.Min(mesh.BoneWeights[v].Second, bones - 1)]), mesh.BoneWeights[v].SecondShare);
        }
        return world;
    }

    /// <summary>Every vertex of the parts of a body that pass the test, in the world, where its bones hold it now.</summary>
    /// <param name="part">Which parts count; by default all.</param>
    /// <param name="hidden">Whether the parts under objects that are switched off count too.</param>
    public static List<Vector3> Vertices(SceneObject body, Func<MeshRenderer, bool>? part = null, bool hidden = false)
    {
        var points = new List<Vector3>();
        var pose = new Matrix4x4[Mesh.MaxBones];
        foreach (var renderer in body.GetAllBelow<MeshRenderer>(hidden))
            if (renderer.Mesh != null && (part == null || part(renderer)))
                points.AddRange(Vertices(renderer, pose));
        return points;
    }

    /// <summary>The middle of a body as it is drawn now, in pixels from the bottom left: where a finger goes to point at it.</summary>
    public static Vector2 Drawn(SceneObject body)
    {
        var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
        var seen = Vertices(body).ConvertAll(vertex => camera.WorldToScreen(vertex).XY());
        return seen.Count == 0 ? camera.WorldToScreen(body.Position).XY() : (seen.Aggregate(Vector2.Min) + seen.Aggregate(Vector2.Max)) / 2;
    }

    /// <summary>
    /// Where the hero sets out from on a side of an enemy: there, or the nearest point round it from which nothing solid stands between
    /// them. A prop in the way would turn the hero aside along its edge, and past the enemy; no player drags into an enemy through a
    /// boulder.
    /// </summary>
    /// <param name="side">In degrees round the enemy.</param>
    /// <param name="away">How far from it, over the ground.</param>
    public static Vector3 ClearStart(Vector3 enemy, int side, float away)
    {
        // The ground is looked for straight below or above the point, which lies at the enemy's height: on a slope the hero's side of
        // it stands higher or lower than the enemy does.
        const float Beside = 0.05f, Rise = 100;
        foreach (var turn in new[] { 0, 10, -10, 20, -20, 30, -30 })
        {
            var start = enemy + Vectors.FromYaw(side + turn) * away;
            if (Navigation.FindNearest(start, out var ground, Rise) && Vector2.Distance(ground.Position.XZ(), start.XZ()) <= Beside
                && !Navigation.IsBlocked(ground.Position, enemy, out _))
                return ground.Position;
        }
        return enemy + Vectors.FromYaw(side) * away;
    }
}
