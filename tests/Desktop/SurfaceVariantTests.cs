/*
 * Holds SurfaceVariant to the shader sources embedded in its assembly. A trait must change the
 * variant and appear among its defines exactly when the sources test for it, so that no program is
 * built twice for a trait that makes no difference. A second test follows how the additive trait
 * is either folded into a value or kept as a define.
 */
using System.Text.RegularExpressions;

namespace Greenvine.Desktop.Tests;

public sealed class SurfaceVariantTests
{
    [Fact]
    public void Only_the_traits_that_the_surface_shaders_read_make_programs_of_their_own()
    {
        var sources = Source("surface.vert") + Source("surface.frag");
        List<ShaderTraits> unread = [];
        foreach (var trait in Enum.GetValues<ShaderTraits>().Where(trait => trait != ShaderTraits.None))
        {
            var name = trait.ToString().ToUpperInvariant();
            // Finds #ifdef, #ifndef and defined(...) on the trait's name in capitals, so BothSides
            // is sought as BOTHSIDES; a mention elsewhere in the source does not count.
            var read = Regex.IsMatch(sources, $@"#\s*ifn?def\s+{name}\b|defined\s*\(\s*{name}\s*\)");
            var variant = new SurfaceVariant(trait, Textured: true);
            // Variants compare by value: an unread trait must give the very variant that None
            // gives.
            Assert.True(read == (variant != new SurfaceVariant(ShaderTraits.None, Textured: true)), $"{trait} is {(read ? "" : "not ")}read");
            Assert.Equal(read, variant.Defines().Contains(name));
            if (!read) unread.Add(trait);
        }

        // In the order of the enum's values, which is how GetValues returns them.
        Assert.Equal([ShaderTraits.Outline, ShaderTraits.BothSides, ShaderTraits.IgnoresDepth], unread);
    }

    // Light added to what lies behind is a value of the blended surface's program, save in fog, which mixes in as much as the surface
    // hides and so needs to know it before the surface hides nothing.
    [Theory]
    [InlineData(ShaderTraits.Blended | ShaderTraits.Additive, ShaderTraits.Blended, true)]
    [InlineData(ShaderTraits.Backdrop | ShaderTraits.Additive, ShaderTraits.Backdrop, true)]
    [InlineData(ShaderTraits.Blended | ShaderTraits.Additive | ShaderTraits.Fog, ShaderTraits.Blended | ShaderTraits.Additive | ShaderTraits.Fog, false)]
    [InlineData(ShaderTraits.Blended | ShaderTraits.Fog, ShaderTraits.Blended | ShaderTraits.Fog, false)]
    [InlineData(ShaderTraits.Additive, ShaderTraits.Additive, false)]
    public void Light_added_by_a_blended_surface_out_of_fog_is_a_value_of_its_program(ShaderTraits traits, ShaderTraits program, bool byValue)
    {
        var variant = new SurfaceVariant(traits, Textured: true);
        Assert.Equal((program, byValue), (variant.Traits, variant.TakesAdded));
        // Once added light is passed as a value, the define must be gone, or the two cases would
        // still need separate programs.
        Assert.Equal((program & ShaderTraits.Additive) != 0, variant.Defines().Contains("ADDITIVE"));
    }

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(SurfaceVariant).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
