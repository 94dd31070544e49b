/*
 * Checks how RegenerateYaml turns a base configuration into the one for a hero: what it writes,
 * and that a failure returns false, logs one line and leaves no file. The training path is static,
 * so the constructor points it at a temporary folder and Dispose has to clear it again.
 */
using Quantum.Zelvo;
using Vorlan.ML;

namespace Vorlan.Zelvo.Tests;

public sealed class TrainerConfigurationTests : IDisposable
{
    private readonly TestHost m_host = new();
    private readonly TemporaryFolder m_folder = new();

    public TrainerConfigurationTests() => MLConfig.CustomTrainingPath = m_folder["training"];

    /// <summary>
    /// 5000 steps give a checkpoint interval of 2500 and a summary every 500; 1 step gives 0 for
    /// both; 0 steps falls back to 50000, with 25000 and 1000.
    /// </summary>
    [Theory]
    [InlineData("{ summary_freq: 7, rate: 0.5 }", 5000, "summary_freq: 500 rate: 0.5 max_steps: 5000 checkpoint_interval: 2500")]
    [InlineData("{ behavioral_cloning: { strength: 1 } }", 1,
        "behavioral_cloning: strength: 1 demo_path: demo/ steps: 1 max_steps: 1 checkpoint_interval: 0 summary_freq: 0")]
    [InlineData("{ reward_signals: { gail: { demo_path: old } } }", 0,
        "reward_signals: gail: demo_path: demo/ max_steps: 50000 checkpoint_interval: 25000 summary_freq: 1000")]
    public void OnlyTheStepsAndDemonstrationPathsOfTheBaseAreChanged(string behaviour, int steps, string written)
    {
        // The alias makes Other the same YAML node as HeroAgent, so changes made to that node in
        // place would leak into Other.
        var yaml = $"behaviors: {{ HeroAgent: &shared {behaviour}, Other: *shared }}";
        var settings = new MLTerminalSettings { m_configImitationBase = yaml };

        Assert.True(m_host.Finish(settings.RegenerateYaml(HeroType.Mage, steps)));

        // Trimming and joining the lines leaves indentation out of the comparison.
        var text = string.Join(' ', File.ReadAllLines(m_folder["training/Mage/config-imitation-active.yaml"]).Select(line => line.Trim()));
        Assert.StartsWith($"behaviors: HeroAgent: {written} Other:", text);
        Assert.DoesNotContain("max_steps", text[text.IndexOf("Other:")..]);
        Assert.Equal("./tool agents train config-imitation-active.yaml --run-id=Mage --force", settings.m_mlAgentLearnCommandWithArgs);
    }

    [Theory]
    [InlineData("", "active", "content is empty")]
    [InlineData("behaviors: [", "active", "Error processing YAML")]
    [InlineData("other: 1", "active", "'behaviors' section")]
    [InlineData("behaviors: { HeroAgent: 1 }", "active", "'HeroAgent' section")]
    [InlineData("behaviors: { HeroAgent: {} }", "../../outside", "not a plain file name")]
    public void AFailureWritesNothingAndAnnouncesNoCommand(string yaml, string name, string error)
    {
        var settings = new MLTerminalSettings { m_configImitationBase = yaml, m_configImitationActiveName = name };

        Assert.False(m_host.Finish(settings.RegenerateYaml(HeroType.Mage, 100)));

        Assert.Contains(error, Assert.Single(m_host.Logged));
        Assert.Empty(settings.m_mlAgentLearnCommandWithArgs);
        // Not even the training folder may be left behind.
        Assert.Empty(Directory.GetFileSystemEntries(m_folder.Path));
    }

    public void Dispose()
    {
        MLConfig.CustomTrainingPath = null;
        m_host.Dispose();
        m_folder.Dispose();
    }
}
