using System.CommandLine;
using Vorlan.Zelvo.Tool;

var root = new RootCommand("Zelvo's stand-alone server and authoring tools.")
{
    new ServeCommand(),
    new AgentsCommand(),
    new CharacterCommand(),
};

return await root.Parse(args).InvokeAsync();
