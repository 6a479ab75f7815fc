namespace Greenvine.Widgets;

/// <summary>What a tween does on reaching its end.</summary>
public enum TweenRepeat
{
    Once,
    Loop,
    PingPong,
}
