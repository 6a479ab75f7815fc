namespace Greenvine.Desktop;

/// <summary>The values that programs take, named as in the shader sources.</summary>
enum Uniform
{
    ViewProjection,
    Model,
    Bones,
    Eye,
    ToLight,
    LightColor,
    Ambient,
    FogColor,
    FogRange,
    Zenith,
    ViewUp,
    Time,
    MainTexture,
    SecondTexture,
    ThirdTexture,
    Tint,
    UvTransform,
    Ratio,
    Hue,
    OutlineSize,
    OutlineColor,
    EyeArea,
    MouthArea,
    FaceOffsets,
    ClipArea,
    ClipSharpness,
    ColorFilter,
    Step,
}
