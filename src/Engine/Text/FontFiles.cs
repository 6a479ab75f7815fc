using System.Runtime.InteropServices;
using SkiaSharp;

namespace Greenvine.Engine;

/// <summary>
/// Opens an installed font by reading its file as characters are needed, where the system's font list can say which file it is.
/// A font opened by the font manager is mapped into memory whole, and every page of it that a character's outline was read from
/// stays resident for the rest of the run: a CJK font's outlines lie scattered over some twenty megabytes, so a few hundred
/// characters keep most of them. Read through a file, it holds only what the font engine keeps of it.
/// </summary>
static partial class FontFiles
{
    const string Library = "libfontconfig.so.1";
    const int MatchPattern = 0;
    const int ResultMatch = 0;

    /// <summary>The same face read from its file, or none where the system's font list is not at hand or names another family.</summary>
    public static SKTypeface? Reopen(SKTypeface typeface, SKFontStyle style)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _)) return null;

        try
        {
            return Find(typeface.FamilyName, style) is ({ } file, var index) && File.Exists(file)
                && SKTypeface.FromStream(new SKFileStream(file), index) is { } reopened
                ? Same(reopened, typeface)
                : null;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException or IOException)
        {
            return null;
        }
    }

    // Where the family has no bold file, the font manager hands out its regular one as bold and thickens the outlines itself. The
    // regular file read through a stream is then the same face, and the font that sets it thickens it alike (FontFace).
    static SKTypeface? Same(SKTypeface reopened, SKTypeface typeface)
    {
        var sameWeight = reopened.FontWeight == typeface.FontWeight || typeface.IsBold && !reopened.IsBold && reopened.FontWeight < typeface.FontWeight;
        if (reopened.FamilyName == typeface.FamilyName && sameWeight) return reopened;
        reopened.Dispose();
        return null;
    }

    static (string? File, int Index) Find(string family, SKFontStyle style)
    {
        var pattern = FcPatternCreate();
        try
        {
            FcPatternAddString(pattern, "family", family);
            FcPatternAddInteger(pattern, "weight", FcWeightFromOpenType(style.Weight));
            FcPatternAddInteger(pattern, "slant", style.Slant == SKFontStyleSlant.Upright ? 0 : 100);
            _ = FcConfigSubstitute(0, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            var match = FcFontMatch(0, pattern, out _);
            if (match == 0) return (null, 0);
            try
            {
                return FcPatternGetString(match, "family", 0, out var matched) == ResultMatch && Text(matched) == family
                    && FcPatternGetString(match, "file", 0, out var file) == ResultMatch
                    && FcPatternGetInteger(match, "index", 0, out var index) == ResultMatch
                        ? (Text(file), index)
                        : (null, 0);
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(pattern);
        }
    }

    static string? Text(nint utf8) => Marshal.PtrToStringUTF8(utf8);

    [LibraryImport(Library)]
    private static partial nint FcPatternCreate();

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddString(nint pattern, string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternAddInteger(nint pattern, string name, int value);

    [LibraryImport(Library)]
    private static partial int FcWeightFromOpenType(int weight);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string name, int index, out nint value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetInteger(nint pattern, string name, int index, out int value);
}
