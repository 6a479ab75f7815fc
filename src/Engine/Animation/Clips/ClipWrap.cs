namespace Greenvine.Engine;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum ClipWrap
{
    /// <summary>Shows the end and stops playing.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Shows the end and counts as playing for ever.</summary>
    Hold,
}
