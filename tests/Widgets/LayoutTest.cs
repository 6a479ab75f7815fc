namespace Greenvine.Widgets.Tests;

/// <summary>Screens laid out in a test and what the layout check finds on them, with the HUD's layers from 1,000 up.</summary>
public abstract class LayoutTest : WidgetTest
{
    protected const int HudBelow = 1000;

    protected List<LayoutFault> Faults()
    {
        Frames(1);
        return LayoutCheck.Find(HudBelow);
    }

    protected List<string> Described() => [.. Faults().Select(fault => $"{fault.Problem}: {(fault.Text != "" ? fault.Text : fault.Target.Name)}")];

    protected static Label Label(SceneObject parent, string text, float x, float y, float width, float height)
    {
        var label = Add<Label>(parent, x, y, width, height, name: text);
        label.Text = text;
        return label;
    }

    /// <summary>Drags a view by so much and lets go, as the player does: the rows at its ends are then where the player left them.</summary>
    protected static void DragBy(ScrollView view, Vector2 distance)
    {
        var surface = (IDragSurface)view;
        surface.Grab(Vector2.Zero);
        surface.Drag(distance, distance);
        surface.Release();
    }

    protected static ColorBox Frame(SceneObject parent, float x, float y, float width, float height)
    {
        var frame = Add<ColorBox>(parent, x, y, width, height, name: "Frame");
        frame.Role = LayoutRole.Frame;
        return frame;
    }
}
