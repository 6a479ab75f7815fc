using static Greenvine.Game.Game_UI_Chat_Screen_Manager;

namespace Greenvine.Game;

/// <summary>Finds where a balloon may stand: the first side on which it fits into an allowed area, or else the nearest place that fits.</summary>
public class Game_UI_Chat_Screen_PosCaluc : Component
{
    static readonly Vector3[] c_v3OffsetArray_F = [new(0, -150, 0), new(0, 50, 0), new(-50, 0, 0), new(50, 0, 0)];
    static readonly Vector3[] c_v3OffsetArray_B = [new(0, -200, 0), new(0, 175, 0), new(-100, 75, 0), new(100, 75, 0)];
    static readonly eBaloonArrow[] c_eArrowPriorityArray = [eBaloonArrow.Down, eBaloonArrow.Right, eBaloonArrow.Left, eBaloonArrow.Up];

    // A result that says that the area cannot hold the balloon on that side at all.
    static readonly Vector3 CannotHold = new(0, 0, 1);

    public BaloonArea[] m_scrColliderArray_F = [];
    public BaloonArea[] m_scrColliderArray_B = [];
    public BaloonArea[] m_scrColliderArray_T = [];

    /// <summary>
    /// Where a balloon at an anchor may stand. The areas are laid out for the 1280 × 720 layout between the bars and buttons along the
    /// screen's edges, which follow the window's edges: in a window of another shape each area reaches out with them, keeping its
    /// distances from the screen's sides.
    /// </summary>
    public BaloonPos GetInsidePos(Vector3 position, Game_UI_Chat_Manager.eMode eMode, eOffset eOffset, Vector2 balloonSize,
        eBaloonArrow preferredArrow = eBaloonArrow.EnumMax)
    {
        var areas = eMode switch
        {
            Game_UI_Chat_Manager.eMode.Town => m_scrColliderArray_T,
            Game_UI_Chat_Manager.eMode.Battle => m_scrColliderArray_B,
            _ => m_scrColliderArray_F,
        };
        var root = UiRoot.Around(Owner);
        var beyond = root == null ? Vector2.Zero : Vector2.Max(Vector2.Zero, root.View.Size - new Vector2(UiRoot.Width, UiRoot.Height));
        return InsidePos(areas, beyond, position, eOffset, balloonSize);
    }

    /// <summary>Where a balloon may stand in the areas, in a window that shows <paramref name="beyond"/> more than the layout.</summary>
    public static BaloonPos InsidePos(BaloonArea[] areas, Vector2 beyond, Vector3 position, eOffset eOffset, Vector2 balloonSize)
    {
        (Vector3 Diff, Vector3 Candidate, eBaloonArrow Arrow)? nearest = null;
        foreach (var arrow in c_eArrowPriorityArray)
        {
            var candidate = position + GetOffset(eOffset, arrow);
            foreach (var area in areas)
            {
                var half = new Vector3((area.Size + beyond) / 2, 0);
                var centre = new Vector3(area.Centre, 0);
                var diff = GetDiff(arrow, candidate, centre - half, centre + half, balloonSize);
                if (diff == Vector3.Zero)
                    return new BaloonPos { v3Pos = candidate, eArrow = arrow };
                if (diff == CannotHold)
                    continue;
                if (nearest == null || diff.LengthSquared() < nearest.Value.Diff.LengthSquared())
                    nearest = (diff, candidate, arrow);
            }
        }

        return nearest is { } best ? new BaloonPos { v3Pos = best.Candidate + best.Diff, eArrow = best.Arrow } : new BaloonPos();
    }

    public static Vector3 GetOffset(eOffset eOffset, eBaloonArrow arrow) =>
        (uint)arrow >= 4 ? Vector3.Zero
        : eOffset switch
        {
            eOffset.Field => c_v3OffsetArray_F[(int)arrow],
            eOffset.Battle => c_v3OffsetArray_B[(int)arrow],
            _ => Vector3.Zero,
        };

    /// <summary>How far an anchor must move so that a balloon on that side lies inside the box; (0, 0, 1) when it never can.</summary>
    public static Vector3 GetDiff(eBaloonArrow arrow, Vector3 c, Vector3 low, Vector3 high, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        var (xFrom, xTo, yFrom, yTo) = arrow switch
        {
            eBaloonArrow.Up => (low.X + w / 2, high.X - w / 2, low.Y + h, high.Y),
            eBaloonArrow.Down => (low.X + w / 2, high.X - w / 2, low.Y, high.Y - h),
            eBaloonArrow.Right => (low.X + w, high.X, low.Y + h / 2, high.Y - h / 2),
            _ => (low.X, high.X - w, low.Y + h / 2, high.Y - h / 2),
        };
        if (xFrom > xTo || yFrom > yTo)
            return CannotHold;
        return new Vector3(Towards(c.X, xFrom, xTo), Towards(c.Y, yFrom, yTo), 0);
    }

    static float Towards(float value, float from, float to) => value < from ? from - value : value > to ? to - value : 0;
}
