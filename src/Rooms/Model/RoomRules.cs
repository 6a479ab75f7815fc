namespace Greenvine.Rooms;

/// <summary>
/// Who may change which room property once the room is made. Everybody reads the properties, and the members decide by some of them who
/// owns, kicks, starts or leads; the service takes a change of those keys only from the member that the rules name, and answers anybody
/// else with the value that stands.
/// </summary>
public sealed class RoomRules
{
    /// <summary>Every member may change every property.</summary>
    public static readonly RoomRules None = new();

    /// <summary>
    /// The property that names the room's owner by user id, as the creator set it to itself. Only the owner changes it, to another member.
    /// </summary>
    public string? OwnerKey { get; init; }

    /// <summary>Properties that only the owner changes.</summary>
    public IReadOnlyCollection<string> OwnerKeys { get; init; } = [];

    /// <summary>Properties that only the master changes, by the start of their key.</summary>
    public IReadOnlyCollection<string> MasterKeyPrefixes { get; init; } = [];

    /// <summary>Properties that the creator sets, and that never change after.</summary>
    public IReadOnlyCollection<string> FixedKeys { get; init; } = [];

    internal PropertyRight RightOf(string key)
    {
        if (key == OwnerKey) return PropertyRight.HandOver;
        if (OwnerKeys.Contains(key)) return PropertyRight.Owner;
        if (FixedKeys.Contains(key)) return PropertyRight.Nobody;

        foreach (var prefix in MasterKeyPrefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return PropertyRight.Master;
        }

        return PropertyRight.Anyone;
    }
}

enum PropertyRight { Anyone, Owner, HandOver, Master, Nobody }
