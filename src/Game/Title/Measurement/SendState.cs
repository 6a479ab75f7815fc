namespace Greenvine.Game.Measurement;

/// <summary>Whether a one-time event has gone out.</summary>
public enum SendState { Unsent, Done }

/// <summary>Tests on a <see cref="SendState"/>.</summary>
public static class SendStateExtension
{
    public static bool IsDone(this SendState state) => state == SendState.Done;
}
