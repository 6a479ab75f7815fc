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
