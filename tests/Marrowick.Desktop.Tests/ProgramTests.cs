using Marrowick.Desktop.Launch;

namespace Marrowick.Desktop.Tests;

public class ProgramTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "12x")]
    [InlineData("--size", "576")]
    [InlineData("--size", "x1024")]
    [InlineData("--size", "-5x100")]
    [InlineData("--size", "99x1024")]
    [InlineData("--size", "576x1024x2")]
    [InlineData("--size")]
    [InlineData("stray")]
    [InlineData("--data-dir", "")]
    [InlineData("--assets", " ")]
    public void A_bad_command_line_prints_usage_and_exits_non_zero_without_starting(
        params string[] args
    )
    {
        var (code, output, error, started) = Run(args);

        Assert.NotEqual(0, code);
        Assert.Null(started);
        // Usage may be printed to either stream, so both are searched together; the next check
        // still demands some text on the error stream.
        Assert.Contains("Usage:", output + error);
        Assert.False(string.IsNullOrWhiteSpace(error));
        // A printed stack trace would hold lines of this form, so a bad option must end in a
        // message and not an exception dump.
        Assert.DoesNotContain(" at Marrowick", error);
    }

    [Fact]
    public void Good_options_reach_the_launcher()
    {
        var (code, _, error, started) = Run([
            "--data-dir",
            "/d",
            "--assets",
            "/a",
            "--size",
            "540x960",
        ]);

        Assert.Equal(42, code);
        Assert.Equal("", error);
        // Compared with a fresh instance, so this relies on LaunchOptions and WindowSize having
        // value equality.
        Assert.Equal(new LaunchOptions("/d", "/a", new WindowSize(540, 960)), started);
    }

    [Fact]
    public void No_options_mean_the_defaults()
    {
        var (code, _, _, started) = Run([]);

        Assert.Equal(42, code);
        Assert.Equal(new LaunchOptions(null, null, null), started);
    }

    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "0.")]
    public void Help_and_version_print_and_exit_zero(string option, string expected)
    {
        var (code, output, _, started) = Run([option]);

        Assert.Equal(0, code);
        Assert.Null(started);
        Assert.Contains(expected, output);
    }

    static (int Code, string Output, string Error, LaunchOptions? Started) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        LaunchOptions? started = null;
        int code = Program.Run(
            args,
            output,
            error,
            options =>
            {
                started = options;
                return 42;
            }
        );
        return (code, output.ToString(), error.ToString(), started);
    }
}
