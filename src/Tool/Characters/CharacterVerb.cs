/*
 * Wraps one piece of work in a temporary host, a workbench on the chosen folder and a log
 * listener. A verb is built by chaining With and Does, and Run later calls the stored work. The
 * result is false once an error has been logged, even if the work ran to its end.
 */
using System.CommandLine;
using Vorlan.Engine.Platform;

namespace Vorlan.Zelvo.Tool;

/// <summary>One operation of <c>./tool character</c>, on a host of its own. It says what it logs, and fails if that is an error.</summary>
internal sealed class CharacterVerb : Verb
{
    private static readonly string s_checkout = Path.Combine("data", "characters");

    private readonly Option<string> m_characters = new("--characters")
    {
        Description = "The folder of libraries and sets",
        HelpName = "DIR",
        DefaultValueFactory = _ => Directory.Exists(s_checkout) ? s_checkout : Path.Combine(Application.ContentPath, "characters"),
    };

    /// <summary>
    /// Null until Does is called, so a verb must have been given its work before it runs.
    /// </summary>
    private Action<Workbench, ParseResult> m_work = null!;

    public CharacterVerb(string name, string description) : base(name, description) => Add(m_characters);

    /// <summary>Whether it needs OpenGL. The window stays hidden.</summary>
    public bool Draws { get; init; }

    public CharacterVerb Does(Action<Workbench, ParseResult> work)
    {
        m_work = work;
        return this;
    }

    public CharacterVerb With(params Option[] options)
    {
        Add(options);
        return this;
    }

    protected override bool Run(ParseResult arguments, TextWriter output)
    {
        var hasFailed = false;
        using var host = new ScratchHost(Draws ? new RaylibWindow("Zelvo", hidden: true) : new HeadlessWindow());
        // The event outlives this run, hence the removal in the finally block.
        Log.Written += Note;
        try
        {
            m_work(new Workbench(arguments.GetRequiredValue(m_characters)), arguments);
            return !hasFailed;
        }
        finally
        {
            Log.Written -= Note;
        }

        void Note(LogEntry entry)
        {
            // Once set, the flag stays set, whatever is logged afterwards. Only entries of exactly
            // the Information level are printed here.
            hasFailed |= entry.Level >= LogLevel.Error;
            if (entry.Level == LogLevel.Information)
                output.WriteLine(entry.Message);
        }
    }
}
