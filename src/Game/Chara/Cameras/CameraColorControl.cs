/*
 * Turns twelve percentages into a colour matrix and gives it to the camera on each late update, so
 * a change by SetParam or a clip shows at the next one. The starting values, 100 on the diagonal
 * and 0 elsewhere, leave the picture unchanged.
 */
namespace Greenvine.Game;

/// <summary>Mixes the colours of its camera's picture; the twelve values are in percent, and clips may drive them.</summary>
public class CameraColorControl : Component
{
    public float red_R = 100, red_G, red_B, red_Constant;
    public float green_R, green_G = 100, green_B, green_Constant;
    public float blue_R, blue_G, blue_B = 100, blue_Constant;

    /// <summary>Holds the filter against the day's colours; an area's own filter still applies.</summary>
    public bool isStop;

    Camera? camera;

    /// <summary>
    /// One matrix row: red_R 50 and red_G 50 become 0.5 and 0.5 after the division by 100, so red
    /// is mixed from half the red and half the green.
    /// </summary>
    Vector4 Red => new(red_R, red_G, red_B, red_Constant);
    Vector4 Green => new(green_R, green_G, green_B, green_Constant);
    Vector4 Blue => new(blue_R, blue_G, blue_B, blue_Constant);

    public Vector4[] GetNowParam() => [Red, Green, Blue];

    /// <summary>
    /// Expects three rows in the order red, green, blue, as GetNowParam returns them.
    /// </summary>
    public void SetParam(Vector4[] rgb)
    {
        if (isStop)
            return;

        (red_R, red_G, red_B, red_Constant) = (rgb[0].X, rgb[0].Y, rgb[0].Z, rgb[0].W);
        (green_R, green_G, green_B, green_Constant) = (rgb[1].X, rgb[1].Y, rgb[1].Z, rgb[1].W);
        (blue_R, blue_G, blue_B, blue_Constant) = (rgb[2].X, rgb[2].Y, rgb[2].Z, rgb[2].W);
    }

    public void SetParam(CameraFilterInfo info)
    {
        (red_R, red_G, red_B, red_Constant) = (info.fRedR, info.fRedG, info.fRedB, info.fRedConstant);
        (green_R, green_G, green_B, green_Constant) = (info.fGreenR, info.fGreenG, info.fGreenB, info.fGreenConstant);
        (blue_R, blue_G, blue_B, blue_Constant) = (info.fBlueR, info.fBlueG, info.fBlueB, info.fBlueConstant);
    }

    protected override void OnCreate() => camera = Get<Camera>();

    protected override void OnLateUpdate() => Filter(new ColorMatrix(Red / 100, Green / 100, Blue / 100));

    /// <summary>
    /// The camera would otherwise keep the last matrix, as nothing here updates it while disabled.
    /// </summary>
    protected override void OnDisable() => Filter(ColorMatrix.Identity);

    void Filter(ColorMatrix matrix)
    {
        if (camera != null)
            camera.ColorFilter = matrix;
    }
}
