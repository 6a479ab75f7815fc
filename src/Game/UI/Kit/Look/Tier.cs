namespace Greenvine.Game;

/// <summary>The panel depths at which templates are drawn. Within a tier, what was shown last is in front.</summary>
public enum Tier
{
    Hud = 100,

    /// <summary>Full screens, windows and the dialogs of features.</summary>
    Screen = 1000,

    Performance = 3000,
    Banner = 4000,
    Scenario = 5000,
    Tutorial = 6000,
    BlackOut = 8000,

    /// <summary>Messages, which are above the black-out.</summary>
    Message = 9000,

    Indicator = 20000,
}
