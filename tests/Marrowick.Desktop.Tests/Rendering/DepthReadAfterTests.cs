/*
 * Checks how DrawListExecutor.DepthReadAfter decides whether the depth left by a run of meshes is
 * tested by a later command. Each case spells a draw list in letters, which the test turns into
 * commands before asking about the run that starts at index 0.
 */
using Marrowick.Desktop.Rendering;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;

namespace Marrowick.Desktop.Tests.Rendering;

public class DepthReadAfterTests
{
    static readonly RectF Whole = new(0, 0, 576, 1024);

    // M a mesh, Q quads; passes: P without depth, D with depth kept, C with depth cleared, c cleared over part only.
    [Theory]
    [InlineData(true, "M M M", false)]
    [InlineData(true, "M Q", true)]
    [InlineData(false, "M Q", false)]
    [InlineData(true, "M C Q M", false)]
    [InlineData(true, "M D Q", true)]
    [InlineData(true, "M P Q D", false)]
    [InlineData(true, "M P Q D M", true)]
    [InlineData(true, "M c D Q", true)]
    [InlineData(true, "M c Q M", false)]
    [InlineData(true, "M c Q P Q", false)]
    [InlineData(true, "M c Q D Q", true)]
    [InlineData(false, "M P Q C Q", false)]
    public void Says_whether_a_later_command_tests_the_runs_depth(
        bool runPassHasDepth,
        string commands,
        bool expected
    )
    {
        var list = new List<DrawCommand>();
        // Letters other than M and Q go to Pass, which throws on one it does not know, so a
        // mistyped case fails loudly.
        foreach (var c in commands.Split(' '))
            list.Add(
                c switch
                {
                    "M" => new DrawCommand { Kind = DrawCommandKind.Mesh },
                    "Q" => new DrawCommand { Kind = DrawCommandKind.Quads, Count = 4 },
                    _ => new DrawCommand { Kind = DrawCommandKind.Pass, Pass = Pass(c) },
                }
            );
        // The list has no pass command before the run, so the pass the run draws in is handed over
        // separately.
        var current = new PassInfo { Viewport = Whole, Depth = runPassHasDepth };

        // In "M c D Q" only 300 of the 1024 units are cleared, so quads in D can still meet the
        // run's depth; in "M c Q M" the later draws stay within the cleared part, so the answer is
        // false.
        Assert.Equal(expected, DrawListExecutor.DepthReadAfter(list, 0, current));
    }

    static PassInfo Pass(string kind) =>
        kind switch
        {
            "P" => new PassInfo { Viewport = Whole },
            "D" => new PassInfo { Viewport = Whole, Depth = true },
            "C" => new PassInfo
            {
                Viewport = Whole,
                Depth = true,
                ClearDepth = true,
            },
            "c" => new PassInfo
            {
                Viewport = new RectF(0, 0, 576, 300),
                Depth = true,
                ClearDepth = true,
            },
            _ => throw new ArgumentException(kind),
        };
}
