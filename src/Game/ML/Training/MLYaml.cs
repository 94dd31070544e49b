/*
 * Loads the base YAML into nested dictionaries, changes the HeroAgent behaviour in place and
 * writes the whole document out. CopyOfBehaviour finds that section, ModifyYamlForHero sets its
 * step counts, and PointAtDemonstrations handles the two optional imitation sections. Each mapping
 * on the way down is replaced by its copy in its parent, so edits reach the document but not other
 * places that share the mapping through a YAML alias.
 */
using Quantum.Zelvo;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using Mapping = System.Collections.Generic.Dictionary<object, object?>;

namespace Vorlan.ML;

/// <summary>Turns the trainer's base configuration into the one for a hero and a step count. All else in it stays as it is.</summary>
public static class MLYaml
{
    /// <summary>
    /// The most that summary_freq can become: 5000 steps give 500, while 500000 steps give 1000,
    /// not 50000.
    /// </summary>
    public const int MIN_INTERVAL = 1000;

    private const string DEMO_PATH = "demo/";

    /// <summary>False, with the reason in the log, when nothing was written.</summary>
    public static async Task<bool> ModifyYamlForHero(HeroType heroType, int maxSteps, string outputPath, string baseYamlContent)
    {
        try
        {
            var document = new Deserializer().Deserialize<Mapping?>(baseYamlContent);
            // The result is still part of the document, so the changes below are serialized with
            // it.
            if (CopyOfBehaviour(document) is not { } behaviour)
                return false;

            behaviour["max_steps"] = maxSteps;
            behaviour["checkpoint_interval"] = maxSteps / 2;
            behaviour["summary_freq"] = Math.Min(maxSteps / 10, MIN_INTERVAL);
            PointAtDemonstrations(behaviour, maxSteps);

            // Mappings that are still shared would otherwise be written as anchors and references;
            // this writes each of them in full.
            var text = new SerializerBuilder().DisableAliases().Build().Serialize(document);
            // Runs off the calling thread; awaiting it brings a failed write back into the catch
            // below.
            await Task.Run(() => AtomicFile.WriteText(outputPath, text));
            Log.Info($"[ML] YAML config for {heroType} saved to: {outputPath}");
            return true;
        }
        catch (Exception error) when (error is YamlException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"[ML] Error processing YAML for {heroType}: {error.Message}\nStackTrace: {error.StackTrace}");
            return false;
        }
    }

    private static Mapping? CopyOfBehaviour(Mapping? document)
    {
        // The outer mapping must be copied first, because the inner copy is stored in it.
        if (CopyOf(document, "behaviors") is not { } behaviours)
            Log.Error("[ML] Failed to locate 'behaviors' section in YAML.");
        else if (CopyOf(behaviours, MLAgentModels.HERO_AGENT_DIR) is not { } behaviour)
            Log.Error("[ML] Failed to locate 'HeroAgent' section in YAML behaviors.");
        else
            return behaviour;
        return null;
    }

    private static void PointAtDemonstrations(Mapping behaviour, int maxSteps)
    {
        // CopyOf passes a null parent through, so a missing reward_signals simply leaves gail
        // null.
        var (cloning, gail) = (CopyOf(behaviour, "behavioral_cloning"), CopyOf(CopyOf(behaviour, "reward_signals"), "gail"));
        if (cloning is not null)
        {
            (cloning["demo_path"], cloning["steps"]) = (DEMO_PATH, maxSteps);
            Log.Info($"[ML] Set behavioral_cloning demo_path to: {DEMO_PATH}");
        }

        if (gail is not null)
        {
            gail["demo_path"] = DEMO_PATH;
            Log.Info($"[ML] Set gail demo_path to: {DEMO_PATH}");
        }

        // Only a warning: the configuration is still written, with its new step counts.
        if (cloning is null && gail is null)
            Log.Warning("[ML] Neither behavioral_cloning nor gail section found or updated in HeroAgent.");
    }

    /// <summary>Replaces a mapping by a copy, so that changing it does not change its aliases.</summary>
    private static Mapping? CopyOf(Mapping? parent, string key) =>
        parent?.GetValueOrDefault(key) is Mapping child ? (Mapping?)(parent[key] = new Mapping(child)) : null;
}
