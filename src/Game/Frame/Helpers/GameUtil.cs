namespace Greenvine.Game;

/// <summary>Game-level helpers that several screens share.</summary>
public static partial class GameUtil
{
    const float LowResolutionWidth = 720;
    const float MiddleResolutionWidth = 1080;

    /// <summary>Reads a record that ships with the client, for screens that the tutorial shows before the player has any data.</summary>
    public static T GetDummyResponse2<T>(string path) => Json.Read<T>(BuiltIn.Require<TextAsset>(path).Text)!;

    public static bool IsLayer_Widget(int layer) => layer is >= Layers.UI and <= Layers.CommonUI;

    /// <summary>Makes an object that swallows touches on the UI until the caller destroys it.</summary>
    public static SceneObject? CreateTouchBlockCollision()
    {
        var systemUi = Scenes.FindByTag(SceneUi.SystemTag);
        if (systemUi == null)
            return null;

        var blocker = systemUi.AddChild("BlockCollision");
        blocker.Add<Sprite>().Depth = 100;
        blocker.Add<BoxCollider>().Size = new Vector3(2000, 2000, 1);
        return blocker;
    }

    public static void SetResolution(EResolutionLevel level)
    {
        float? width = level switch
        {
            EResolutionLevel.eLOW => LowResolutionWidth,
            EResolutionLevel.eMIDDLE => MiddleResolutionWidth,
            EResolutionLevel.eHIGH => GameStateManager.Instance.iScreenWidth,
            _ => null,
        };
        if (width != null)
            SetResolution(width.Value);
    }

    /// <summary>Draws the 3D picture at a width, never above the screen's own; the window keeps its size.</summary>
    public static void SetResolution(float width) => Display.RenderScale = Math.Min(width / GameStateManager.Instance.iScreenWidth, 1);

    /// <summary>Launches an object's rigid body at an angle in degrees, so that it lands on the target.</summary>
    public static void Shoot(SceneObject projectile, Vector3 target, float angle, Vector3? gravity = null)
    {
        var body = projectile.GetBelow<Body>()!;
        body.AddImpulse(LaunchVelocity(target - projectile.Position, angle, (gravity ?? Body.Gravity).Y) * body.Mass);
    }

    /// <summary>Zero when the offset is out of reach at that angle.</summary>
    public static Vector3 LaunchVelocity(Vector3 offset, float angle, float gravity)
    {
        var radians = float.DegreesToRadians(angle);
        var distance = new Vector2(offset.X, offset.Z).Length();
        var rise = distance * MathF.Tan(radians);
        var cos = MathF.Cos(radians);
        var speedSquared = gravity * distance * distance / (-2 * cos * cos * (rise - offset.Y));
        return speedSquared > 0 && float.IsFinite(speedSquared)
            ? Vector3.Normalize(offset with { Y = rise }) * MathF.Sqrt(speedSquared)
            : Vector3.Zero;
    }
}
