/*
 * Keeps a stack of slider uses and lends the entry on top to the slider of its direction. Push,
 * Pop, Suspend and Resume change the stack or its top entry and then run Set, which shows the
 * matching slider, hides the other and gives both the entry's callbacks and speeds. With an empty
 * stack both are hidden.
 */
namespace Greenvine.Game;

/// <summary>Lends two spring-back sliders to a stack of screens; the screen on top has them.</summary>
public class UIFloatSliderManager : SingletonBase<UIFloatSliderManager>
{
    public UIFloatSlider m_sVertical;
    public UIFloatSlider m_sHorizontal;

    [Transient] readonly List<CallbackData> m_vCallbackList = [];

    CallbackData? Current => m_vCallbackList.LastOrDefault();

    public void Push(ESliderDirection direction, Action? up, Action? down, float min, float max)
    {
        m_vCallbackList.Add(new CallbackData(direction, up, down, min, max));
        Set();
    }

    public void Pop()
    {
        // A Pop on an empty stack removes nothing and leaves both sliders hidden.
        if (m_vCallbackList.Count > 0)
            m_vCallbackList.RemoveAt(m_vCallbackList.Count - 1);
        Set();
    }

    /// <summary>
    /// The flag belongs to the top entry, so one pushed over it still shows, and a later Pop brings
    /// the hidden one back hidden.
    /// </summary>
    public void Suspend() => ShowCurrent(false);

    public void Resume() => ShowCurrent(true);

    public bool IsDisp() => Current is { bDisp: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        Set();
    }

    void ShowCurrent(bool shown)
    {
        Current?.bDisp = shown;
        Set();
    }

    void Set()
    {
        Lend(m_sHorizontal, ESliderDirection.eHORIZONTAL);
        Lend(m_sVertical, ESliderDirection.eVERTICAL);
    }

    void Lend(UIFloatSlider slider, ESliderDirection direction)
    {
        // IsDisp is false without an entry, so the direction is read only when Current is not
        // null.
        slider.Owner.SetActive(IsDisp() && Current!.eDirection == direction);
        if (Current is not { } entry)
            return;
        slider.SetCallback(entry.sUp, entry.sDown);
        slider.SetSpeed(entry.fMinSpeed, entry.fMaxSpeed);
    }

    [Template("UI/UI_FloatSlider")]
    static void Build(Layout<UIFloatSliderManager> ui, UIFloatSliderManager manager)
    {
        ui.InTier(Tier.Screen);
        manager.m_sHorizontal = ui.Slider().Width(360).At(Pivot.Bottom, y: 40).Add<UIFloatSlider>();
        manager.m_sVertical = ui.Slider().Width(360).At(Pivot.Center, x: 580).Turned(-90).Add<UIFloatSlider>();
    }

    /// <summary>One screen's use of the sliders.</summary>
    public record CallbackData(ESliderDirection eDirection, Action? sUp, Action? sDown, float fMinSpeed, float fMaxSpeed)
    {
        public bool bDisp = true;
    }
}
