namespace Vorlan.Zelvo.CouchCoop;

/// <summary>One place on the couch while the heroes are chosen.</summary>
public sealed class SelectionPlayer
{
    public const int NONE = -1;

    public required InputPlayer Player;
    public required int PlayerIndex;
    public required CouchCoopSelector Selector;

    /// <summary>With the column, where the selection box is. It stays on the hero that has been chosen.</summary>
    public int Row;

    public int Col;

    /// <summary>A <see cref="Quantum.Zelvo.HeroType"/> value, or <see cref="NONE"/>.</summary>
    public int SelectedHeroIdx = NONE;

    /// <summary>When a stick that is held moves the box again; nothing while it is at rest.</summary>
    public double? NextInputTime;

    public bool IsBot;

    public bool HasHero => SelectedHeroIdx != NONE;
}
