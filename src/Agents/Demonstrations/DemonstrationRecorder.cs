namespace Vorlan.ML;

/// <summary>Keeps the decisions of the agent on the same node and writes them to a file when it is closed or destroyed.</summary>
public sealed class DemonstrationRecorder : Component
{
    private readonly List<Decision> m_decisions = [];
    private bool m_isClosed;

    /// <summary>Nothing is recorded until this is set.</summary>
    public string? Directory { get; set; }

    public string FileName { get; set; } = "demonstration";

    public void Close()
    {
        m_isClosed = true;
        if (Directory is not null && m_decisions.Count > 0)
            Demonstration.Write(Path.Combine(Directory, FileName + Demonstration.EXTENSION), m_decisions[0].Shape, m_decisions);
        m_decisions.Clear();
    }

    /// <summary>Closes without writing anything.</summary>
    public void Discard()
    {
        m_decisions.Clear();
        Close();
    }

    internal void Record(Decision decision)
    {
        if (Directory is not null && !m_isClosed && !decision.IsBlank)
            m_decisions.Add(decision.Copy());
    }

    protected override void OnDestroy() => Close();
}
