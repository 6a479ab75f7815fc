namespace Greenvine.Game;

/// <summary>Keeps a 3D object drawn in front of the panel that contains it.</summary>
public class RenderFrontThanUIPanel : Component
{
    public Panel? panel;
    public int queueOffset;
    public bool isChild;

    int m_renderq;

    protected override void OnLateUpdate()
    {
        if (panel == null)
            panel = GetAbove<Panel>();
        // Children are walked every frame, since a model that loads later brings new renderers.
        if (panel == null || (panel.RenderQueue + queueOffset == m_renderq && !isChild))
            return;

        m_renderq = panel.RenderQueue + queueOffset;
        Apply(Owner);
    }

    void Apply(SceneObject target)
    {
        var renderer = target.Get<Renderer>();
        if (renderer != null)
            renderer.RenderQueue = m_renderq;
        if (!isChild)
            return;

        foreach (var child in target.Children)
            Apply(child);
    }
}
