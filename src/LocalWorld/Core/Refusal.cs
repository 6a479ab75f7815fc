using System.Diagnostics.CodeAnalysis;

namespace Greenvine.LocalWorld;

/// <summary>Ends an action with an error code and a dialog, undoing all that it changed.</summary>
/// <param name="code">Positive: the player stays on the screen. Negative: the client returns to the title.</param>
public sealed class Refusal(string message, int code = Refusal.General) : Exception(message)
{
    public const int General = 1;
    public const int SessionLost = -100;

    public int Code { get; } = code;

    /// <summary>For a request that the game's own screens never send.</summary>
    public static Refusal Malformed() => new("無法處理這項要求。");

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
            throw new Refusal(message);
    }

    /// <inheritdoc cref="Malformed"/>
    public static void Unless([DoesNotReturnIf(false)] bool wellFormed)
    {
        if (!wellFormed)
            throw Malformed();
    }

    public static void If([DoesNotReturnIf(true)] bool condition, string message) => Unless(!condition, message);

    internal static Refusal NotSignedIn() => new("連線已失效，請重新登入。", SessionLost);
}
