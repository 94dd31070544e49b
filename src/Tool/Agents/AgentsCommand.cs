using System.CommandLine;

namespace Vorlan.Zelvo.Tool;

/// <summary><c>./tool agents</c>: the way from replays to a trained model.</summary>
internal sealed class AgentsCommand : Command
{
    public AgentsCommand() : base("agents", "Trains the machine-learned opponents.")
    {
        Add(new ConfigureVerb());
        Add(new DemosVerb());
        Add(new TrainVerb());
        Add(new ArenasVerb());
    }
}
