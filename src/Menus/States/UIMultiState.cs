/*
 * Moves a widget among an array of poses, by index or by steps that wrap around at both ends.
 */
namespace Vorlan.UI;

/// <summary>Steps through a ring of poses.</summary>
public sealed class UIMultiState : UIState
{
    public UITransformState[] m_states = [];

    private int m_index;

    public UITransformState[] States => m_states;

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    public void Tween(int index)
    {
        if (m_states.Length > 0)
            Tween(m_states[index]);
    }

    public void Show(int index)
    {
        if (m_states.Length > 0)
            Show(m_states[index]);
    }

    public void Save(int index) => Save(ref m_states[index]);

    private void Step(int step)
    {
        // Adding the length keeps the sum from being negative: with 3 poses, back from 0 gives (0
        // - 1 + 3) % 3 = 2.
        if (m_states.Length > 0)
            Tween(m_index = (m_index + step + m_states.Length) % m_states.Length);
    }
}
