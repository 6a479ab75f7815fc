using System.Runtime.InteropServices;

namespace Greenvine.Widgets;

/// <summary>
/// A sheet's placements as last worked out, with what the walk read from the widgets on the way, so that they are worked out again
/// only once the tree has changed or one of those has.
/// </summary>
sealed class SheetPlacements
{
    public readonly List<Placement> Placed = [];

    readonly List<(Area Area, float Alpha)> alphas = [];
    readonly List<(Button Button, Vector4 Shade, float Zoom, Vector3 Center)> buttons = [];
    readonly List<(Panel Panel, bool Clips, Box Box, Vector2 Softness)> clips = [];
    Surroundings around;
    int treeVersion;
    int orderVersion;
    int alphaVersion;
    bool isSet;

    /// <summary>Whether the placements still stand for a sheet in these surroundings.</summary>
    public bool Holds(in Surroundings sheetAround, int order)
    {
        if (!isSet || treeVersion != SceneObject.TreeVersion || orderVersion != order || !around.Equals(sheetAround))
            return false;
        // No alpha has changed since they were last all found the same.
        if (alphaVersion != Area.AlphaVersion)
        {
            foreach (var (area, alpha) in CollectionsMarshal.AsSpan(alphas))
            {
                if (area.Alpha != alpha)
                    return false;
            }

            alphaVersion = Area.AlphaVersion;
        }

        foreach (var (button, shade, zoom, center) in buttons)
        {
            if (button.Shade != shade || button.Zoom != zoom || (zoom != 1 && Surroundings.ZoomCenterOf(button) != center))
                return false;
        }

        foreach (var (panel, clipped, box, softness) in clips)
        {
            if (panel.Clips != clipped || (clipped && (panel.WorldBox != box || Surroundings.SoftnessOf(panel) != softness)))
                return false;
        }

        return true;
    }

    public void Begin(in Surroundings sheetAround, int order)
    {
        Forget();
        (around, treeVersion, orderVersion, alphaVersion, isSet) = (sheetAround, SceneObject.TreeVersion, order, Area.AlphaVersion, true);
    }

    /// <summary>Lets go of the widgets, until the placements are next worked out.</summary>
    public void Forget()
    {
        isSet = false;
        Placed.Clear();
        alphas.Clear();
        buttons.Clear();
        clips.Clear();
    }

    public void Read(Area area)
    {
        alphas.Add((area, area.Alpha));
        if (area is Panel panel)
            clips.Add((panel, panel.Clips, panel.Clips ? panel.WorldBox : default, panel.Clips ? Surroundings.SoftnessOf(panel) : default));
    }

    public void Read(Button button) =>
        buttons.Add((button, button.Shade, button.Zoom, button.Zoom != 1 ? Surroundings.ZoomCenterOf(button) : default));
}
