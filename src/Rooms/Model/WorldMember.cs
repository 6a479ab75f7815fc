namespace Greenvine.Rooms;

/// <summary>What the world knows of a user that a room shows of it, whatever the user's client says.</summary>
/// <param name="Name">The user's name, as the world gives it.</param>
/// <param name="Entries">The user's entry in each of the rules' member lists, by the list's key; a list that is not here stands as written.</param>
public sealed record WorldMember(string Name, IReadOnlyDictionary<string, string> Entries);
