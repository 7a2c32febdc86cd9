/*
 * Checks how ArtLibrary turns SVG files and pixel buffers into frames on atlas pages. A sprite is
 * loaded or built first, and Resolve then gives its frame for a pixels-per-unit figure, rounded up
 * to a quarter-octave step. The tests read pixels straight from the frame's page to check colour,
 * caching, placeholders and parsing ahead of use. Each test instance has its own temporary folder
 * and a log listener that collects the errors about its own files.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;

namespace Marrowick.Engine.Tests.Rendering.Art;

public sealed class ArtLibraryTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("art-").FullName;
    readonly List<LogEntry> errors = new();
    readonly Action<LogEntry> listen;

    public ArtLibraryTests()
    {
        // The log is shared by the whole process, so the listener keeps just the errors that carry
        // this folder's name followed by a dash, the form Unique builds. Errors can arrive from
        // other threads, hence the lock here and around the later reads.
        listen = e =>
        {
            if (
                e.Level == LogLevel.Error
                && e.Message.Contains(Path.GetFileName(root) + "-", StringComparison.Ordinal)
            )
                lock (errors)
                    errors.Add(e);
        };
        Log.Logged += listen;
        File.WriteAllText(
            Path.Combine(root, "red.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" data-border="4 2 4 2"><rect width="20" height="10" fill="#ff0000" fill-opacity="0.5"/></svg>"""
        );
        File.WriteAllText(Path.Combine(root, "broken.svg"), "<svg><rect");
    }

    public void Dispose()
    {
        // The static event would otherwise hold on to this instance and go on calling it during
        // later tests.
        Log.Logged -= listen;
        Directory.Delete(root, true);
    }

    // Errors name the art path; a unique file name per test instance keeps parallel tests apart.
    string Unique(string name) => $"{Path.GetFileName(root)}-{name}";

    [Fact]
    public void A_file_is_rasterised_at_the_rounded_up_scale_with_premultiplied_alpha()
    {
        using var library = new ArtLibrary(root);
        var sprite = library.LoadSvgSprite("red.svg");
        Assert.Equal(new Vector2(20, 10), sprite.Size);
        Assert.Equal(new SpriteBorder(4, 2, 4, 2), sprite.Border);
        // 1.9 lies above the step 1.6818 and so rounds up to 2, which makes the 20 by 10 picture
        // 40 by 20 pixels.
        var frame = library.Resolve(sprite, 1.9f);
        Assert.False(frame.IsPlaceholder);
        Assert.Equal((40, 20), (frame.PixelWidth, frame.PixelHeight));
        var px = frame.Page.Pixels;
        // Four bytes per pixel, at column 20 and row 10 of the frame, which is its middle. With
        // premultiplied alpha red is about 127, the same as alpha; straight alpha would leave it
        // at 255.
        int at = ((frame.Region.Y + 10) * frame.Page.Width + frame.Region.X + 20) * 4;
        Assert.InRange(px[at], 126, 129); // half of full red
        Assert.Equal(0, px[at + 1]);
        Assert.InRange(px[at + 3], 126, 129);
        // The left border of 4 units is 8 pixels at scale 2, given as a fraction of the page's
        // width and not of the frame's.
        Assert.Equal(4f * 2 / frame.Page.Width, frame.BorderUv.Left, 5);
    }

    [Fact]
    public void Missing_and_malformed_files_draw_a_checker_and_log_one_error_each()
    {
        string missing = Unique("missing.svg");
        // The copy has a name the listener recognises; an error about plain broken.svg would be
        // filtered out.
        File.Copy(Path.Combine(root, "broken.svg"), Path.Combine(root, Unique("broken.svg")));
        using var library = new ArtLibrary(root);
        foreach (string path in new[] { missing, Unique("broken.svg") })
        {
            // FromSvg is handed a size, so a sprite can be made for a file that does not exist.
            // The path is then resolved at two scales and through a second sprite, and those three
            // calls together must log one error.
            var sprite = Sprite.FromSvg("x", path, new Vector2(16, 16));
            var frame = library.Resolve(sprite, 1f);
            library.Resolve(sprite, 2f);
            library.Resolve(Sprite.FromSvg("y", path, new Vector2(8, 8)), 1f);
            Assert.True(frame.IsPlaceholder);
            int at = (frame.Region.Y * frame.Page.Width + frame.Region.X) * 4;
            Assert.Equal([255, 0, 255, 255], frame.Page.Pixels.AsSpan(at, 4).ToArray());
            lock (errors)
                Assert.Single(errors, e => e.Message.Contains(path, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_steady_lookup_returns_the_cached_frame_without_allocating()
    {
        using var library = new ArtLibrary(root);
        var sprite = library.LoadSvgSprite("red.svg");
        var frame = library.Resolve(sprite, 1.3f);
        // 1.3 and 1.35 both round up to 1.4142. This call comes before the count starts, so that
        // any work done on first use of the second figure is not measured.
        library.Resolve(sprite, 1.35f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Assert.Same(frame, library.Resolve(sprite, 1.35f));
        // The counter covers this thread alone, so parallel tests cannot disturb it, and a single
        // allocated byte in the hundred lookups fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 1.5 lies past 1.4142 and takes the next step, 1.6818, which needs a frame of its own.
        Assert.NotSame(frame, library.Resolve(sprite, 1.5f));
    }

    [Fact]
    public void A_file_loaded_again_is_the_same_sprite_and_adds_no_frame()
    {
        using var library = new ArtLibrary(root);
        var sprite = library.LoadSvgSprite("red.svg");
        library.Resolve(sprite, 1f);
        var again = library.LoadSvgSprite("red.svg");
        library.Resolve(again, 1f);
        Assert.Same(sprite, again);
        // The name is part of what makes a sprite the same one. This third sprite is never
        // resolved, so the frame count stays at 1.
        Assert.NotSame(sprite, library.LoadSvgSprite("red.svg", "other name"));
        Assert.Equal(1, library.FrameCount);
    }

    [Fact]
    public void A_pixel_source_is_resampled_to_the_frame_size()
    {
        var pixels = new byte[4 * 4 * 4];
        // Sets green and alpha in each pixel. With one flat colour, enlarging 4 by 4 to 8 by 8
        // must give exact values whatever the filter does between pixels.
        for (int i = 0; i < pixels.Length; i += 4)
            pixels[i + 1] = pixels[i + 3] = 255;
        var sprite = Sprite.FromPixels(
            "green",
            new BufferPixelSource("green", 4, 4, pixels),
            new Vector2(8, 8)
        );
        using var library = new ArtLibrary(root);
        var frame = library.Resolve(sprite, 1f);
        Assert.Equal((8, 8), (frame.PixelWidth, frame.PixelHeight));
        int at = ((frame.Region.Y + 4) * frame.Page.Width + frame.Region.X + 4) * 4;
        Assert.Equal([0, 255, 0, 255], frame.Page.Pixels.AsSpan(at, 4).ToArray());
    }

    [Fact]
    public void Files_parsed_ahead_draw_as_files_parsed_on_demand_and_report_their_faults_when_drawn()
    {
        // Many files, so that workers are still parsing some when they are drawn or the library is closed.
        for (int i = 0; i < 40; i++)
            File.WriteAllText(
                Path.Combine(root, $"shape{i}.svg"),
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="24" height="24"><circle cx="12" cy="12" r="{4 + i % 8}" fill="#{i * 6:x2}80c0"/></svg>"""
            );
        string torn = Unique("torn.svg");
        // The root element is whole and states a size, but the rect tag breaks off, so the file
        // cannot be parsed to its end.
        File.WriteAllText(
            Path.Combine(root, torn),
            """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" """
        );
        using var onDemand = new ArtLibrary(root);
        using (var library = new ArtLibrary(root))
        {
            var sprites = new List<Sprite>();
            for (int i = 0; i < 40; i++)
                sprites.Add(library.LoadSvgSprite($"shape{i}.svg"));
            var broken = library.LoadSvgSprite(torn);
            // Loading alone must not report the torn file; its one error is due at the first
            // Resolve and must not be repeated at the second scale.
            lock (errors)
                Assert.Empty(errors);
            Assert.True(library.Resolve(broken, 1f).IsPlaceholder);
            library.Resolve(broken, 2f);
            lock (errors)
                Assert.Single(errors, e => e.Message.Contains(torn, StringComparison.Ordinal));
            foreach (var sprite in sprites)
            {
                var frame = library.Resolve(sprite, 1.5f);
                // The second library gets a sprite built from path and size and never loads the
                // file ahead, which makes its frame the reference for parsing on demand.
                var expected = onDemand.Resolve(
                    Sprite.FromSvg("x", sprite.ArtPath!, sprite.Size),
                    1.5f
                );
                Assert.False(frame.IsPlaceholder);
                Assert.Equal(Pixels(expected), Pixels(frame));
            }
            for (int i = 0; i < 40; i++)
                File.Copy(Path.Combine(root, $"shape{i}.svg"), Path.Combine(root, $"late{i}.svg"));
            // Nothing is resolved or asserted after these loads: the block ends at once, so the
            // library is disposed while files may still be in work, and that must neither throw
            // nor hang.
            for (int i = 0; i < 40; i++)
                library.LoadSvgSprite($"late{i}.svg");
        }
    }

    /// <summary>
    /// Copies a frame out of its page row by row into a tightly packed array. Two libraries may
    /// place the same picture at different spots, so frames can be compared only without their
    /// page's layout.
    /// </summary>
    static byte[] Pixels(SpriteFrame frame)
    {
        var bytes = new byte[frame.PixelWidth * frame.PixelHeight * 4];
        for (int y = 0; y < frame.PixelHeight; y++)
            frame
                .Page.Pixels.AsSpan(
                    ((frame.Region.Y + y) * frame.Page.Width + frame.Region.X) * 4,
                    frame.PixelWidth * 4
                )
                .CopyTo(bytes.AsSpan(y * frame.PixelWidth * 4));
        return bytes;
    }
}
