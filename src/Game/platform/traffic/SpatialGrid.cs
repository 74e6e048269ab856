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

    /// <summary>
    /// The items in the cells covering a square of half size <paramref name="reach"/> around <paramref name="p"/>, row
    /// of cells by row, for a <c>foreach</c> that allocates nothing.
    /// </summary>
    public Neighbours Near(Vector2 p, float reach) => new(this, p, reach);

    /// <summary>Walks the items of a block of cells; see <see cref="Near"/>.</summary>
    public struct Neighbours
    {
        private readonly int[] items, start;
        private readonly int columns, x0, x1, y1;
        private int x, y, k, end;

        internal Neighbours(SpatialGrid grid, Vector2 p, float reach)
        {
            (items, start, columns) = (grid.items, grid.start, grid.columns);
            x0 = grid.column(p.X - reach);
            x1 = grid.column(p.X + reach);
            y = grid.row(p.Y - reach);
            y1 = grid.row(p.Y + reach);
            x = x0 - 1;
        }

        public readonly Neighbours GetEnumerator() => this;

        public readonly int Current => items[k];

        public bool MoveNext()
        {
            k++;
            while (k >= end)
            {
                if (++x > x1)
                {
                    x = x0;
                    if (++y > y1) return false;
                }
                int c = y * columns + x;
                (k, end) = (start[c], start[c + 1]);
            }
            return true;
        }
    }

    private int CellAt(Vector2 p) => row(p.Y) * columns + column(p.X);

    private int column(float x) => Math.Clamp((int)((x - origin.X) / cell), 0, columns - 1);

    private int row(float y) => Math.Clamp((int)((y - origin.Y) / cell), 0, rows - 1);
}
