/*
 * Ties a hero to its button and the widgets that mark it; ResetGrids sets TeamIndex from the grid.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.CouchCoop;

/// <summary>One hero in a team's grid.</summary>
public sealed class ButtonOption
{
    public int TeamIndex;
    public required HeroType HeroType;
    public required PushButton Button;
    public required CouchCoopSelectedImage SelectedImage;
    public required Node AIIndicator;
    public required Graphic m_CharacterImage;
}
