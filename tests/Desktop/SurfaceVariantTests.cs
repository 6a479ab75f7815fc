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
            var read = Regex.IsMatch(sources, $@"#\s*ifn?def\s+{name}\b|defined\s*\(\s*{name}\s*\)");
            var variant = new SurfaceVariant(trait, Textured: true);
            Assert.True(read == (variant != new SurfaceVariant(ShaderTraits.None, Textured: true)), $"{trait} is {(read ? "" : "not ")}read");
            Assert.Equal(read, variant.Defines().Contains(name));
            if (!read) unread.Add(trait);
        }

        Assert.Equal([ShaderTraits.Outline, ShaderTraits.BothSides, ShaderTraits.IgnoresDepth], unread);
    }

    static string Source(string file)
    {
        using var reader = new StreamReader(typeof(SurfaceVariant).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
