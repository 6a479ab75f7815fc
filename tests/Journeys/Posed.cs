namespace Greenvine.Journeys;

/// <summary>What a model draws, as a player sees it: its points as its bones hold them in this frame.</summary>
static class Posed
{
    /// <summary>The points of a model as it is posed now, in the world.</summary>
    public static IEnumerable<Vector3> Points(SceneObject model)
    {
        var pose = new Matrix4x4[Mesh.MaxBones];
        foreach (var part in model.GetAllBelow<MeshRenderer>())
        {
            if (!part.IsActiveAndEnabled || part.Mesh is not { } mesh)
                continue;
            if (part is SkinnedRenderer skinned && mesh.BoneWeights.Length == mesh.Positions.Length)
            {
                skinned.GetPose(pose);
                for (var index = 0; index < mesh.Positions.Length; index++)
                {
                    var (position, weight) = (mesh.Positions[index], mesh.BoneWeights[index]);
                    yield return Vector3.Lerp(Vector3.Transform(position, pose[weight.First]), Vector3.Transform(position, pose[weight.Second]),
                        weight.SecondShare);
                }
            }
            else
                foreach (var position in mesh.Positions)
                    yield return Vector3.Transform(position, part.Owner.WorldMatrix);
        }
    }
}
