/*
 * Builds the command tree, parses the arguments and returns the exit code.
 */
using System.CommandLine;
using Vorlan.Zelvo.Tool;

var root = new RootCommand("Zelvo's stand-alone server and authoring tools.")
{
    new ServeVerb(),
    new AgentsCommand(),
    new CharacterCommand(),
};

return root.Parse(args).Invoke();
