namespace Greenvine.Desktop;

/// <summary>One specialised form of the surface shader; a software rasteriser pays for every branch that is left in.</summary>
readonly record struct SurfaceVariant(ShaderTraits Traits, bool Textured, bool Skinned = false, bool Hull = false, bool Clipped = false)
{
    // What only changes how a surface is drawn, which faces and against which depth, or what is drawn beside it, its outline: the
    // shaders never read these, so forms that differ only by them are one program, compiled and kept once.
    const ShaderTraits NotInShaders = ShaderTraits.Outline | ShaderTraits.BothSides | ShaderTraits.IgnoresDepth;

    public ShaderTraits Traits { get; init; } = Traits & ~NotInShaders;

    public IEnumerable<string> Defines()
    {
        var traits = Traits;
        (string Name, bool IsSet)[] options = [("TEXTURED", Textured), ("SKINNED", Skinned), ("HULL", Hull), ("CLIPPED", Clipped)];
        return Enum.GetValues<ShaderTraits>().Where(trait => (traits & trait) != 0).Select(trait => trait.ToString().ToUpperInvariant())
            .Concat(options.Where(option => option.IsSet).Select(option => option.Name))
            .Append($"MAX_BONES {Mesh.MaxBones}");
    }
}
