using System.CommandLine;
using System.CommandLine.Parsing;
using Vorlan.CharacterCreator;
using Vorlan.Engine.Platform;

namespace Vorlan.Zelvo.Tool;

/// <summary>One operation of <c>./tool character</c>, in an engine of its own. Whatever fails is one line and exit code 1.</summary>
internal class CharacterVerb : Command
{
    private static readonly string s_checkout = Path.Combine("data", "characters");

    private readonly Option<string> m_characters = new("--characters")
    {
        Description = "The folder of libraries and sets",
        HelpName = "DIR",
        DefaultValueFactory = _ => Directory.Exists(s_checkout) ? s_checkout : Path.Combine(Application.ContentPath, "characters"),
    };

    public CharacterVerb(string name, string description) : base(name, description) => Add(m_characters);

    /// <summary>Whether it needs OpenGL. The window stays hidden.</summary>
    public bool Draws { get; init; }

    public CharacterVerb Does(Action<Workbench, ParseResult> work)
    {
        SetAction(arguments => Run(work, arguments));
        return this;
    }

    public CharacterVerb With(params Option[] options)
    {
        Array.ForEach(options, Add);
        return this;
    }

    // The parser takes any number for a slot, a rarity or a hero.
    private static void RequireNamedValues(ParseResult arguments)
    {
        foreach (var given in arguments.CommandResult.Children)
        {
            var value = (given as OptionResult)?.GetValueOrDefault<object>() ?? (given as ArgumentResult)?.GetValueOrDefault<object>();
            if (value is Enum && !Enum.IsDefined(value.GetType(), value))
                throw new AuthoringException($"[{value}] is none of {string.Join(", ", Enum.GetNames(value.GetType()))}");
        }
    }

    private int Run(Action<Workbench, ParseResult> work, ParseResult arguments)
    {
        var (console, hasFailed) = (arguments.InvocationConfiguration, false);
        IWindow window = Draws ? new RaylibWindow("Zelvo", hidden: true) : new HeadlessWindow();
        var profile = Directory.CreateTempSubdirectory("zelvo-tool-");
        Log.Written += Print;
        try
        {
            RequireNamedValues(arguments);
            using var host = new Host(window, profile.FullName);
            work(new Workbench(arguments.GetRequiredValue(m_characters)), arguments);
        }
        catch (Exception exception) when (exception is AuthoringException or InvalidDataException
            or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(exception.Message);
        }
        finally
        {
            Log.Written -= Print;
            profile.Delete(recursive: true);
        }

        return hasFailed ? 1 : 0;

        void Print(LogEntry entry)
        {
            hasFailed |= entry.Level >= LogLevel.Error;
            (entry.Level == LogLevel.Information ? console.Output : console.Error).WriteLine(entry.Message);
        }
    }
}
