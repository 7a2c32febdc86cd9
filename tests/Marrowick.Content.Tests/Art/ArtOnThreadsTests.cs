using Marrowick.Content.Art;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Content.Tests.Art;

/// <summary>
/// Pictures are parsed on workers while the main thread rasterises, and games run side by side in tests and tools:
/// every shipped picture must come out the same to the byte, however many threads parse and draw at once.
/// </summary>
public sealed class ArtOnThreadsTests
{
    static readonly string ArtRoot = Path.Combine(ArtSetup.FindAssets(), "art");

    static readonly string[] Files =
    [
        .. Directory
            .EnumerateFiles(ArtRoot, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ArtRoot, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Each file's pixels at two scales, drawn by one library in the given order.</summary>
    static Dictionary<string, int> Draw(IEnumerable<string> order, bool parseAhead)
    {
        using var library = new ArtLibrary(ArtRoot) { ParsesAhead = parseAhead };
        var files = order.ToList();
        // Loading every sprite first sets the workers parsing while the first ones are drawn here.
        var sprites = files.Select(f => library.LoadSvgSprite(f)).ToList();
        var hashes = new Dictionary<string, int>();
        for (int i = 0; i < files.Count; i++)
            foreach (float scale in (float[])[1f, 2.5f])
            {
                var frame = library.Resolve(sprites[i], scale);
                Assert.False(frame.IsPlaceholder, $"{files[i]} is not drawn");
                hashes[$"{files[i]} x{scale}"] = Hash(frame);
            }
        return hashes;
    }

    // Compared within one run only, so the process's own hash seed does no harm.
    static int Hash(SpriteFrame frame)
    {
        var page = frame.Page;
        int x = (int)MathF.Round(frame.Uv.X * page.Width);
        int y = (int)MathF.Round(frame.Uv.Y * page.Height);
        var hash = new HashCode();
        for (int row = 0; row < frame.PixelHeight; row++)
            hash.AddBytes(
                page.Pixels.AsSpan(((y + row) * page.Width + x) * 4, frame.PixelWidth * 4)
            );
        return hash.ToHashCode();
    }

    [Fact]
    public void Every_picture_parsed_and_drawn_on_six_threads_at_once_matches_one_drawn_alone()
    {
        Assert.NotEmpty(Files);
        var results = new Dictionary<string, int>[6];
        var threads = Enumerable
            .Range(0, results.Length)
            .Select(t => new Thread(() =>
            {
                // Each thread walks the files from another start, so that different files meet on the workers.
                int start = t * Files.Length / results.Length;
                var order = Files.Skip(start).Concat(Files.Take(start));
                results[t] = Draw(t % 2 == 0 ? order : order.Reverse(), parseAhead: true);
            }))
            .ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // Drawn alone after the threads, so that they meet the libraries' first use together, as the game's start
        // warms them on workers beside its main thread.
        var alone = Draw(Files, parseAhead: false);

        for (int t = 0; t < results.Length; t++)
        {
            var differing = alone.Where(p => results[t][p.Key] != p.Value).Select(p => p.Key);
            Assert.True(
                !differing.Any(),
                $"thread {t} drew otherwise: {string.Join(", ", differing)}"
            );
        }
    }
}
