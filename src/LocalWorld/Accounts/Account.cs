namespace Greenvine.LocalWorld;

/// <summary>A platform account with the hashes of its login token and of its device's identifier.</summary>
/// <param name="UserId">0 until a user has been created for it.</param>
sealed record Account(string Key, byte[]? TokenHash = null, byte[]? DeviceHash = null, long UserId = 0);
