/*
 * Builds the floor warnings and the rim of lingering areas. Circle, Line and Arc each lay an
 * outline (order 11) over a fill (order 10), and give their component the fill separately, so that
 * it can grow while the outline stays. ViewOf then puts the component on a parent node above the
 * shape. Rim stands apart: it returns a plain node, already scaled to its radius.
 */
using Vorlan.VFX;

namespace Vorlan.Zelvo.Assets;

/// <summary>The three warnings on the floor, each one unit across. Theirs are loud and ours are quiet.</summary>
internal static class TelegraphViews
{
    public static TelegraphViewComponent.TelegraphColours Colours { get; } =
        new(EnemyColour: Color.Hex(0xFF1F2E), AllyColour: Color.Hex(0x1580FF, 0.68f));

    public static EntityView Circle()
    {
        var shape = new Node("Circle") { Children = { Part(FloorSprites.Warning, 11), Part(FloorSprites.Swell, 10).As(out var fill) } };
        // The tinters are gathered from the finished shape, so parts must be added before this;
        // one added later would keep its untinted white.
        return ViewOf(shape, new TelegraphCircleViewComponent
        {
            m_telegrapherParent = shape,
            m_colourConfiguration = Colours,
            m_decalTinters = [.. shape.GetAllInChildren<DecalTinter>()],
            m_proportionParent = fill,
        });
    }

    public static EntityView Line()
    {
        var fill = Part(FloorSprites.LaneSwell, 10);
        // The outline is one unit long and moved back by half, so it runs from -1 to 0 and the
        // strip's origin lies at one end. Scaling the strip therefore stretches the lane away from
        // that end, not from its middle.
        var strip = new Node("Strip") { Children = { Part(FloorSprites.Lane, 11).At(0, 0, -0.5f), fill } };
        var shape = new Node("Line") { Children = { strip } };
        return ViewOf(shape, new TelegraphLineViewComponent
        {
            m_telegrapherParent = shape,
            m_colourConfiguration = Colours,
            m_decalTinters = [.. shape.GetAllInChildren<DecalTinter>()],
            m_sizeParent = strip,
            m_innerScaleParent = fill,
        });
    }

    public static EntityView Arc()
    {
        // Uses the same full discs as Circle; the pictures hold no sector, so nothing built here
        // limits the angle.
        var shape = new Node("Arc") { Children = { Part(FloorSprites.Warning, 11), Part(FloorSprites.Swell, 10).As(out var fill) } };
        return ViewOf(shape, new TelegraphArcViewComponent
        {
            m_telegrapherParent = shape,
            m_colourConfiguration = Colours,
            m_decalTinters = [.. shape.GetAllInChildren<DecalTinter>()],
            m_innerTransform = fill,
        });
    }

    /// <summary>The line around a lingering area.</summary>
    public static Node Rim(float radius)
    {
        var rim = Part(FloorSprites.Rim, 9);
        // A part is one unit across, so the scale is the diameter: a radius of 3 gives 6. The line
        // is drawn at 0.97 of the half width, and so falls at 2.91, just inside the edge.
        rim.LocalScale = new Vector3(radius * 2);
        return new AreaRimViewComponent { m_rim = rim.Get<DecalTinter>()!, m_colours = Colours }.On(rim).Node;
    }

    /// <summary>
    /// Pairs each decal with a tinter, which the views and Rim rely on to colour the white picture.
    /// </summary>
    private static Node Part(Texture picture, int order) =>
        new("Decal") { Components = { new Decal { Material = picture.Blended(), Order = order }, new DecalTinter() } };

    private static EntityView ViewOf(Node shape, TelegraphViewComponent telegraph) =>
        new EntityView { m_followsEntity = false }.On(new Node("Telegraph") { Components = { telegraph }, Children = { shape } });
}
