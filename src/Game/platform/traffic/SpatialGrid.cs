namespace MechShift.Game.platform.traffic;

/// <summary>
/// Points binned into square cells, rebuilt each step by a counting sort: the items of a cell lie side by side,
/// so asking for the neighbours of a point costs the few cells around it, whatever the total.
/// </summary>
public sealed class SpatialGrid
{
    private readonly float cell;
    private readonly Vector2 origin;
    private readonly int columns, rows;
    private readonly int[] start, fill;
    private int[] items = Array.Empty<int>();
    private int[] cellOf = Array.Empty<int>();

    public SpatialGrid(Rect area, float cellSize)
    {
        cell = cellSize;
        origin = area.min;
        columns = Math.Max(1, (int)MathF.Ceiling(area.width / cellSize));
        rows = Math.Max(1, (int)MathF.Ceiling(area.height / cellSize));
        start = new int[columns * rows + 1];
        fill = new int[start.Length];
    }

    public float CellSize => cell;

    public void Build(Vector2[] points, int count)
    {
        if (items.Length < count)
        {
            items = new int[Math.Max(count, items.Length * 2)];
            cellOf = new int[items.Length];
        }
        Array.Clear(start);
        for (int i = 0; i < count; i++)
        {
            int c = CellAt(points[i]);
            cellOf[i] = c;
            start[c + 1]++;
        }
        for (int c = 0; c < columns * rows; c++) start[c + 1] += start[c];
        Array.Copy(start, fill, start.Length);
        for (int i = 0; i < count; i++) items[fill[cellOf[i]]++] = i;
    }

    /// <summary>The cell range covering a square of half size <paramref name="reach"/> around <paramref name="p"/>.</summary>
    public void Range(Vector2 p, float reach, out int x0, out int x1, out int y0, out int y1)
    {
        x0 = Math.Clamp((int)((p.X - reach - origin.X) / cell), 0, columns - 1);
        x1 = Math.Clamp((int)((p.X + reach - origin.X) / cell), 0, columns - 1);
        y0 = Math.Clamp((int)((p.Y - reach - origin.Y) / cell), 0, rows - 1);
        y1 = Math.Clamp((int)((p.Y + reach - origin.Y) / cell), 0, rows - 1);
    }

    /// <summary>The items of cell (x, y): <see cref="Items"/>[first .. end).</summary>
    public void Cell(int x, int y, out int first, out int end)
    {
        int c = y * columns + x;
        first = start[c];
        end = start[c + 1];
    }

    public int[] Items => items;

    private int CellAt(Vector2 p)
    {
        int x = Math.Clamp((int)((p.X - origin.X) / cell), 0, columns - 1);
        int y = Math.Clamp((int)((p.Y - origin.Y) / cell), 0, rows - 1);
        return y * columns + x;
    }
}
