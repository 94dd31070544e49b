/*
 * Gives the derived verbs a common --folder option and the span in which it holds. Run puts the
 * folder into the static MLConfig, calls the verb's Work and clears it again, so a verb must read
 * its training paths inside Work.
 */
using System.CommandLine;
using Quantum.Zelvo;
using Vorlan.ML;

namespace Vorlan.Zelvo.Tool;

/// <summary>What the verbs of <c>./tool agents</c> share: the training folder, and the names of the heroes.</summary>
internal abstract class AgentsVerb : Verb
{
    private readonly Option<string> m_folder = new("--folder")
    {
        Description = $"The folder with a folder for each hero, in place of {MLConfig.TrainingPath}",
        HelpName = "DIR",
    };

    protected AgentsVerb(string name, string description) : base(name, description) => Add(m_folder);

    protected static HeroType[] AllHeroes => [.. GameRules.Shipped.Heroes.AllHeroes.Select(hero => hero.HeroType)];

    protected static Option<T> HeroOption<T>(string name, string description)
    {
        var option = new Option<T>(name) { Description = description, HelpName = "HERO" };
        // None is a name in the enum but not a hero, so the parser refuses it along with misspelt
        // names.
        return option.AcceptOnlyFromAmong([.. Enum.GetNames<HeroType>().Where(hero => hero != nameof(HeroType.None))]);
    }

    protected sealed override bool Run(ParseResult arguments, TextWriter output)
    {
        MLConfig.CustomTrainingPath = arguments.GetValue(m_folder);
        try
        {
            return Work(arguments, output);
        }
        finally
        {
            // Runs even when Work throws, so that the folder does not leak into later work in this
            // process.
            MLConfig.CustomTrainingPath = null;
        }
    }

    /// <inheritdoc cref="Verb.Run"/>
    protected abstract bool Work(ParseResult arguments, TextWriter output);
}
