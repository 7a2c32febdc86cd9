using Marrowick.Desktop.Rendering;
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
        var (pass, pages) = (rig.Pass, rig.Pages);
        var mesh = MeshPassRig.Fan("fan", Colour.White);
        var lit = new Material("stage", "lit");
        lit.EnableKeyword("FANCY_FOG_DRUSK_ENABLED");
        int plain = MeshPassRig.DrawOnce(pass, pages, lit, false, mesh);

        // The stage's dissolve and vertex light switch in play: three more combinations than the one drawn.
        Assert.Equal(plain + 3, MeshPassRig.DrawOnce(pass, pages, lit, true, mesh));
        Assert.Equal(plain, MeshPassRig.DrawOnce(pass, pages, lit, true, mesh));
        // A switched keyword turned on leads to the same variants, already made.
        lit.EnableKeyword("FANCY_DESTRO_ENABLED");
        Assert.Equal(plain, MeshPassRig.DrawOnce(pass, pages, lit, true, mesh));

        // Another blend is another pipeline state; a keyword that holds for a scene is another base.
        var faded = new Material(lit) { Blend = MaterialBlend.Transparent };
        int fadedPlain = MeshPassRig.DrawOnce(pass, pages, faded, false, mesh);
        Assert.Equal(fadedPlain + 3, MeshPassRig.DrawOnce(pass, pages, faded, true, mesh));
        var clear = new Material("stage", "clear air");
        Assert.Equal(plain + 3, MeshPassRig.DrawOnce(pass, pages, clear, true, mesh));

        // A shader whose keywords all hold for a scene has nothing to warm.
        int unlit = MeshPassRig.DrawOnce(pass, pages, rig.Material, false, mesh);
        Assert.Equal(unlit, MeshPassRig.DrawOnce(pass, pages, rig.Material, true, mesh));
    }

    [WindowFact]
    public void A_still_run_that_warmed_is_not_kept_to_be_put_back()
    {
        using var rig = new MeshPassRig();
        var (pass, pages) = (rig.Pass, rig.Pages);
        var mesh = MeshPassRig.Fan("fan", Colour.White);
        var lit = new Material("stage", "lit");
        // A still run into a cleared pass is drawn, then drawn and kept, then put back from its copy.
        Still(lit, false);
        Still(lit, false);
        Still(lit, false);
        Assert.Equal(1, pass.Reused);

        // Kept under a cover while it warmed, its copy would hold the warming's pixel: the next frame draws anew.
        var faded = new Material(lit) { Blend = MaterialBlend.Transparent };
        Still(faded, false);
        Still(faded, true);
        Still(faded, false);
        Assert.Equal(1, pass.Reused);
        Still(faded, false);
        Assert.Equal(2, pass.Reused);

        void Still(Material material, bool covered) =>
            MeshPassRig.Draw(pass, pages, material, new MeshRun(true, false, 0, covered), mesh);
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
