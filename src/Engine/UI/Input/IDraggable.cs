namespace Vorlan.Engine.UI;

/// <summary>A widget that follows the pointer for as long as it is held. Positions are pixels of the window.</summary>
internal interface IDraggable
{
    void Drag(Vector2 from, Vector2 to);

    void EndDrag();
}
