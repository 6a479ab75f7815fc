namespace Greenvine.Engine;

/// <summary>How a value travels from the previous key to the key that carries this.</summary>
public enum Blend
{
    /// <summary>A spline through the neighbouring keys that rests at turning points and at both ends.</summary>
    Smooth,
    Linear,

    /// <summary>Keeps the previous value and jumps at the key.</summary>
    Step,
    SpeedUp,
    SlowDown,

    /// <summary>Passes the value by a tenth and settles back.</summary>
    Overshoot,
}
