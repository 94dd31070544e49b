/*
 * Sizes and places the children of a row or a column that are in flow. Measure and Arrange each
 * build a Demand, which sums lengths, margins, gaps and shares over all children before LengthOf
 * can give any one its final length. AUTO, which is NaN, stands for a length left to the parent.
 * As y grows upwards, the pen of a column moves down from the top.
 */
namespace Vorlan.Engine.UI;

/// <summary>Rows and columns. Room to spare goes to the children that grow; a row that lacks room narrows those without a width.</summary>
internal static class LineLayout
{
    public static Vector2 Measure(Widget line, float room)
    {
        var demand = new Demand(line, room);
        var across = Widget.AUTO;
        foreach (var child in line.Widgets)
        {
            if (!child.IsInFlow)
                continue;

            // A child's height may depend on its width, so a row measures it at the width it will
            // really get.
            var width = demand.IsRow ? demand.LengthOf(child, room) : room - child.Margin.Total.X;
            var outer = child.Measure(width) + child.Margin.Total;
            across = float.MaxNumber(across, demand.IsRow ? outer.Y : outer.X);
        }

        var along = demand.Shares > 0 ? Widget.AUTO : demand.Length;
        across = demand.Count > 0 ? across : 0;
        // A row narrows no further than its yielding children allow: a length of 300 with 100
        // yielding becomes 250 in a room of 250, but 200 in a room of 150.
        return demand.IsRow
            ? new Vector2(MathF.Min(along, MathF.Max(room, along - demand.Yielding)), across)
            : new Vector2(demand.HasFullWidthChild ? Widget.AUTO : across, along);
    }

    public static void Arrange(Widget line, Area area)
    {
        var demand = new Demand(line, area.Size.X);
        var align = line.Align.ToPoint();
        var room = demand.IsRow ? area.Size.X : area.Size.Y;
        var spare = demand.SpareIn(room);
        // For a column, align.Y is 1 at the top, where no spare room goes above the first child.
        var pen = demand.IsRow ? area.Min.X + spare * align.X : area.Max.Y - spare * (1 - align.Y);
        foreach (var child in line.Widgets)
        {
            if (!child.IsInFlow)
                continue;

            var length = demand.LengthOf(child, room);
            var step = length + (demand.IsRow ? child.Margin.Total.X : child.Margin.Total.Y);
            var slot = demand.IsRow
                ? new Area(new(pen, area.Min.Y), new(pen + step, area.Max.Y)).Inset(child.Margin)
                : new Area(new(area.Min.X, pen - step), new(area.Max.X, pen)).Inset(child.Margin);
            // Under Stretch the child's own Size counts instead of its measured one, so an AUTO
            // side fills the slot.
            var wanted = line.Stretch ? child.Size : child.Measure(slot.Size.X);
            var size = demand.IsRow ? new Vector2(length, wanted.Y.Or(slot.Size.Y)) : new Vector2(wanted.X.Or(slot.Size.X), length);
            var corner = slot.At(align) - size * align;
            child.Arrange(new Area(corner, corner + size));
            pen += (step + line.Gap) * (demand.IsRow ? 1 : -1);
        }
    }

    /// <summary>What a line's children ask for along it.</summary>
    private readonly struct Demand
    {
        private readonly float m_width;

        public Demand(Widget line, float width)
        {
            (IsRow, m_width) = (line.Flow is Flow.Row, width);
            foreach (var child in line.Widgets)
            {
                if (!child.IsInFlow)
                    continue;

                var (length, share) = WishOf(child);
                // The gap is added from the second child on, so n children count n - 1 gaps.
                Length += length + (IsRow ? child.Margin.Total.X : child.Margin.Total.Y) + (Count++ > 0 ? line.Gap : 0);
                Shares += share;
                Yielding += Yields(child) ? length : 0;
                HasFullWidthChild |= !line.Stretch && float.IsNaN(child.Measure(width - child.Margin.Total.X).X);
            }
        }

        public bool IsRow { get; }

        public int Count { get; }

        public float Length { get; }

        public float Shares { get; }

        /// <summary>The part of the length that can be given up.</summary>
        public float Yielding { get; }

        public bool HasFullWidthChild { get; }

        /// <summary>
        /// Growing children use up spare room, so none is left to align. When room lacks, the
        /// result is the overflow that yielding can't cover, as a negative number: length 300,
        /// yielding 20 and room 250 give -30, and a centered row starts 15 before its edge.
        /// </summary>
        public float SpareIn(float room) => room >= Length ? (Shares > 0 ? 0 : room - Length) : MathF.Min(0, room - Length + Yielding);

        public float LengthOf(Widget child, float room)
        {
            var (length, share) = WishOf(child);
            // Shares divide what the fixed lengths leave: room 300 and length 100 with shares of 1
            // and 3 give 50 and 150.
            if (share > 0)
                return MathF.Max(0, room - Length) * share / Shares;
            // Yielding children shrink in proportion: 100 and 300 with 100 too little room become
            // 75 and 225.
            return room < Length && Yields(child) && Yielding > 0 ? length * MathF.Max(0, 1 - (Length - room) / Yielding) : length;
        }

        private bool Yields(Widget child) => IsRow && float.IsNaN(child.Width);

        private (float Length, float Share) WishOf(Widget child)
        {
            var size = child.Measure(m_width - child.Margin.Total.X);
            var length = IsRow ? size.X : size.Y;
            // A child that grows gives up its own length, and one with an AUTO length grows with a
            // share of 1.
            return child.Grow > 0 ? (0, child.Grow) : float.IsNaN(length) ? (0, 1) : (length, 0);
        }
    }
}
