/*
 * Measures and places the children that are in flow. Measure and Arrange both take the counts and
 * the cell from Cells, so they agree when given the same width. A cell length that is still AUTO,
 * which is NaN, becomes a share of the area in Arrange.
 */
namespace Vorlan.Engine.UI;

/// <summary>Equal cells as large as the largest child; children without a size share the grid's own.</summary>
internal static class GridLayout
{
    public static Vector2 Measure(Widget grid, float room)
    {
        var (counts, cell) = Cells(grid, room);
        return counts.Y == 0 ? Vector2.Zero : Extent(grid, counts, cell);
    }

    public static void Arrange(Widget grid, Area area)
    {
        var (counts, cell) = Cells(grid, area.Size.X);
        // One gap is added because n cells have n - 1 gaps: 320 wide with 3 columns and a gap of
        // 10 gives 330 / 3 - 10 = 100.
        var share = (area.Size + new Vector2(grid.Gap)) / counts - new Vector2(grid.Gap);
        cell = new Vector2(cell.X.Or(share.X), cell.Y.Or(share.Y));
        var (extent, align) = (Extent(grid, counts, cell), grid.Align.ToPoint());
        // The bottom left corner of the top left cell; later rows go down from it.
        var first = area.At(align) - extent * align + new Vector2(0, extent.Y - cell.Y);
        var index = 0;
        foreach (var child in grid.Widgets)
        {
            if (!child.IsInFlow)
                continue;

            var (row, column) = Math.DivRem(index++, (int)counts.X);
            var corner = first + new Vector2(column, -row) * (cell + new Vector2(grid.Gap));
            child.Arrange(new Area(corner, corner + cell));
        }
    }

    private static Vector2 Extent(Widget grid, Vector2 counts, Vector2 cell) => counts * cell + (counts - Vector2.One) * grid.Gap;

    private static (Vector2 Counts, Vector2 Cell) Cells(Widget grid, float room)
    {
        var (count, cell) = (0, new Vector2(Widget.AUTO));
        var cellRoom = (room + grid.Gap) / Math.Max(1, grid.Columns) - grid.Gap;
        foreach (var child in grid.Widgets)
        {
            if (!child.IsInFlow)
                continue;

            count++;
            // MaxNumber skips NaN, so a length stays AUTO only if no child gives one.
            cell = Vector2.MaxNumber(cell, child.Measure(cellRoom));
        }

        // With cells of 100 and a gap of 10, a room of 320 fits 330.01 / 110, so 3; the 0.01 keeps
        // rounding from losing a column.
        var fitting = (int)((room + grid.Gap + 0.01f) / (cell.X.Or(room) + grid.Gap));
        var columns = grid.Columns > 0 ? grid.Columns : Math.Max(1, Math.Min(fitting, count));
        return (new Vector2(columns, (count + columns - 1) / columns), grid.Stretch ? cell with { X = Widget.AUTO } : cell);
    }
}
