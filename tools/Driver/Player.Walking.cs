namespace Greenvine.Driver;

public sealed partial class Player
{
    const float WalkingPatience = 90;

    // The share of the screen by which the pad is pulled; half of it is full speed.
    const float PadPull = 0.49f;

    // Seconds of the game's own protection from meetings, as after a battle, for a walk of any length; the game counts it down.
    const float Unmet = 3600;

    bool meetsOnTheWay;

    /// <summary>
    /// Lets the field's enemies meet the player as in play from now on, on the walks too, for a journey about meeting, chasing or
    /// fleeing them; ends what <see cref="PassesEnemiesUnmet"/> began.
    /// </summary>
    public Player MeetsEnemies()
    {
        meetsOnTheWay = true;
        return InGame(EndPassingUnmet);
    }

    /// <summary>
    /// Lets the player pass the field's enemies unmet from now on, standing as well as walking, until <see cref="MeetsEnemies"/>: for a
    /// journey about something else that a chaser may come to while the player stands there.
    /// </summary>
    public Player PassesEnemiesUnmet()
    {
        meetsOnTheWay = false;
        InGame(BeginPassingUnmet);
        return this;
    }

    /// <summary>
    /// Keeps the field's enemies from meeting the player while something that is not about them is done, as a walk passes them unmet;
    /// protection that a scene change has taken away is given again at each call. Gives whether it was given now.
    /// </summary>
    public bool KeepsEnemiesOff() => InGame(BeginPassingUnmet);

    /// <summary>Ends what <see cref="KeepsEnemiesOff"/> began, leaving what is left of the game's own protection.</summary>
    public Player LetsEnemiesNear() => InGame(EndPassingUnmet);

    /// <summary>
    /// Steers the pad along the navigation path until an object is in reach, or something on the way takes over. The object is
    /// named by a part of its name, by a component's class or by its gathering kind. A walk is a way to get somewhere, so the field's
    /// enemies on the way are passed unmet, unless the player <see cref="MeetsEnemies"/>; once there, they meet the player as in play.
    /// </summary>
    public Player Walk(string name) => Until(() => InGame(() => Pathfinder.Find(name) != null), $"{name} to be on the field")
        .Steer(() => InGame(() => Pathfinder.YawTo(name)), name);

    /// <summary>
    /// Walks to a place of the map; what is far away appears only as the player comes near. The enemies on the way are passed unmet, as
    /// on any walk.
    /// </summary>
    public Player Walk(float x, float z) => Steer(() => InGame(() => Pathfinder.YawTo(x, z, null)), $"({x}, {z})");

    Player Steer(Func<float?> yawToGoal, string goal)
    {
        if (yawToGoal() == null)
            return this;

        var (width, height) = (InGame(() => Display.Width), InGame(() => Display.Height));
        var passing = !meetsOnTheWay && InGame(BeginPassingUnmet);
        PressTheField(width / 2, height / 2);
        for (var frame = 0; yawToGoal() is { } yaw; frame++)
        {
            if (frame > WalkingPatience * FramesPerSecond)
                throw Failure($"The player did not get to {goal}.");

            var pull = Vectors.FromYaw(yaw) * PadPull;
            Move((int)(width * (0.5f + pull.X)), (int)(height * (0.5f - pull.Z))).Frames(1);
        }
        Up().Frames(TapFrames);
        return passing ? InGame(EndPassingUnmet) : this;
    }

    /// <summary>
    /// Adds the long protection to what the player has of the game's own, unless they have it already; gives whether it was added.
    /// </summary>
    static bool BeginPassingUnmet()
    {
        if (RealtimeView_MultiPlay.CurrentCharaData is not { } own || own.InvisibleTime > Unmet / 2)
            return false;
        own.InvisibleTime = Math.Max(0, own.InvisibleTime) + Unmet;
        return true;
    }

    /// <summary>
    /// Takes the long protection off again, leaving what is left of the game's own. Protection that the game has given since, as on
    /// arriving in another field, stands.
    /// </summary>
    static void EndPassingUnmet()
    {
        if (RealtimeView_MultiPlay.CurrentCharaData is { InvisibleTime: > Unmet / 2 } own)
            own.InvisibleTime = Math.Max(0, own.InvisibleTime - Unmet);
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
