/*
 * Keeps the state of a gathering spot and decides when it can be worked. OnFirstFrame picks the
 * presentation for the kind, so SetItemKind has to come earlier; UpdateSpotInfo then reads the
 * hours and weathers from the record. On each update MoverUpdate_Normal follows those conditions
 * and moves a running fade on, until the spot is picked. The capture and fading code share
 * m_picked and m_fadeFlag with it.
 */
namespace Greenvine.Game;

/// <summary>A gathering spot, which shows itself in the hours and weathers of its record.</summary>
public partial class Game_Item_PickUp_Base : Game_Item_Base
{
    public Renderer? m_mainRenderer;
    public SceneObject? m_modelRoot;
    public SceneObject? m_disableObj;
    public SceneObject? m_goPickableEffect;
    public int m_itemNum = 1;

    ePickUpItemKind m_pickUpItemKind;
    [Transient] PickUpItemData? m_myItemData;
    bool[]? m_activeTimeArray;
    bool[]? m_activeWeatherArray;
    bool m_picked;
    SceneObject? m_raderMarker;
    SceneObject? m_lightObj;
    Game_Animal_ItemDrop? m_animal;

    public Game_Animal_ItemDrop? Animal { get => m_animal; set => m_animal = value; }

    PickupSpot? Record => Game_Spawner_Manager.GetPickupSpot_No(m_spotNo);

    /// <summary>
    /// An array without a false sets no condition, just like a missing one, and MoverUpdate_Normal
    /// then skips FollowOpening unless the weather has a condition.
    /// </summary>
    bool HasTimeCondition => m_activeTimeArray != null && m_activeTimeArray.Contains(false);

    bool HasWeatherCondition => m_activeWeatherArray != null && m_activeWeatherArray.Contains(false);

    public override EGimmickKind GetKind() => EGimmickKind.ePICKUP;

    public override bool IsEnable() => !m_picked && IsPickUpOK();

    public bool IsPicked() => m_picked;

    public ePickUpItemKind GetItemKind() => m_pickUpItemKind;

    public PickUpItemData? GetItemData() => m_myItemData;

    public ePickUpToolKind GetPickUpToolKind() => m_myItemData?.toolKind ?? ePickUpToolKind.None;

    /// <summary>
    /// Falls back to the record at this position when no number above 0 is set, and to 0 when there
    /// is no such record.
    /// </summary>
    public int GetItemSpotNo() => m_spotNo > 0 ? m_spotNo : Game_Spawner_Manager.GetPickupSpot_Pos(m_spotPos)?.NO ?? 0;

    public int[]? GetToolDF() => Record?.TL?.Select(tool => tool.DF).ToArray();

    public Vector3 GetRootPosition() => m_mainRenderer != null ? m_mainRenderer.Owner.Position : Owner.Position;

    public void SetMarker(SceneObject? marker) => m_raderMarker = marker;

    public bool IsPickUpOK()
    {
        var sky = Game_Sunlight_FilterManager.GetInst();
        // False until OnFirstFrame has set m_myItemData, and false without a sky; after that both
        // the hour and the weather must be open.
        return m_myItemData != null && sky != null
            && IsOpen(m_activeTimeArray, (int)Game_Sunlight_TimeManager.GetTimeKind(), "m_activeTimeArrayがnull\n")
            && IsOpen(m_activeWeatherArray, (int)sky.GetWeather(), "m_activeWeatherArrayがnull\n");
    }

    public void SetItemKind(ePickUpItemKind kind, Texture? mainTex, Texture? subTex, bool editor)
    {
        // Kept even without a renderer, since OnFirstFrame chooses the presentation by it.
        m_pickUpItemKind = kind;
        if (m_mainRenderer == null)
            return;

        if (m_mainRenderer.Get<PickUpShape>() is var shape && shape != null)
            shape.Become(kind);
        if ((editor ? m_mainRenderer.SharedMaterial : m_mainRenderer.Material) is var material && material != null)
            material.SetTexture("_MainTex", mainTex).SetTexture("_SubTex", subTex != null ? subTex : mainTex);
    }

    public void SetPickOK(bool ok)
    {
        // A picked spot gets m_fadeFlag too, but MoverUpdate_Normal skips Fade once m_picked is
        // set, so the alpha set below stays.
        m_picked = m_fadeFlag = !ok;
        SetActive(ok);
        SetAlpha(ok ? 1 : 0);
        SetFXEnable(false);
    }

    /// <summary>Keeps the model's good side and the reach's longer side to the camera, however the spot was turned.</summary>
    public void RotateModelRoot()
    {
        // An owner turned by 90 degrees about y gives the model -90, which cancels the turn.
        if (m_modelRoot != null && m_pickUpItemKind != ePickUpItemKind.Fishing)
            m_modelRoot.LocalEuler = -Owner.Euler;
        KeepReachTowardsCamera();
    }

    public void SetActive(bool active)
    {
        // With m_disableObj the owner itself stays active, and only the marker, the pickable
        // effect and that object are switched.
        if (m_disableObj == null)
        {
            Owner.SetActive(active);
            return;
        }

        m_raderMarker.SetActiveIfAny(active);
        m_goPickableEffect.SetActiveIfAny(active);
        m_disableObj.SetActive(active);
    }

    public override void UpdateSpotInfo()
    {
        // Before the first frame, during a capture or without a record, the arrays stay as they
        // were.
        if (m_myItemData == null || m_isCapturing || Record is not { } record)
            return;

        (m_activeTimeArray, m_activeWeatherArray) = (record.GetTimeArray(), record.GetWeatherArray());
        if (m_myItemData.kirakiraFlag)
            MakeSparkle();
    }

    protected override void OnFirstFrame()
    {
        // Has to precede UpdateSpotInfo, which returns early while m_myItemData is null.
        m_myItemData = Presentations[(int)m_pickUpItemKind];
        m_animation = m_mainRenderer != null ? m_mainRenderer.Get<ClipPlayer>() : null;
        // Holds the clip still until SetCaptured_First plays it.
        if (m_animation != null)
            m_animation.Stop();
        if (m_myItemData.lightId > 0)
            m_lightObj = ModelNodes.Attach(PickUpTemplates.LightPath + m_myItemData.lightId, Owner);

        UpdateSpotInfo();
        RememberColors();
    }

    protected override void MoverUpdate_Normal()
    {
        if (m_myItemData == null)
            return;

        // A spot without conditions is never opened or closed here, so its fade comes only from a
        // capture.
        if (HasTimeCondition || HasWeatherCondition)
            FollowOpening(IsEnable());
        if (!m_picked && m_fadeFlag)
            Fade();
    }

    /// <summary>
    /// A missing array counts as open, with a warning on each call; otherwise the current hour or
    /// weather must be a valid index.
    /// </summary>
    bool IsOpen(bool[]? flags, int now, string warning)
    {
        if (flags == null)
            Log.Warning(warning + Owner.Name);
        return flags == null || flags[now];
    }
}
