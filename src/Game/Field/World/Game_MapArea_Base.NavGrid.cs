/*
 * Finds a walking direction over the map's floor grid. UpdateNavGrid unpacks the baked cells into
 * a two-dimensional array, which the queries then read. GetNavGridMoveDir asks GetNavGridResult
 * for the distances around the mover, and that floods outwards from the target, so a lower number
 * means nearer to it. UpdateNavGrid must run again after the sizes or the baked cells change,
 * because bounds are checked against the size fields and not the array.
 */
namespace Greenvine.Game;

public partial class Game_MapArea_Base
{
    /// <summary>
    /// Steps go along the axes only, so a diagonal neighbour counts as two steps away.
    /// </summary>
    static readonly (int X, int Y)[] m_checkDirArray = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    public SceneObject? m_navGridCheckArea;
    public SceneObject? m_navGridFloorCollision;
    public int m_navGridSizeX, m_navGridSizeY;
    public float m_navGridScale = 0.25f;
    public Vector3 m_navGridOffset;

    /// <summary>Whether each cell is walkable, row by row.</summary>
    public bool[] m_navGridArrayBake = [];
    public bool m_navGridTouchLogDraw;
    public Vector3 m_navGridTouchLogPos;

    [Transient] bool[,] m_navGridArray = new bool[0, 0];

    public void UpdateNavGrid()
    {
        m_navGridArray = new bool[m_navGridSizeX, m_navGridSizeY];
        // With a width of 4, cell 6 lands at [2, 1]. The baked array needs at least width times
        // height entries, or this throws.
        for (var cell = 0; cell < m_navGridArray.Length; cell++)
            m_navGridArray[cell % m_navGridSizeX, cell / m_navGridSizeX] = m_navGridArrayBake[cell];
    }

    /// <summary>
    /// With offset 0 and scale 0.25, x = 1.1 gives cell 4. Positions off the grid count as its
    /// border cells.
    /// </summary>
    public int GetGridX(float posX) => Maths.Clamp((int)((posX - m_navGridOffset.X) / m_navGridScale), 0, m_navGridSizeX - 1);

    public int GetGridY(float posZ) => Maths.Clamp((int)((posZ - m_navGridOffset.Z) / m_navGridScale), 0, m_navGridSizeY - 1);

    /// <summary>
    /// Gives the cell's low corner at height 0, not its middle: cell 4 at scale 0.25 and offset 0
    /// starts at 1.0.
    /// </summary>
    public Vector3 GetGridPos(int iX, int iY) => new Vector3(iX, 0, iY) * m_navGridScale + m_navGridOffset.WithY(0);

    public bool IsNavGridEnableFloor(Vector3 checkPos) => IsWalkable(CellAt(checkPos));

    public void SetNavGridTouchLog(Vector3 touchPos) => (m_navGridTouchLogPos, m_navGridTouchLogDraw) = (touchPos, true);

    public NavGridResult GetNavGridResult(Vector3 myPos, Vector3 targetPos)
    {
        var start = CellAt(myPos);
        var distances = Flood(CellAt(targetPos), start);
        var result = new NavGridResult { moveOK = distances.ContainsKey(start) };
        // Cells the flood did not reach get the cell count plus one, which is more than any real
        // distance.
        for (var x = 0; x < NavGridResult.prioTableX; x++)
            for (var y = 0; y < NavGridResult.prioTableY; y++)
                result.prioTable[x, y] = distances.GetValueOrDefault((start.X - 1 + x, start.Y - 1 + y), m_navGridArray.Length + 1);
        return result;
    }

    /// <summary>The sum of the steps to those neighbouring cells that lie nearest to the target.</summary>
    public Vector3 GetNavGridMoveDir(Vector3 myPos, Vector3 targetPos)
    {
        var table = GetNavGridResult(myPos, targetPos).prioTable;
        // Ties are added up. If nothing around was reached, the nine equal offsets cancel out to
        // zero; at the target the centre alone is nearest, which also gives zero.
        var nearest = table.Cast<int>().Min();
        var direction = Vector3.Zero;
        for (var x = 0; x < NavGridResult.prioTableX; x++)
            for (var y = 0; y < NavGridResult.prioTableY; y++)
                if (table[x, y] == nearest)
                    direction += new Vector3(x - 1, 0, y - 1);
        return direction;
    }

    (int X, int Y) CellAt(Vector3 position) => (GetGridX(position.X), GetGridY(position.Z));

    bool IsInside((int X, int Y) cell) => cell.X >= 0 && cell.X < m_navGridSizeX && cell.Y >= 0 && cell.Y < m_navGridSizeY;

    bool IsWalkable((int X, int Y) cell) => IsInside(cell) && m_navGridArray[cell.X, cell.Y];

    /// <summary>Numbers the cells from 1 at the goal, a whole wave at a time, until a wave has reached the start.</summary>
    Dictionary<(int X, int Y), int> Flood((int X, int Y) goal, (int X, int Y) start)
    {
        if (!IsInside(goal))
            return [];

        // The goal is numbered without asking whether it is walkable, so a target on a blocked
        // cell can still be approached.
        Dictionary<(int X, int Y), int> distances = new() { [goal] = 1 };
        List<(int X, int Y)> wave = [goal];
        var distance = 1;
        do
        {
            distance++;
            var neighbours = wave.SelectMany(cell => m_checkDirArray.Select(step => (cell.X + step.X, cell.Y + step.Y)));
            // TryAdd filters and records at once: a cell reached twice keeps its first, shortest
            // number and joins the wave only once.
            wave = [.. neighbours.Where(cell => IsWalkable(cell) && distances.TryAdd(cell, distance))];
        }
        while (wave.Count > 0 && !distances.ContainsKey(start));
        return distances;
    }
}
