namespace Greenvine.Engine;

/// <summary>The points in a frame at which a system that is not a component can do its work.</summary>
public enum FramePhase
{
    /// <summary>First of all: network answers and room messages.</summary>
    Deliver,

    /// <summary>After the frame's input has been read.</summary>
    Input,

    /// <summary>After the components' physics hooks, once per physics step.</summary>
    Physics,

    /// <summary>After the components' animation hooks.</summary>
    Animation,

    /// <summary>After late updates and destruction, whether or not the frame is drawn.</summary>
    Layout,
    Draw,

    /// <summary>After the end-of-frame waits.</summary>
    End,
}
