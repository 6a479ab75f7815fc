namespace Greenvine.Engine;

/// <summary>Draws a mesh whose vertices follow bones; its bounds are those of the modelled pose.</summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    /// <summary>The objects that the mesh's bone numbers stand for.</summary>
    public SceneObject[] Bones { get; set; } = [];

    /// <summary>Takes the bones, as they stand now, for the pose that the mesh was modelled in.</summary>
    public void Bind(Mesh mesh, SceneObject[] bones)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bones.Length, Mesh.MaxBones);
        mesh.BindPoses = Array.ConvertAll(bones, bone =>
            Owner.WorldMatrix * (Matrix4x4.Invert(bone.WorldMatrix, out var toBone) ? toBone : default));
        (Mesh, Bones) = (mesh, bones);
    }

    /// <summary>The box round the mesh as its bones pose it now, in the world's space: the bounds of the modelled pose say little of a pose.</summary>
    public Bounds PosedBounds()
    {
        var mesh = Mesh;
        if (mesh == null || mesh.Positions.Length == 0 || mesh.BoneWeights.Length != mesh.Positions.Length)
            return Bounds;
        Span<Matrix4x4> pose = stackalloc Matrix4x4[Mesh.MaxBones];
        var count = GetPose(pose);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var (position, weight) = (mesh.Positions[i], mesh.BoneWeights[i]);
            var first = weight.First < count ? Vector3.Transform(position, pose[weight.First]) : Vector3.Transform(position, Owner.WorldMatrix);
            var posed = weight.SecondShare > 0 && weight.Second < count
                ? Vector3.Lerp(first, Vector3.Transform(position, pose[weight.Second]), weight.SecondShare) : first;
            (min, max) = (Vector3.Min(min, posed), Vector3.Max(max, posed));
        }

        return Bounds.Between(min, max);
    }

    /// <summary>Writes each bone's matrix from the mesh's space to the world, and gives their number.</summary>
    public int GetPose(Span<Matrix4x4> pose)
    {
        var bindPoses = Mesh == null ? [] : Mesh.BindPoses;
        var count = Math.Min(bindPoses.Length, pose.Length);
        for (var index = 0; index < count; index++)
        {
            var hasBone = index < Bones.Length && Bones[index] != null;
            pose[index] = hasBone ? bindPoses[index] * Bones[index].WorldMatrix : Owner.WorldMatrix;
        }

        return count;
    }
}
