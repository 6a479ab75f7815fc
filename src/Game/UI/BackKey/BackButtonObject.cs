namespace Greenvine.Game;

/// <summary>Marks the button on its object as one that the back key may press.</summary>
public class BackButtonObject : Component
{
    public int m_iPriority;

    Button? m_sButton;

    public static int Compare(BackButtonObject? x, BackButtonObject? y) =>
        x == null || y == null ? (x != null).CompareTo(y != null) : x.m_iPriority - y.m_iPriority;

    public void Regist(int prio) => m_iPriority = prio;

    public bool IsEnable() => Enabled && m_sButton != null && m_sButton.IsActiveAndEnabled && m_sButton.IsEnabled && !IsCovered();

    /// <summary>
    /// Whether the button would take the key but for the connecting badge, which holds every touch while a request or a download is
    /// under way and for a moment after it.
    /// </summary>
    public bool IsWaitingForConnection() => Enabled && m_sButton != null && m_sButton.IsActiveAndEnabled && m_sButton.IsEnabled
        && ConnectingIcon.IsExist && Under() is var hit && hit != null && hit.IsBelow(ConnectingIcon.Instance.Owner);

    public void Click()
    {
        Log.Info("OnClick " + Owner.Name);
        m_sButton!.Click();
    }

    protected override void OnCreate()
    {
        m_sButton = Get<Button>();
        BackButtonObserver.Regist(this);
    }

    protected override void OnDestroy() => BackButtonObserver.UnRegist(this);

    // The key must not reach a window that a touch could not: one behind a forced question, behind a request in flight, one moved to
    // a layer that no camera draws while another screen plays over it, or one whose layer a lesson keeps from touches while it waits
    // for the button that it asks for.
    bool IsCovered()
    {
        var camera = Camera.ForLayer(Owner.Layer);
        if (camera == null)
            return true;
        if (UiCamera.ForLayer(Owner.Layer) is var eye && eye != null && (eye.TouchMask & (1 << Owner.Layer)) == 0)
            return true;
        var hit = Pointer.HitAt(camera.WorldToScreen(Owner.Position).AsVector2());
        return hit != null && !hit.IsBelow(Owner) && Panel.Around(hit) != Panel.Around(Owner);
    }

    SceneObject? Under()
    {
        var camera = Camera.ForLayer(Owner.Layer);
        return camera == null ? null : Pointer.HitAt(camera.WorldToScreen(Owner.Position).AsVector2());
    }
}
