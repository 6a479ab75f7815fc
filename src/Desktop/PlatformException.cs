namespace Greenvine.Desktop;

/// <summary>Something that the client cannot run without is missing; the message is one line for the player.</summary>
public sealed class PlatformException(string message) : Exception(message.ReplaceLineEndings(" ").Trim());
