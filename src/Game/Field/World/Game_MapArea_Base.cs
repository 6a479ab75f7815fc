namespace Greenvine.Game;

/// <summary>One loaded map: its spawn points, the rectangle that bounds the camera, and a coarse grid of its floor.</summary>
public partial class Game_MapArea_Base : System_Mover_Base
{
    public List<SceneObject?> m_playerSpawnPosList = [];

    // Corners on the ground, as x and z.
    public Vector2 m_cameraLimitPos_Min = new(-100, -100);
    public Vector2 m_cameraLimitPos_Max = new(100, 100);
    public Vector2 m_cameraLimitPosEx_Min;
    public Vector2 m_cameraLimitPosEx_Max;
    public bool m_isCameraLimitEx;

    /// <summary>The map that the field has loaded, if any.</summary>
    public static Game_MapArea_Base? Current =>
        Game_Field_Manager.GetInst() != null ? Game_Field_Manager.GetInst()!.GetCurrentMapArea() : null;

    public Vector2 m_cameraLimitNow_Min => m_isCameraLimitEx ? m_cameraLimitPosEx_Min : m_cameraLimitPos_Min;

    public Vector2 m_cameraLimitNow_Max => m_isCameraLimitEx ? m_cameraLimitPosEx_Max : m_cameraLimitPos_Max;

    /// <summary>The spawn point of that index, or else the first that exists, or else the map's origin.</summary>
    public SceneObject GetSpawnPos(int id) =>
        m_playerSpawnPosList.Prepend(m_playerSpawnPosList.ElementAtOrDefault(id)).Append(Owner).First(point => point != null)!;

    public void SetCameraLimitEx(Vector2 min, Vector2 max) =>
        (m_cameraLimitPosEx_Min, m_cameraLimitPosEx_Max, m_isCameraLimitEx) = (min, max, true);

    public void RemoveCameraLimitEx() => m_isCameraLimitEx = false;

    public int GetAreaID() => new OptionText(Owner.Name, '_').Int(1);

    public int GetStageID() => new OptionText(Owner.Name, '_').Int(2);

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateNavGrid();
        if (m_navGridCheckArea != null)
            m_navGridCheckArea.SetActive(false);
    }
}
