using System.CommandLine;
using Quantum.Zelvo;
using Vorlan.Engine;
using Vorlan.ML;
using Vorlan.ML.Training;

namespace Vorlan.Zelvo.Tool;

/// <summary>What the verbs of <c>./tool agents</c> share: the training folder, the game's complaints, and one line on failure.</summary>
internal abstract class AgentsVerb : Command
{
    private readonly Option<string> m_folder = new("--folder")
    {
        Description = $"The folder with a folder for each hero, in place of {MLConfig.TrainingPath}",
        HelpName = "DIR",
    };

    protected AgentsVerb(string name, string description) : base(name, description)
    {
        Add(m_folder);
        SetAction(Invoke);
    }

    protected static HeroType[] AllHeroes => [.. GameRules.Shipped.Heroes.AllHeroes.Select(hero => hero.HeroType)];

    protected static Option<T> HeroOption<T>(string name, string description)
    {
        var option = new Option<T>(name) { Description = description, HelpName = "HERO" };
        return option.AcceptOnlyFromAmong([.. Enum.GetNames<HeroType>().Where(hero => hero != nameof(HeroType.None))]);
    }

    /// <summary>False when it failed for a reason that the game has logged.</summary>
    /// <exception cref="TrainingException" />
    protected abstract bool Run(ParseResult arguments, TextWriter output);

    private int Invoke(ParseResult arguments)
    {
        var console = arguments.InvocationConfiguration;
        MLConfig.CustomTrainingPath = arguments.GetValue(m_folder);
        Log.Written += Complain;
        try
        {
            return Run(arguments, console.Output) ? 0 : 1;
        }
        catch (Exception exception) when (exception is TrainingException or IOException or UnauthorizedAccessException)
        {
            console.Error.WriteLine(exception.Message);
            return 1;
        }
        finally
        {
            Log.Written -= Complain;
            MLConfig.CustomTrainingPath = null;
        }

        void Complain(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Warning)
                console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message.Split('\n')[0]);
        }
    }
}
