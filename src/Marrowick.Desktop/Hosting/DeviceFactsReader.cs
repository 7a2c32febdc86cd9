/*
 * Builds the device's record from Linux's /proc files, environment variables, the runtime and the
 * screen and graphics values the caller passes in. Read calls one helper per fact, and the
 * processor, memory, version and language helpers fall back to a broader source or a fixed value
 * when the preferred one is absent. Only the id has a lasting effect: it is written to the file
 * store when no usable one is there.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Hosting;

/// <summary>Gathers what the device says about itself, once, from the operating system and the open window.</summary>
public static class DeviceFactsReader
{
    public const string IdFileName = "device-id";

    public static DeviceFacts Read(
        IFileStore files,
        string graphics,
        int screenWidth,
        int screenHeight,
        float dpi
    ) =>
        new(
            UniqueId(files),
            OperatingSystemName(),
            graphics,
            ProcessorName(),
            MemoryMegabytes(),
            screenWidth,
            screenHeight,
            dpi,
            AppVersion(),
            Language(Environment.GetEnvironmentVariable)
        );

    /// <summary>A random id made on first start and kept in the data folder; it says nothing about the device.</summary>
    public static string UniqueId(IFileStore files)
    {
        // A stored id is kept only if it is exactly 32 hex digits after trimming; a missing, cut
        // short or altered file gets a new id, which replaces it.
        if (files.Read(IdFileName) is { } stored)
        {
            string text = Encoding.ASCII.GetString(stored).Trim();
            if (text.Length == 32 && text.All(Uri.IsHexDigit))
                return text;
        }
        string id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        files.Write(IdFileName, Encoding.ASCII.GetBytes(id));
        return id;
    }

    static string OperatingSystemName() =>
        OperatingSystem.IsLinux()
            ? $"{RuntimeInformation.OSDescription}, kernel {Environment.OSVersion.Version}"
            : RuntimeInformation.OSDescription;

    /// <summary>
    /// The PROCESSOR_IDENTIFIER text is returned as it is, without the core count the other two
    /// forms carry.
    /// </summary>
    static string ProcessorName()
    {
        if (
            File.Exists("/proc/cpuinfo")
            && ValueOf(File.ReadLines("/proc/cpuinfo"), "model name", ':') is { } model
        )
            return $"{model} x{Environment.ProcessorCount}";
        return Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")
            ?? $"{RuntimeInformation.ProcessArchitecture} x{Environment.ProcessorCount}";
    }

    static int MemoryMegabytes()
    {
        if (
            File.Exists("/proc/meminfo")
            && ValueOf(File.ReadLines("/proc/meminfo"), "MemTotal", ':') is { } total
        )
        {
            // The value has a unit after the number: "16384000 kB" gives 16384000, and dividing by
            // 1024 gives 16000 MB.
            var digits = total.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            if (
                long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out long kib)
            )
                return (int)(kib / 1024);
        }
        // The runtime's figure can be lower than the physical memory, for example under a
        // container's limit.
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    static string AppVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(DeviceFactsReader).Assembly;
        string? version = assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()
            ?.InformationalVersion;
        version ??= assembly.GetName().Version?.ToString() ?? "0.0.0";
        // Build metadata after the plus is dropped: "1.4.0+abc" gives "1.4.0".
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }

    /// <summary>The user's language as a tag ("en-GB") from the locale variables; "en" when they name none.</summary>
    public static string Language(Func<string, string?> environment)
    {
        // The first usable variable wins, in this order. With LC_ALL as "C.UTF-8" and LANG as
        // "de_DE.UTF-8", the first is cut to "C" and skipped, and the result is "de-DE".
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            string? value = environment(name);
            if (string.IsNullOrEmpty(value))
                continue;
            // "en_GB.UTF-8@euro" → "en-GB"
            int cut = value.IndexOfAny(['.', '@']);
            string tag = (cut < 0 ? value : value[..cut]).Replace('_', '-');
            if (tag is "C" or "POSIX" || tag.Length < 2)
                continue;
            return tag;
        }
        return "en";
    }

    static string? ValueOf(IEnumerable<string> lines, string key, char separator)
    {
        foreach (var line in lines)
        {
            // Splits at the first separator, so the value may contain more of them. The key is
            // trimmed because /proc/cpuinfo pads its names with tabs; the first matching line is
            // returned, so later processors are not read.
            int at = line.IndexOf(separator);
            if (at > 0 && line.AsSpan(0, at).Trim().SequenceEqual(key))
                return line[(at + 1)..].Trim();
        }
        return null;
    }
}
