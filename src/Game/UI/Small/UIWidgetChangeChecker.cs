namespace Greenvine.Game;

/// <summary>Watches the colours of widgets that an animation tints behind the toolkit's back, and notes each change.</summary>
public class UIWidgetChangeChecker : Component
{
    /// <summary>Watch every widget below, or only the one on this object.</summary>
    public bool m_bInChild = true;

    public WidgetInfo[]? m_asInfo;

    protected override void OnCreate()
    {
        if (m_bInChild)
            m_asInfo = [.. GetAllBelow<Widget>(includeInactive: true).Select(Watch)];
        else if (Get<Widget>() != null)
            m_asInfo = [Watch(Get<Widget>()!)];
    }

    protected override void OnUpdate()
    {
        if (m_asInfo == null)
        {
            Destroy();
            return;
        }

        // Widgets are drawn afresh every frame from their present colour, so recording the change is all that repainting takes.
        foreach (var info in m_asInfo)
        {
            if (info.widget != null && info.widget.Color != info.prevColor)
                info.prevColor = info.widget.Color;
        }
    }

    static WidgetInfo Watch(Widget widget) => new() { widget = widget, prevColor = widget.Color };

    /// <summary>A watched widget and the colour it had when last seen.</summary>
    public class WidgetInfo
    {
        public Widget widget;
        public Color prevColor;
    }
}
