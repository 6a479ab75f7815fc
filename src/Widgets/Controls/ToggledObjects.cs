namespace Greenvine.Widgets;

/// <summary>Shows one set of objects while the toggle on its object is on, and another while it is off.</summary>
public sealed class ToggledObjects : Component
{
    public List<SceneObject> WhenOn = [];
    public List<SceneObject> WhenOff = [];

    /// <summary>Shows the objects of a state, unless this component is disabled.</summary>
    public void Show(bool on)
    {
        if (!Enabled)
            return;
        SetActive(on ? WhenOff : WhenOn, false);
        SetActive(on ? WhenOn : WhenOff, true);
    }

    static void SetActive(List<SceneObject> targets, bool active)
    {
        foreach (var target in targets)
        {
            if (target != null)
                target.SetActive(active);
        }
    }
}
