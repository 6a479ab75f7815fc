namespace Greenvine.Rooms;

/// <summary>
/// Lets room members call a method by its name. It takes the payload bytes and, if it wants, the true sender's <see cref="RoomPlayer"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RoomCallAttribute : Attribute;
