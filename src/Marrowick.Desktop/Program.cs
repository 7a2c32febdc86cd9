/*
 * Turns the command line into a LaunchOptions and passes it to a start delegate, whose result
 * becomes the exit code. Validators and the size parser record errors while the arguments are
 * parsed, so bad input is reported and the delegate is not run. The writers and the delegate are
 * parameters of Run, which lets a caller drive the parsing without opening a window.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Marrowick.Desktop.Launch;

namespace Marrowick.Desktop;

/// <summary>The executable's entry: reads the command line and starts the game.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, Launcher.Start);

    /// <summary>Parses <paramref name="args"/>; on success hands the options to <paramref name="start"/> and returns its exit code.</summary>
    public static int Run(
        string[] args,
        TextWriter output,
        TextWriter error,
        Func<LaunchOptions, int> start
    )
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description =
                "Folder for saves, settings and the log (default: the user's application-data folder)",
            HelpName = "DIR",
        };
        var assets = new Option<string?>("--assets")
        {
            Description = "Folder of the game's assets (default: found beside the executable)",
            HelpName = "DIR",
        };
        // The nullable type keeps an absent option apart from a given size: it yields null, not a
        // 0x0 window.
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels, such as 576x1024 (default: fits the screen)",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        // Catches an empty or blank folder name here, since later code replaces only null with a
        // default.
        foreach (var folder in new[] { dataDir, assets })
            folder.Validators.Add(result =>
            {
                if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>()))
                    result.AddError(
                        $"{result.Option.Name} wants the name of a folder, not an empty one"
                    );
            });
        var root = new RootCommand("Marrowick, a match-3 role-playing game.")
        {
            dataDir,
            assets,
            size,
        };
        root.SetAction(parsed =>
            start(
                new LaunchOptions(
                    parsed.GetValue(dataDir),
                    parsed.GetValue(assets),
                    parsed.GetValue(size)
                )
            )
        );
        // Invoke prints help or errors to the given writers, and runs the action only when parsing
        // left no errors.
        return root.Parse(args)
            .Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    static WindowSize? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var parsed))
            return parsed;
        result.AddError(
            $"--size wants WIDTHxHEIGHT in pixels, each {WindowSize.Min} to {WindowSize.Max}, such as 576x1024; not '{text}'"
        );
        // This null does not mean the default size: the error just added keeps the action from
        // running.
        return null;
    }
}
