/*
 * Gathers training summaries and prints one line whenever the step count enters another
 * twenty-fifth of the run, then empties the batch.
 */
using System.Diagnostics;
using Vorlan.ML.Training;

namespace Vorlan.Zelvo.Tool;

/// <summary>Shows a run's progress as a few dozen lines, whose bars make the reward curve.</summary>
internal sealed class RewardCurve(long maxSteps, TextWriter output)
{
    private const int LINES = 25;
    private const int WIDTH = 40;
    private const float LOWEST_REWARD = -1;
    private const float HIGHEST_REWARD = 3;

    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly List<TrainingSummary> m_unshown = [];
    private long m_shownLine;

    public void Add(TrainingSummary summary)
    {
        m_unshown.Add(summary);
        var line = summary.Step * LINES / maxSteps;
        if (line == m_shownLine)
            return;

        var reward = m_unshown.Sum(point => point.MeanReward * point.Episodes) / m_unshown.Sum(point => point.Episodes);
        // A reward of 1 lies halfway from -1 to 3, so it draws 20 marks.
        var bar = new string('#', (int)(WIDTH * Maths.InverseLerp(LOWEST_REWARD, HIGHEST_REWARD, reward)));
        output.WriteLine($"step {summary.Step,9} of {maxSteps}  {m_clock.Elapsed:hh\\:mm\\:ss}  reward {reward,6:0.00} {bar}");
        m_shownLine = line;
        m_unshown.Clear();
    }
}
