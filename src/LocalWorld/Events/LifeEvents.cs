namespace Greenvine.LocalWorld;

/// <summary>A user has just been made: give what every new player starts with.</summary>
public sealed record UserCreated;

/// <summary>A new user is being brought to a save. A late save is seeded as an early one first, so add only what is new in each.</summary>
public sealed record Seeding(Save Save);

/// <summary>One of the world's own players, numbered from 0, has been made from the early save: give it scores and the like.</summary>
public sealed record ResidentSettled(int Number);

public sealed record SignedIn;

/// <summary>The player enters the hub: bring the day's business up to date and fill in the payload.</summary>
public sealed record EnteringHome(HomeEnter Payload);

/// <summary>The action has run and its answer is not yet made: the last moment to change state.</summary>
public sealed record ActionDone(string Path);

/// <summary>An answer is being made: add what changed, or all if <see cref="Reply.Sends{T}"/>. Change no state here.</summary>
/// <remarks>Not raised before the session's first home entry, because the client cannot take game state at the title.</remarks>
public sealed record Answering(ResponseDataCommon Envelope);
