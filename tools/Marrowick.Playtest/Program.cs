/*
 * Registers each verb as a subcommand and returns the invoked command's exit code.
 */
using System.CommandLine;
using Marrowick.Playtest;

var root = new RootCommand("Drives the real game for checks, pictures and benchmarks.");
foreach (var verb in Verb.All)
    root.Subcommands.Add(verb.Command());
return root.Parse(args).Invoke();
