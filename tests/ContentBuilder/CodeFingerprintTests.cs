/*
 * Builds tiny assemblies in memory and compares the fingerprints that CodeFingerprints gives to
 * their Recipe method. The test calls FingerprintOf with varying strings; that emits a Kit type
 * through Define, saves it, loads it back and asks for the fingerprint. The string constants are
 * all that differs between versions.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;

namespace Greenvine.ContentBuilder.Tests;

public class CodeFingerprintTests
{
    [Fact]
    public void A_fingerprint_follows_the_code_that_is_called_and_nothing_else()
    {
        var original = FingerprintOf(helperText: "oak", unrelatedText: "a");

        // Unrelated is emitted first, so its longer string moves "oak" within the assembly and
        // changes the token in Helper's ldstr; the fingerprint must not depend on such tokens.
        Assert.Equal(original, FingerprintOf(helperText: "oak", unrelatedText: "a longer text"));
        Assert.NotEqual(original, FingerprintOf(helperText: "elm", unrelatedText: "a"));
    }

    // Compiles one version of a tiny kit, in which Recipe calls Helper but not Unrelated.
    static string FingerprintOf(string helperText, string unrelatedText)
    {
        var builder = new PersistedAssemblyBuilder(new AssemblyName("Kit"), typeof(object).Assembly);
        var kit = builder.DefineDynamicModule("Kit").DefineType("Kit");
        Define(kit, "Unrelated", code => code.Emit(OpCodes.Ldstr, unrelatedText));
        var helper = Define(kit, "Helper", code => code.Emit(OpCodes.Ldstr, helperText));
        Define(kit, "Recipe", code => code.Emit(OpCodes.Call, helper));
        kit.CreateType();

        using var image = new MemoryStream();
        builder.Save(image);
        // Saving leaves the stream at its end, and loading reads from the current position.
        image.Position = 0;
        // One context cannot hold two different assemblies named Kit, so each version gets its
        // own.
        var assembly = new AssemblyLoadContext(null, isCollectible: true).LoadFromStream(image);
        return new CodeFingerprints([assembly], new Dictionary<string, string>()).Of(assembly.GetType("Kit")!.GetMethod("Recipe")!);
    }

    static MethodBuilder Define(TypeBuilder type, string name, Action<ILGenerator> body)
    {
        var method = type.DefineMethod(name, MethodAttributes.Public | MethodAttributes.Static, typeof(string), []);
        var code = method.GetILGenerator();
        body(code);
        code.Emit(OpCodes.Ret);
        return method;
    }
}
