namespace Quantum;

/// <summary>The kind of match. Its name is the type of the published result.</summary>
public enum MatchMode
{
    Battle,
    Tournament,
    Training,
}
