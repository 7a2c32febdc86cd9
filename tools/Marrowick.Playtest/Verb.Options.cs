using System.CommandLine;
using System.Text.Json.Nodes;
using Marrowick.Desktop.Launch;

namespace Marrowick.Playtest;

/// <summary>The options many verbs take, declared once; each verb says what the option means for it.</summary>
public abstract partial class Verb
{
    /// <summary>A folder the verb writes to: a default one, one it must be given, or none unless given.</summary>
    protected static Option<string?> OutOption(
        string what,
        string? fallback = null,
        bool required = false
    )
    {
        var option = new Option<string?>("--out") { Description = what, Required = required };
        if (fallback != null)
            option.DefaultValueFactory = _ => fallback;
        return option;
    }

    /// <summary>The window's size, as WIDTHxHEIGHT; read it with <see cref="TryWindowSize"/>.</summary>
    protected static Option<string> SizeOption(string fallback) =>
        new("--size")
        {
            Description = "The window's size in pixels, as WIDTHxHEIGHT.",
            DefaultValueFactory = _ => fallback,
        };

    /// <summary>Plays, or shows, in the real window rather than headless.</summary>
    protected static Option<bool> WindowOption(string what) =>
        new("--window") { Description = what };

    /// <summary>How long the verb runs, in seconds.</summary>
    protected static Option<T> SecondsOption<T>(string what, T fallback) =>
        new("--seconds") { Description = what, DefaultValueFactory = _ => fallback };

    /// <summary>The size given, or false with the fault in the report.</summary>
    protected static bool TryWindowSize(
        ParseResult args,
        Option<string> option,
        JsonObject report,
        out WindowSize size
    )
    {
        string? text = args.GetValue(option);
        if (WindowSize.TryParse(text, out size))
            return true;
        report["error"] = $"--size wants WIDTHxHEIGHT, such as 540x960; not '{text}'";
        return false;
    }

    /// <summary>Whether there is a display to open a window on; if not, the reason is in the report and said.</summary>
    protected static bool HasDisplay(JsonObject report)
    {
        if (DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, out string? reason))
            return true;
        report["error"] = reason;
        Console.Error.WriteLine(reason);
        return false;
    }
}
