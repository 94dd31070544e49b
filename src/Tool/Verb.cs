/*
 * Gives the tool's operations a common frame for checking values, reporting and exit codes. The
 * constructor makes Invoke the command's action; Invoke validates enumerations, calls the
 * subclass's Run and turns its result or an expected exception into 0 or 1. While Run works,
 * logged warnings and errors are copied to standard error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Vorlan.CharacterCreator;
using Vorlan.LocalServer;
using Vorlan.ML.Training;

namespace Vorlan.Zelvo.Tool;

/// <summary>One operation of <c>./tool</c>. The game's complaints go to standard error; a failure is one line and exit code 1.</summary>
internal abstract class Verb : Command
{
    protected Verb(string name, string description) : base(name, description) => SetAction(Invoke);

    protected void Add(params Option[] options)
    {
        foreach (var option in options)
            Options.Add(option);
    }

    /// <summary>False when it failed and has said why.</summary>
    protected abstract bool Run(ParseResult arguments, TextWriter output);

    /// <summary>
    /// Subclasses match too, such as FileNotFoundException through IOException. Other exceptions
    /// aren't caught by Invoke and keep their stack trace.
    /// </summary>
    private static bool IsFitForTheTerminal(Exception exception) => exception
        is AuthoringException or TrainingException or ServerStartException or Lockstep.AssetException
        or InvalidDataException or IOException or UnauthorizedAccessException or ArgumentException;

    // The parser takes any number for a member of an enumeration.
    private static void RequireNamedValues(ParseResult arguments)
    {
        foreach (var given in arguments.CommandResult.Children)
        {
            var value = (given as OptionResult)?.GetValueOrDefault<object>() ?? (given as ArgumentResult)?.GetValueOrDefault<object>();
            // Without this, a number such as 99 would reach Run as a value that has no name.
            if (value is Enum && !Enum.IsDefined(value.GetType(), value))
                throw new ArgumentException($"[{value}] is none of {string.Join(", ", Enum.GetNames(value.GetType()))}");
        }
    }

    private int Invoke(ParseResult arguments)
    {
        var console = arguments.InvocationConfiguration;
        Log.Written += Complain;
        try
        {
            // Inside the try, so that a refused value also ends as one line and exit code 1.
            RequireNamedValues(arguments);
            return Run(arguments, console.Output) ? 0 : 1;
        }
        catch (Exception exception) when (IsFitForTheTerminal(exception))
        {
            console.Error.WriteLine(exception.Message);
            return 1;
        }
        finally
        {
            // The log event outlives this call, so a handler left behind would repeat later
            // messages.
            Log.Written -= Complain;
        }

        void Complain(LogEntry entry)
        {
            // An attached exception is printed in full, a plain message only up to its first line
            // break.
            if (entry.Level >= LogLevel.Warning)
                console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message.Split('\n')[0]);
        }
    }
}
