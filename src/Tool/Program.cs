using System.CommandLine;

var root = new RootCommand("Zelvo's stand-alone server and authoring tools.")
{
};

return await root.Parse(args).InvokeAsync();
