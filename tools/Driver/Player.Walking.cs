namespace Greenvine.Driver;

public sealed partial class Player
{
    const float WalkingPatience = 90;

    // The share of the screen by which the pad is pulled; half of it is full speed.
    const float PadPull = 0.49f;

    /// <summary>
    /// Steers the pad along the navigation path until an object is in reach, or something on the way takes over. The object is
    /// named by a part of its name, by a component's class or by its gathering kind.
    /// </summary>
    public Player Walk(string name) => Until(() => InGame(() => Pathfinder.Find(name) != null), $"{name} to be on the field")
        .Steer(() => InGame(() => Pathfinder.YawTo(name)), name);

    /// <summary>Walks to a place of the map; what is far away appears only as the player comes near.</summary>
    public Player Walk(float x, float z) => Steer(() => InGame(() => Pathfinder.YawTo(x, z, null)), $"({x}, {z})");

    Player Steer(Func<float?> yawToGoal, string goal)
    {
        if (yawToGoal() == null)
            return this;

        var (width, height) = (InGame(() => Display.Width), InGame(() => Display.Height));
        PressTheField(width / 2, height / 2);
        for (var frame = 0; yawToGoal() is { } yaw; frame++)
        {
            if (frame > WalkingPatience * FramesPerSecond)
                throw Failure($"The player did not get to {goal}.");

            var pull = Vectors.FromYaw(yaw) * PadPull;
            Move((int)(width * (0.5f + pull.X)), (int)(height * (0.5f - pull.Z))).Frames(1);
        }
        return Up().Frames(TapFrames);
    }

    /// <summary>
    /// Puts a finger on the field. A touch that begins under a widget, such as the connecting indicator while a model is
    /// fetched, is ignored until it lifts; so, as a player would, the finger lifts and presses again.
    /// </summary>
    void PressTheField(int x, int y)
    {
        Down(x, y).Frames(1);
        for (var frame = 0; !InGame(() => Game_InputManager.GetInst() is var input && input != null
            && input.IsPress(Game_InputManager.eControlKind.CharaMove)); frame++)
        {
            if (frame > WalkingPatience * FramesPerSecond)
                throw Failure("The field never took the finger.");

            Up().Down(x, y).Frames(1);
        }
    }
}
