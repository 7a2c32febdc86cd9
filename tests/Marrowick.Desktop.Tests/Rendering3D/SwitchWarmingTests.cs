using Marrowick.Desktop.Rendering3D;
using Marrowick.Desktop.Tests.Playtest;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Tests.Rendering3D;

/// <summary>
/// Under a cover each drawn state is drawn once more in every variant that play's switched keywords lead to, so
/// that the driver builds them before they are seen; never outside a cover, and once per state.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class SwitchWarmingTests
{
    [WindowFact]
    public void A_covered_draw_makes_each_switched_variant_once_and_an_uncovered_one_none()
    {
        using var rig = new MeshPassRig();
        var lit = new Material("stage", "lit");
        lit.EnableKeyword("FANCY_FOG_DRUSK_ENABLED");
        int plain = rig.DrawShape(lit, false);

        // The stage's dissolve and vertex light switch in play: three more combinations than the one drawn.
        Assert.Equal(plain + 3, rig.DrawShape(lit, true));
        Assert.Equal(plain, rig.DrawShape(lit, true));
        // A switched keyword turned on leads to the same variants, already made.
        lit.EnableKeyword("FANCY_DESTRO_ENABLED");
        Assert.Equal(plain, rig.DrawShape(lit, true));

        // Another blend is another pipeline state; a keyword that holds for a scene is another base.
        var faded = new Material(lit) { Blend = MaterialBlend.Transparent };
        int fadedPlain = rig.DrawShape(faded, false);
        Assert.Equal(fadedPlain + 3, rig.DrawShape(faded, true));
        Assert.Equal(plain + 3, rig.DrawShape(new Material("stage", "clear air"), true));

        // A shader whose keywords all hold for a scene has nothing to warm.
        int unlit = rig.DrawShape(rig.Material, false);
        Assert.Equal(unlit, rig.DrawShape(rig.Material, true));
    }

    [WindowFact]
    public void A_still_run_that_warmed_is_not_kept_to_be_put_back()
    {
        using var rig = new MeshPassRig();
        var lit = new Material("stage", "lit");
        // A still run into a cleared pass is drawn, then drawn and kept, then put back from its copy.
        for (int frame = 0; frame < 3; frame++)
            rig.DrawShape(lit, false, still: true);
        Assert.Equal(1, rig.Pass.Reused);

        // Kept under a cover while it warmed, its copy would hold the warming's pixel: the next frame draws anew.
        var faded = new Material(lit) { Blend = MaterialBlend.Transparent };
        rig.DrawShape(faded, false, still: true);
        rig.DrawShape(faded, true, still: true);
        rig.DrawShape(faded, false, still: true);
        Assert.Equal(1, rig.Pass.Reused);
        rig.DrawShape(faded, false, still: true);
        Assert.Equal(2, rig.Pass.Reused);
    }

    [Fact]
    public void A_header_that_switches_a_keyword_it_does_not_have_is_refused()
    {
        string dir = Directory.CreateTempSubdirectory("marrowick-shader-").FullName;
        try
        {
            File.WriteAllText(
                Path.Combine(dir, "odd.vert"),
                "// keywords: A B\n// switched: B C\nvoid main() {}\n"
            );
            File.WriteAllText(Path.Combine(dir, "odd.frag"), "void main() {}\n");
            var e = Assert.Throws<ShaderException>(() => ShaderSource.Load(dir, "odd"));
            Assert.Contains("'C'", e.Message);

            File.WriteAllText(
                Path.Combine(dir, "odd.vert"),
                "// keywords: A B C\n// switched: C A\nvoid main() {}\n"
            );
            Assert.Equal(0b101, ShaderSource.Load(dir, "odd").Switched);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
