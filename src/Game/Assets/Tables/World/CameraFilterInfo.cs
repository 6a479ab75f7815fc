namespace Greenvine.Game;

/// <summary>The colour filter of an area: for each output channel, the weights of the input channels and a constant.</summary>
public class CameraFilterInfo
{
    public int iAreaId = -1;
    public float fRedR;
    public float fRedG;
    public float fRedB;
    public float fRedConstant;
    public float fGreenR;
    public float fGreenG;
    public float fGreenB;
    public float fGreenConstant;
    public float fBlueR;
    public float fBlueG;
    public float fBlueB;
    public float fBlueConstant;

    public bool IsAreaId(int iAreaId) => this.iAreaId == iAreaId;
}
