using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

/// <summary>
/// Shows an enemy model under an orthographic camera, with lists for the enemy kind, a sub id, a motion and the eye and mouth patterns;
/// the wheel zooms and a drag turns it. It builds no model itself: the one shown comes from the scene.
/// </summary>
public partial class EnemyViewer : Component
{
    public const float MinSize = 0.1f;
    public const float MaxSize = 10;
    const float ZoomPerNotch = 0.1f;
    const float MotionFadeSeconds = 0.5f;

    public static readonly string[] EyePatterns = ["普通", "關閉", "生氣", "眨眼", "受傷", "預備2", "預備3", "預備4"];
    public static readonly string[] MouthPatterns = ["普通", "微笑", "打開", "尼卡", "受傷", "預備2", "預備3", "預備4"];

    public Camera m_sCamera;
    public SceneObject m_goRoot;
    public DropDown m_sEnemyList, m_sEnemySubIDList, m_sMotionList, m_sEyePatternList, m_sMouthPatternList;
    public SceneObject? m_goEnemy;
    public ClipPlayer? m_sAnim;
    public Game_Enemy_FaceData? m_sFace;

    [Transient] public eEnemyKind m_eEnemyKind;
    [Transient] public int m_iKind = 1;
    [Transient] public int m_iAnimationIndex;
    [Transient] public List<string> m_vsAnimationName = [];
    [Transient] public List<string> m_vsEnemyName = [];
    [Transient] public int m_iEye, m_iMouth;
    [Transient] public bool m_bKeyDown;
    [Transient] public float m_fPos, m_fAngle;

    /// <summary>The kinds between the first (none) and the last (the count), in value order.</summary>
    public static List<string> KindNames()
    {
        var names = Enum.GetNames<eEnemyKind>();
        return [.. names.Skip(1).Take(names.Length - 2)];
    }

    protected override void OnCreate()
    {
        m_vsEnemyName = KindNames();
        m_sEnemyList.SetOptions(m_vsEnemyName);
        m_sEyePatternList.SetOptions(EyePatterns);
        m_sMouthPatternList.SetOptions(MouthPatterns);
        // The face starts on the first patterns, and the lists say so.
        m_sEyePatternList.Choose(m_iEye, notify: false);
        m_sMouthPatternList.Choose(m_iMouth, notify: false);
        CreateModel();
    }

    /// <summary>Removes the model shown; what a kind and sub id would stand for is not settled, so no new one is built.</summary>
    public void CreateModel()
    {
        if (m_goEnemy == null)
            return;
        m_goEnemy.Destroy();
        (m_goEnemy, m_sAnim, m_sFace) = (null, null, null);
    }

    public void OnChangeEnemy(int index)
    {
        m_eEnemyKind = (eEnemyKind)(index + 1);
        CreateModel();
    }

    public void OnChangeEnemySubID(int index)
    {
        m_iKind = index + 1;
        CreateModel();
    }

    /// <summary>Nothing fills the motion names, and the model may be gone: a motion that is not there is left alone.</summary>
    public void OnChangeMotion(int index)
    {
        m_iAnimationIndex = index;
        if (m_sAnim != null && (uint)index < (uint)m_vsAnimationName.Count)
            m_sAnim.CrossFade(m_vsAnimationName[index], MotionFadeSeconds);
    }

    public void OnChangeEyePattern(int index)
    {
        m_iEye = index;
        ApplyFace();
    }

    public void OnChangeMouthPattern(int index)
    {
        m_iMouth = index;
        ApplyFace();
    }

    /// <summary>The one-step looping sequence that holds the chosen eye and mouth.</summary>
    public FaceMotionData[] FaceSequence() => [new FaceMotionData(0, (eExpKind_Eye)m_iEye, (eExpKind_Mouth)m_iMouth)];

    void ApplyFace()
    {
        if (m_sFace != null)
            m_sFace.SetFaceData(FaceSequence(), true);
    }

    public void OnNext(DropDown list) => list.Index = Math.Min(list.Index + 1, list.Options.Count - 1);

    public void OnPrev(DropDown list) => list.Index = Math.Max(list.Index - 1, 0);

    protected override void OnUpdate()
    {
        if (Input.Wheel != 0)
            Zoom(Input.Wheel);

        if (Input.WasPointerPressed)
            (m_fPos, m_bKeyDown) = (Input.Pointer.X, true);
        else if (Input.WasPointerReleased)
            m_bKeyDown = false;

        if (m_bKeyDown && Input.IsPointerHeld)
            Turn(Input.Pointer.X);
    }

    public void Zoom(float notches) => m_sCamera.OrthographicSize = Math.Clamp(m_sCamera.OrthographicSize + ZoomPerNotch * notches, MinSize, MaxSize);

    /// <summary>One pixel, one degree; moving right turns it the negative way.</summary>
    public void Turn(float pointerX)
    {
        m_fAngle += m_fPos - pointerX;
        m_fPos = pointerX;
        m_goRoot.LocalEuler = new Vector3(0, m_fAngle, 0);
    }

    public void OnEnemyListChanged() => OnChangeEnemy(m_sEnemyList.Index);

    public void OnSubIdListChanged() => OnChangeEnemySubID(m_sEnemySubIDList.Index);

    public void OnMotionListChanged() => OnChangeMotion(m_sMotionList.Index);

    public void OnEyeListChanged() => OnChangeEyePattern(m_sEyePatternList.Index);

    public void OnMouthListChanged() => OnChangeMouthPattern(m_sMouthPatternList.Index);
}
