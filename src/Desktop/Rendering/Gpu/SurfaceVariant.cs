namespace Greenvine.Desktop;

/// <summary>One specialised form of the surface shader; a software rasteriser pays for every branch that is left in.</summary>
readonly record struct SurfaceVariant(ShaderTraits Traits, bool Textured, bool Skinned = false, bool Hull = false, bool Clipped = false)
{
    // What only changes how a surface is drawn, which faces and against which depth, or what is drawn beside it, its outline: the
    // shaders never read these, so forms that differ only by them are one program, compiled and kept once.
    const ShaderTraits NotInShaders = ShaderTraits.Outline | ShaderTraits.BothSides | ShaderTraits.IgnoresDepth;

    public ShaderTraits Traits { get; init; } = Kept(Traits);

    /// <summary>
    /// Whether light added to what lies behind a blended surface is told to the program by its value <see cref="Uniform.Added"/>,
    /// which hides none of what lies behind at no cost for each pixel, rather than by a program of its own. Fog mixes in as much as
    /// a surface hides, so a surface in fog keeps the trait.
    /// </summary>
    public bool TakesAdded => IsAddedByValue(Traits);

    static bool IsAddedByValue(ShaderTraits traits) =>
        (traits & (ShaderTraits.Blended | ShaderTraits.Backdrop)) != 0 && (traits & ShaderTraits.Fog) == 0;

    static ShaderTraits Kept(ShaderTraits traits) =>
        traits & ~NotInShaders & (IsAddedByValue(traits) ? ~ShaderTraits.Additive : ~ShaderTraits.None);

    public IEnumerable<string> Defines()
    {
        var traits = Traits;
        (string Name, bool IsSet)[] options = [("TEXTURED", Textured), ("SKINNED", Skinned), ("HULL", Hull), ("CLIPPED", Clipped)];
        return Enum.GetValues<ShaderTraits>().Where(trait => (traits & trait) != 0).Select(trait => trait.ToString().ToUpperInvariant())
            .Concat(options.Where(option => option.IsSet).Select(option => option.Name))
            .Append($"MAX_BONES {Mesh.MaxBones}");
    }
}
