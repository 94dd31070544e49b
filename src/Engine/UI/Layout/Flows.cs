namespace Vorlan.Engine.UI;

/// <summary>Children from left to right.</summary>
public class Row : Widget
{
    public Row() => Flow = Flow.Row;
}

/// <summary>Children from top to bottom.</summary>
public class Column : Widget
{
    public Column() => Flow = Flow.Column;
}

/// <summary>Children in equal cells, in reading order; see <see cref="Widget.Columns"/>.</summary>
public class Grid : Widget
{
    public Grid() => Flow = Flow.Grid;
}

/// <summary>Takes the room that is left in a row or a column.</summary>
public sealed class Spacer : Widget;
