using System.Collections.Immutable;

namespace Greenvine.Content;

/// <summary>How the bones of a <see cref="Rig"/> differ from rest; every operation gives a new pose.</summary>
public sealed class Pose
{
    public static readonly Pose Rest = new([]);

    readonly ImmutableDictionary<(string Bone, string Member), Vector3> values;

    Pose(ImmutableDictionary<(string, string), Vector3> values) => this.values = values;

    /// <summary>In Euler degrees: +x tips the bone forward, +y turns it to its right, +z leans it to its left.</summary>
    public Pose Turn(string bone, float x, float y = 0, float z = 0) => With(bone, Track.Rotation, new(x, y, z));

    /// <summary>Turns a bone named with "_R_", and its twin as its reflection.</summary>
    public Pose TurnBoth(string bone, float x, float y = 0, float z = 0) => Turn(bone, x, y, z).Turn(bone.Replace("_R_", "_L_"), x, -y, -z);

    public Pose Move(string bone, float x, float y, float z) => With(bone, Track.Position, new(x, y, z));

    public Pose Scale(string bone, float x, float y, float z) => With(bone, Track.Scale, new Vector3(x, y, z) - Vector3.One);

    /// <summary>Scales the height and keeps the volume.</summary>
    public Pose Squash(string bone, float height) => Scale(bone, 1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));

    internal Vector3 ValueOf(Rig rig, string bone, string member) => values.GetValueOrDefault((bone, member)) + member switch
    {
        Track.Position => rig.LocalPositionOf(bone),
        Track.Scale => Vector3.One,
        _ => Vector3.Zero,
    };

    internal IEnumerable<string> Bones => values.Keys.Select(key => key.Bone);

    Pose With(string bone, string member, Vector3 value) => new(values.SetItem((bone, member), value));
}
