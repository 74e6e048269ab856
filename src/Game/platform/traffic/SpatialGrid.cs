namespace MechShift.Game.platform.traffic;

/// <summary>
/// Points binned into square cells, rebuilt each step: each cell chains its items in rising order, and a rebuild
/// empties only the cells the last one filled, so it costs the number of points, whatever the area covered;
/// asking for the neighbours of a point costs the few cells around it, whatever the total.
/// </summary>
public sealed class SpatialGrid
{
    private readonly float cell;
    private readonly Vector2 origin;
    private readonly int columns, rows;
    /// <summary>Per cell, its first item (-1 for none); per item, the next one in its cell.</summary>
    private readonly int[] first;
    private int[] next = Array.Empty<int>();
    private int[] cellOf = Array.Empty<int>();
    private int count;

    public SpatialGrid(Rect area, float cellSize)
    {
        cell = cellSize;
        origin = area.min;
        columns = Math.Max(1, (int)MathF.Ceiling(area.width / cellSize));
        rows = Math.Max(1, (int)MathF.Ceiling(area.height / cellSize));
        first = new int[columns * rows];
        Array.Fill(first, -1);
    }

    public float CellSize => cell;

    public void Build(Vector2[] points, int count)
    {
        for (int i = 0; i < this.count; i++) first[cellOf[i]] = -1;
        if (next.Length < count)
        {
            next = new int[Math.Max(count, next.Length * 2)];
            cellOf = new int[next.Length];
        }
        // Chained from the last point back, so each cell lists its items in rising order.
        for (int i = count - 1; i >= 0; i--)
        {
            int c = CellAt(points[i]);
            cellOf[i] = c;
            next[i] = first[c];
            first[c] = i;
        }
        this.count = count;
    }

    /// <summary>
    /// The items in the cells covering a square of half size <paramref name="reach"/> around <paramref name="p"/>, row
    /// of cells by row, for a <c>foreach</c> that allocates nothing.
    /// </summary>
    public Neighbours Near(Vector2 p, float reach) => new(this, p, reach);

    /// <summary>Walks the items of a block of cells; see <see cref="Near"/>.</summary>
    public struct Neighbours
    {
        private readonly int[] first, next;
        private readonly int columns, x0, x1, y1;
        private int x, y, k;

        internal Neighbours(SpatialGrid grid, Vector2 p, float reach)
        {
            (first, next, columns) = (grid.first, grid.next, grid.columns);
            x0 = grid.column(p.X - reach);
            x1 = grid.column(p.X + reach);
            y = grid.row(p.Y - reach);
            y1 = grid.row(p.Y + reach);
            x = x0 - 1;
            k = -1;
        }

        public readonly Neighbours GetEnumerator() => this;

        public readonly int Current => k;

        public bool MoveNext()
        {
            if (k >= 0) k = next[k];
            while (k < 0)
            {
                if (++x > x1)
                {
                    x = x0;
                    if (++y > y1) return false;
                }
                k = first[y * columns + x];
            }
            return true;
        }
    }

    private int CellAt(Vector2 p) => row(p.Y) * columns + column(p.X);

    private int column(float x) => Math.Clamp((int)((x - origin.X) / cell), 0, columns - 1);

    private int row(float y) => Math.Clamp((int)((y - origin.Y) / cell), 0, rows - 1);
}
