namespace Greenvine.Launcher;

/// <summary>A failure that is told to the player in one line.</summary>
sealed class LaunchException(string message) : Exception(message);
