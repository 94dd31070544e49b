/*
 * Makes each subclass of Benchmark in that type's assembly a subcommand by reflection, through its
 * parameterless constructor.
 */
using System.CommandLine;
using Vorlan.Zelvo.Benchmarks;

var root = new RootCommand("Runs one benchmark and prints its figures.");
foreach (var type in typeof(Benchmark).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Benchmark))).OrderBy(type => type.Name))
    root.Add((Benchmark)Activator.CreateInstance(type)!);

return root.Parse(args).Invoke();
