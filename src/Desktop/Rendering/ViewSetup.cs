namespace Greenvine.Desktop;

/// <summary>The view, light and fog that one camera draws with.</summary>
readonly record struct ViewSetup
{
    readonly Matrix4x4 viewProjection;
    readonly Vector4 eye;
    readonly Vector3 toLight;
    readonly Color light = Color.White;
    readonly Color ambient = Atmosphere.DefaultAmbient;
    readonly Color fogColor;
    readonly Vector4 fogRange;

    public ViewSetup(Camera camera)
    {
        viewProjection = camera.ViewMatrix * camera.ProjectionMatrix;
        eye = camera.Orthographic ? new Vector4(-camera.Owner.Forward, 0) : new Vector4(camera.Owner.Position, 1);
        toLight = camera.ToLight;
        if (camera.LightsFromItsShoulder)
            return;

        var sun = SceneLight.Current;
        light = sun == null ? light : sun.Color * sun.Intensity;
        var air = Atmosphere.Current;
        if (air != null)
        {
            (ambient, fogColor) = (air.Ambient, air.Horizon);
            fogRange = air.FogEnd > air.FogStart ? new Vector4(air.FogStart, 1 / (air.FogEnd - air.FogStart), 0, 0) : default;
        }
    }

    // An outline is pushed out of its model by far less than this.
    public const float OutlineReach = 1;

    public Matrix4x4 ViewProjection => viewProjection;

    /// <summary>Where the camera stands; for an orthographic one, the direction towards it.</summary>
    public Vector3 Eye => new(eye.X, eye.Y, eye.Z);

    /// <summary>Whether the view has fog at all.</summary>
    public bool HasFog => fogRange.Y > 0;

    /// <summary>Whether any fog may lie over some part of a box, which it does only beyond the fog's start.</summary>
    public bool FogReaches(in Bounds box) =>
        fogRange.Y > 0 && Vector3.Distance(new Vector3(eye.X, eye.Y, eye.Z), box.Center) + box.Extents.Length() + OutlineReach > fogRange.X;

    public void Apply(GpuProgram program)
    {
        program.Set(Uniform.ViewProjection, viewProjection);
        program.Set(Uniform.Eye, eye);
        program.Set(Uniform.ToLight, new Vector4(toLight, 0));
        program.Set(Uniform.LightColor, light);
        program.Set(Uniform.Ambient, ambient);
        program.Set(Uniform.FogColor, fogColor);
        program.Set(Uniform.FogRange, fogRange);
        program.Set(Uniform.Time, Clock.Time);
    }
}
