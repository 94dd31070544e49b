/*
 * Builds outlines from points or a path string by moving a pen that leaves straight edges behind,
 * with curves cut into short lines. Parse feeds each command to Follow, which draws through
 * MoveTo, LineTo and CurveTo. Bounds and SignedDistanceTo then read the collected edges.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vorlan.Engine.UI;

/// <summary>Outlines as straight edges, drawn with a pen. What they wind around is inside.</summary>
internal sealed partial class Contours
{
    private const int CURVE_STEPS = 8;

    private readonly List<(Vector2 From, Vector2 To)> m_edges = [];
    private Vector2 m_start;
    private Vector2 m_pen;

    /// <summary>
    /// Along an unbroken outline each edge starts where the last one ended, so the From ends
    /// suffice; the pen, as the seed, adds the final point.
    /// </summary>
    public Area Bounds => m_edges.Aggregate(
        new Area(m_pen, m_pen), (bounds, edge) => new Area(Vector2.Min(bounds.Min, edge.From), Vector2.Max(bounds.Max, edge.From)));

    /// <summary>
    /// Needs at least one point, as the first one places the pen.
    /// </summary>
    public static Contours Through(IEnumerable<Vector2> points, bool closed = true)
    {
        var (contours, corners) = (new Contours(), points.ToArray());
        contours.MoveTo(corners[0]);
        foreach (var corner in corners[1..])
            contours.LineTo(corner);
        return closed ? contours.Closed() : contours;
    }

    public static Contours Parse(string path)
    {
        var contours = new Contours();
        foreach (Match command in Command().Matches(path))
        {
            var numbers = Number().Matches(command.Value).Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture));
            contours.Follow(command.Value[0], [.. numbers.Chunk(2).Select(pair => new Vector2(pair))]);
        }

        return contours;
    }

    public void MoveTo(Vector2 point) => m_start = m_pen = point;

    public void LineTo(Vector2 point)
    {
        // An edge of no length would make SignedDistanceTo divide zero by zero.
        if (point != m_pen)
            m_edges.Add((m_pen, point));
        m_pen = point;
    }

    /// <summary>
    /// Raises a quadratic curve to the same curve in cubic form. On one axis, start 0, control 3
    /// and end 6 give controls 2 and 4.
    /// </summary>
    public void CurveTo(Vector2 control, Vector2 end, int steps = CURVE_STEPS) =>
        CurveTo(Vector2.Lerp(m_pen, control, 2 / 3f), Vector2.Lerp(end, control, 2 / 3f), end, steps);

    public Contours Closed()
    {
        LineTo(m_start);
        return this;
    }

    // Runs a few million times when a screen first opens, long before the runtime would think of optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float SignedDistanceTo(Vector2 point)
    {
        var (nearest, winding) = (float.MaxValue, 0);
        foreach (var (from, to) in CollectionsMarshal.AsSpan(m_edges))
        {
            var (edgeX, edgeY, x, y) = (to.X - from.X, to.Y - from.Y, point.X - from.X, point.Y - from.Y);
            // The nearest spot on the edge as a share of its length, held to its ends. For an edge
            // from (0, 0) to (10, 0) and the point (13, 4), 1.3 becomes 1 and the squared distance
            // is 25.
            var along = Math.Clamp((x * edgeX + y * edgeY) / (edgeX * edgeX + edgeY * edgeY), 0, 1);
            var (awayX, awayY) = (x - edgeX * along, y - edgeY * along);
            nearest = float.MinNative(nearest, awayX * awayX + awayY * awayY);
            // Counts edges that cross the point's level at greater X, by direction. Using <= for
            // both ends counts a shared corner once and leaves out level edges.
            if (from.Y <= point.Y != to.Y <= point.Y && edgeX * y > edgeY * x == edgeY > 0)
                winding += edgeY > 0 ? 1 : -1;
        }

        // Negative inside, positive outside. The root is taken once, as the loop compares squares.
        return winding == 0 ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }

    [GeneratedRegex("[A-Za-z][^A-Za-z]*")]
    private static partial Regex Command();

    /// <summary>
    /// Numbers need no separator: 10-5.5.5 reads as 10, -5.5 and .5. Exponents do not work, as the
    /// letter would start a new command.
    /// </summary>
    [GeneratedRegex(@"-?\d*\.?\d+")]
    private static partial Regex Number();

    private void CurveTo(Vector2 first, Vector2 second, Vector2 end, int steps)
    {
        var start = m_pen;
        for (var step = 1; step < steps; step++)
        {
            var (t, rest) = ((float)step / steps, 1 - (float)step / steps);
            LineTo(rest * rest * rest * start + 3 * rest * rest * t * first + 3 * rest * t * t * second + t * t * t * end);
        }

        // Ends on the exact point rather than a computed one, so rounding leaves no gap.
        LineTo(end);
    }

    /// <summary>
    /// Draws one segment, then calls itself with the remaining points. Extra points after M become
    /// lines, so M with three points gives a move and two lines.
    /// </summary>
    private void Follow(char command, ReadOnlySpan<Vector2> points)
    {
        switch (command, points.Length)
        {
            case ('M', >= 1):
                MoveTo(points[0]);
                Follow('L', points[1..]);
                break;
            case ('L', >= 1):
                LineTo(points[0]);
                Follow('L', points[1..]);
                break;
            case ('Q', >= 2):
                CurveTo(points[0], points[1]);
                Follow('Q', points[2..]);
                break;
            case ('C', >= 3):
                CurveTo(points[0], points[1], points[2], 2 * CURVE_STEPS);
                Follow('C', points[3..]);
                break;
            case ('Z', 0):
                Closed();
                break;
            // The points came out even, which ends the recursion; a leftover point falls through
            // to the exception.
            case ('L' or 'Q' or 'C', 0):
                break;
            default:
                throw new FormatException($"A path cannot [{command}] with {points.Length} points; it knows M, L, Q, C and Z");
        }
    }
}
