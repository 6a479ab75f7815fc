/*
 * Rebuilds the solution's projects as Roslyn compilations and finds the methods and computed
 * properties that no name in them binds to. Projects reads the project files and Compile turns
 * each into a compilation; Uncalled collects the candidates of the projects outside tests, marks
 * what is used and returns the rest. Code in a test project marks a member only from within the
 * members that Checking picks out. Symbols are matched by documentation id, because a member seen
 * from source and from a built assembly is two different objects. The debug build's output must be
 * in place under artifacts first, since references between projects are read from there.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Greenvine.Generators.Tests;

/// <summary>
/// A method or a worked-out property of our own code, internal or public, that nothing in the solution calls, is dead or is a name that
/// the game's records give. The compiler finds the private ones; this reads every project's compilation for the rest.
/// </summary>
public sealed class UncalledMemberTests
{
    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    // Named by the game's records and not yet called: each is to be called by its screen or tested directly, and leaves this list
    // when it is.
    static readonly string Named = Path.Combine(Root(), "tests", "Generators", "NamedUncalled.txt");

    [Fact]
    public void Every_method_of_ours_is_called_or_is_a_name_that_the_game_s_records_give()
    {
        // The list is held to in both directions: an uncalled member must be on it, and an entry
        // that is called or no longer exists must leave it.
        var found = Uncalled();
        // Each line that is neither empty nor a # comment must be a full documentation id,
        // parameters included, as it is compared whole.
        var named = File.ReadAllLines(Named).Where(line => line.Length > 0 && !line.StartsWith('#')).ToHashSet();

        var uncalled = found.Where(entry => !named.Contains(entry.Id)).Select(entry => entry.Place).ToList();
        Assert.True(uncalled.Count == 0, "Called by nothing and named by no record:\n" + string.Join('\n', uncalled));
        var called = named.Except(found.Select(entry => entry.Id)).ToList();
        Assert.True(called.Count == 0, "Listed as uncalled but called now, or gone:\n" + string.Join('\n', called));
    }

    static List<(string Id, string Place)> Uncalled()
    {
        var projects = Projects();
        var compilations = projects.AsParallel().Select(project => (project.Name, project.IsOurs, Compilation: Compile(project))).ToList();
        // Documentation id to the place shown on failure. Filled from several threads; a file
        // compiled into two projects can give the same id twice, and the first place stays.
        var declared = new ConcurrentDictionary<string, string>();
        compilations.Where(entry => entry.IsOurs).SelectMany(entry => entry.Compilation.SyntaxTrees.Select(tree => (entry.Compilation, Tree: tree)))
            .AsParallel().ForAll(pair =>
            {
                var (compilation, tree) = pair;
                var model = compilation.GetSemanticModel(tree);
                foreach (var node in tree.GetRoot().DescendantNodes().Where(node => node is MethodDeclarationSyntax or PropertyDeclarationSyntax))
                {
                    if (model.GetDeclaredSymbol(node) is { } symbol && IsCandidate(symbol) && symbol.GetDocumentationCommentId() is { } id)
                        declared.TryAdd(id, $"{symbol.ToDisplayString()} ({Path.GetRelativePath(Root(), tree.FilePath)}:{tree.GetLineSpan(node.Span).StartLinePosition.Line + 1})");
                }
            });
        // Groups overloads and members of different types under their plain name, so that a name
        // which no candidate has can be skipped without binding it.
        var byName = declared.Keys.GroupBy(Name).ToDictionary(group => group.Key, group => group.ToArray());
        var names = byName.Keys.ToHashSet();
        // A set with two kinds of key: documentation ids, and "name:" followed by a plain name for
        // members reached through a string. Documentation ids begin with one letter and a colon,
        // so the two cannot collide.
        var used = new ConcurrentDictionary<string, bool>();
        var checks = compilations.Where(entry => !entry.IsOurs).AsParallel()
            .ToDictionary(entry => entry.Compilation, entry => Checking(entry.Compilation.SyntaxTrees));
        compilations.SelectMany(entry => entry.Compilation.SyntaxTrees.Select(tree => (entry.IsOurs, entry.Compilation, Tree: tree))).AsParallel().ForAll(pair =>
        {
            {
                var tree = pair.Tree;
                var model = pair.Compilation.GetSemanticModel(tree);
                // Null means that every node counts, as it does in the projects outside tests.
                var checking = pair.IsOurs ? null : checks[pair.Compilation];
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    // A test's call counts only where the test checks what it did.
                    if (checking != null && !(Member(node) is { } member && checking.Contains(member))) continue;

                    // A name is bound only while some member of that name is not yet known to be called.
                    if (node is SimpleNameSyntax name && byName.TryGetValue(name.Identifier.ValueText, out var named)
                        && !named.All(used.ContainsKey) && !IsDeclaration(name))
                    {
                        var info = model.GetSymbolInfo(name);
                        // If the name does not bind to one symbol, all its candidates count as
                        // used, so an unclear call spares a member instead of reporting it.
                        foreach (var symbol in info.Symbol is { } one ? [one] : info.CandidateSymbols)
                            Use(symbol, used);
                    }
                    // A method bound by its name: the engine's handlers and the like. A test names what it reaches with nameof, which
                    // binds to the one member meant, not to every member of that name.
                    else if (checking == null && node is ArgumentSyntax { Expression: LiteralExpressionSyntax { Token.Value: string text } } argument && names.Contains(text))
                    {
                        // The text says nothing of the type, so this spares every candidate of
                        // that name.
                        used.TryAdd($"name:{text}", true);
                    }
                }
            }
        });
        // Sorted so that the report does not depend on which thread came first.
        return [.. declared.Where(entry => !used.ContainsKey(entry.Key) && !used.ContainsKey($"name:{Name(entry.Key)}"))
            .Select(entry => (entry.Key, entry.Value)).OrderBy(entry => entry.Key, StringComparer.Ordinal)];
    }

    /// <summary>
    /// The members of a test project that check what they run: those that assert, the set-up of their class, and what they reach by name
    /// (their helpers, their cases' tables, the fields they read), and so on from those.
    /// </summary>
    static HashSet<MemberDeclarationSyntax> Checking(IEnumerable<SyntaxTree> trees)
    {
        // Works on syntax alone, matching plain names. Members of the same name in different
        // classes are therefore all brought in together.
        var members = trees.SelectMany(tree => tree.GetRoot().DescendantNodes()).OfType<MemberDeclarationSyntax>().Where(member => member.Parent is TypeDeclarationSyntax).ToList();
        var checking = members.Where(Asserts).ToHashSet();
        // A test class's set-up runs before each of its tests.
        checking.UnionWith(members.Where(member => member is ConstructorDeclarationSyntax && checking.Any(other => other.Parent == member.Parent)));
        // A field declaration with several variables is listed under each of them. A lookup gives
        // an empty sequence for an unknown name, so the names of library members need no check
        // below.
        var byName = members.SelectMany(member => Names(member).Select(name => (name, member))).ToLookup(pair => pair.name, pair => pair.member);
        // A type that a checking member uses brings its set-up and the members that the engine calls by their attribute.
        var bound = members.Where(member => member is ConstructorDeclarationSyntax || (member is MethodDeclarationSyntax && member.AttributeLists.Count > 0))
            .ToLookup(member => ((TypeDeclarationSyntax)member.Parent!).Identifier.ValueText);
        // Starts from the members that assert and spreads outward to what they name.
        var waiting = new Queue<MemberDeclarationSyntax>(checking);
        while (waiting.TryDequeue(out var member))
        {
            // String literals are followed as well as names, which reaches a cases' table that an
            // attribute names by text.
            var reached = member.DescendantNodesAndSelf().Select(node => node switch
            {
                SimpleNameSyntax name => name.Identifier.ValueText,
                LiteralExpressionSyntax { Token.Value: string text } => text,
                _ => null,
            }).OfType<string>();
            // Add is false for a member already in the set, so each is queued once and helpers
            // that call each other do not loop for ever.
            foreach (var other in reached.SelectMany(name => byName[name].Concat(bound[name])))
                if (checking.Add(other)) waiting.Enqueue(other);
        }
        return checking;
    }

    // Fails the test when what it looks for is not so: xunit's assertions, or a journey's player waiting to see a text.
    static bool Asserts(MemberDeclarationSyntax member) => member.DescendantNodes().OfType<SimpleNameSyntax>()
        .Any(name => name.Identifier.ValueText is "Assert" or "Sees" && name.Parent is MemberAccessExpressionSyntax);

    /// <summary>
    /// A constructor goes by its class's name, so `new Helper()` reaches it. Kinds without a case
    /// here, such as nested types, give no name and cannot be reached this way.
    /// </summary>
    static IEnumerable<string> Names(MemberDeclarationSyntax member) => member switch
    {
        MethodDeclarationSyntax method => [method.Identifier.ValueText],
        PropertyDeclarationSyntax property => [property.Identifier.ValueText],
        FieldDeclarationSyntax field => field.Declaration.Variables.Select(variable => variable.Identifier.ValueText),
        ConstructorDeclarationSyntax constructor => [constructor.Identifier.ValueText],
        _ => [],
    };

    /// <summary>The member of a type that a node lies in.</summary>
    static MemberDeclarationSyntax? Member(SyntaxNode node) =>
        node.AncestorsAndSelf().OfType<MemberDeclarationSyntax>().FirstOrDefault(member => member.Parent is TypeDeclarationSyntax);

    /// <summary>The member's name in its documentation id.</summary>
    static string Name(string id)
    {
        // The parameters are cut off first, since their types contain dots too.
        // "M:Sample.Box.Open``1(System.Int32)" becomes "M:Sample.Box.Open``1", then "Open``1"
        // after the last dot, and "Open" once the generic count is gone.
        var path = id.Split('(')[0];
        return path[(path.LastIndexOf('.') + 1)..].Split('`')[0];
    }

    /// <summary>
    /// A member's own name is a token, not a name node, so what this turns away is a type name
    /// standing directly in the declaration, like Door in `Door Open()`. Binding it would only mark
    /// a type, which is not a candidate.
    /// </summary>
    static bool IsDeclaration(SimpleNameSyntax name) => name.Parent is MethodDeclarationSyntax or PropertyDeclarationSyntax;

    static void Use(ISymbol symbol, ConcurrentDictionary<string, bool> used)
    {
        // An extension called on its receiver binds to a reduced form; the declared static method
        // is the one with the recorded id.
        if (symbol is IMethodSymbol { ReducedFrom: { } extension }) symbol = extension;
        // IsCandidate keeps only the defining part of a partial method, so a use of the other part
        // is passed on to it.
        if (symbol is IMethodSymbol { PartialDefinitionPart: { } definition }) symbol = definition;
        // The original definition drops type arguments, so a call on a constructed generic type
        // marks the declared member. Going up the overrides marks the virtual member at the base,
        // because overrides themselves are not candidates.
        for (var current = symbol.OriginalDefinition; current != null; current = Overridden(current))
            if (current.GetDocumentationCommentId() is { } id) used.TryAdd(id, true);
    }

    static ISymbol? Overridden(ISymbol symbol) => symbol switch
    {
        IMethodSymbol method => method.OverriddenMethod?.OriginalDefinition,
        IPropertySymbol property => property.OverriddenProperty?.OriginalDefinition,
        _ => null,
    };

    // Called by the language's own patterns rather than by name.
    static readonly HashSet<string> Patterns =
        ["Deconstruct", "GetEnumerator", "MoveNext", "Current", "GetAwaiter", "GetResult", "Add", "Dispose", "DisposeAsync", "Main", "Slice", "GetPinnableReference"];

    static bool IsCandidate(ISymbol symbol)
    {
        // Private members are left to the compiler. Overrides and abstract members are reached
        // through virtual calls, which say nothing about one of them alone.
        if (symbol.DeclaredAccessibility == Accessibility.Private || symbol.IsOverride || symbol.IsAbstract || symbol.IsImplicitlyDeclared) return false;
        if (symbol is IMethodSymbol { MethodKind: not MethodKind.Ordinary } || Patterns.Contains(symbol.Name)) return false;
        // A property that only stores a value is data, not code to be called.
        if (symbol is IPropertySymbol property && (property.IsIndexer || IsAuto(property))) return false;
        // A member with an attribute may be called by whatever reads the attribute, as template
        // builders are through the generated table.
        if (symbol.GetAttributes().Length > 0) return false;
        // The defining part stands for both, so a partial method is reported once.
        if (symbol is IMethodSymbol { IsPartialDefinition: false, PartialDefinitionPart: not null }) return false;

        // An implementation of an interface is called through it.
        var type = symbol.ContainingType;
        // Asks the type which member fulfils each interface member, which also finds
        // implementations of inherited interfaces.
        return !type.AllInterfaces.SelectMany(face => face.GetMembers())
            .Any(member => SymbolEqualityComparer.Default.Equals(type.FindImplementationForInterfaceMember(member), symbol));
    }

    /// <summary>
    /// `{ get; set; }` counts as automatic; `=&gt; value` or a single accessor with a body makes
    /// the property a computed one.
    /// </summary>
    static bool IsAuto(IPropertySymbol property) =>
        property.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax()).OfType<PropertyDeclarationSyntax>()
            .All(declaration => declaration.ExpressionBody == null && declaration.AccessorList != null
                && declaration.AccessorList.Accessors.All(accessor => accessor.Body == null && accessor.ExpressionBody == null));

    /// <summary>
    /// References holds project names, not paths, including those reached through other projects.
    /// Sources may contain a path twice, which Compile removes.
    /// </summary>
    sealed record Project(string Name, string Folder, bool IsOurs, List<string> Sources, List<string> References);

    static List<Project> Projects()
    {
        var root = Root();
        var list = new List<Project>();
        foreach (var file in new[] { "src", "tools", "tests" }.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.csproj", SearchOption.AllDirectories)))
        {
            var folder = Path.GetDirectoryName(file)!;
            var name = Path.GetFileNameWithoutExtension(file);
            // The generators' project is not examined; Compile runs its generators directly
            // instead.
            if (name == "Generators") continue;
            var sources = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                .Where(path => !path.Contains("/obj/", StringComparison.Ordinal) && !path.Contains("/bin/", StringComparison.Ordinal)).ToList();
            // Files that a project links from elsewhere are not under its folder, so they are
            // taken from its Compile items.
            foreach (var include in XDocument.Load(file).Descendants("Compile").Select(item => item.Attribute("Include")?.Value).OfType<string>())
            {
                foreach (var part in include.Split(';'))
                {
                    var path = Path.GetFullPath(Path.Combine(folder, part));
                    if (path.Contains("**", StringComparison.Ordinal))
                    {
                        var start = path[..path.IndexOf("**", StringComparison.Ordinal)];
                        sources.AddRange(Directory.EnumerateFiles(start, Path.GetFileName(path), SearchOption.AllDirectories));
                    }
                    else sources.Add(path);
                }
            }

            // The build writes sources here as well, such as the implicit global usings, without
            // which many names would not bind. Only the top folder is read.
            var generated = Path.Combine(root, "artifacts", "obj", name, "debug");
            if (Directory.Exists(generated)) sources.AddRange(Directory.EnumerateFiles(generated, "*.g.cs"));
            // A project counts as ours unless its path lies under a tests folder.
            list.Add(new Project(name, folder, !file.Contains("/tests/", StringComparison.Ordinal), sources, [.. Referenced(file, []).Select(Path.GetFileNameWithoutExtension).OfType<string>()]));
        }
        return list;
    }

    /// <summary>
    /// The set is both the result and the record of what was visited: a project found a second time
    /// is not followed again, so shared references are read once. References whose file does not
    /// exist are skipped.
    /// </summary>
    static HashSet<string> Referenced(string project, HashSet<string> found)
    {
        foreach (var reference in XDocument.Load(project).Descendants("ProjectReference").Select(item => item.Attribute("Include")?.Value).OfType<string>())
        {
            var path = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, reference));
            if (File.Exists(path) && found.Add(path)) Referenced(path, found);
        }
        return found;
    }

    /// <summary>
    /// Built once and shared; Lazy lets one thread build the list while the parallel compilations
    /// wait for it.
    /// </summary>
    static readonly Lazy<List<MetadataReference>> Libraries = new(() =>
    {
        var runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // The web framework lies beside the base one in a folder with the same version; if that
        // folder is absent it is skipped below.
        var web = Path.Combine(runtime, "..", "..", "Microsoft.AspNetCore.App", Path.GetFileName(runtime));
        // Packages come from the projects' build output. Our own assemblies are left out, as
        // Compile adds just those that a project references; otherwise a project would meet its
        // own types twice.
        var packages = Directory.EnumerateDirectories(Path.Combine(Root(), "artifacts", "bin")).Select(folder => Path.Combine(folder, "debug"))
            .Where(Directory.Exists).SelectMany(folder => Directory.EnumerateFiles(folder, "*.dll"))
            .Where(path => !Path.GetFileName(path).StartsWith("Greenvine.", StringComparison.Ordinal));
        // The first file of a name wins, so the runtime's copy is taken before one that a package
        // brought.
        return [.. new[] { runtime, web }.Where(Directory.Exists).SelectMany(folder => Directory.EnumerateFiles(folder, "*.dll")).Concat(packages)
            .Where(IsManaged).DistinctBy(Path.GetFileName).Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))];
    });

    /// <summary>
    /// Reads the assembly's identity without loading it. Native libraries lie in the same folders
    /// and throw here, and they cannot serve as references.
    /// </summary>
    static bool IsManaged(string path)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    static CSharpCompilation Compile(Project project)
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        // Distinct matters because a type parsed twice would be declared twice. The path is kept
        // in the tree for the places in the report.
        var trees = project.Sources.Distinct().Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path)).ToList();
        // Other projects are referenced as built assemblies, so calls between projects bind
        // against the last debug build.
        var ours = project.References.Where(name => name != "Generators")
            .Select(name => Path.Combine(Root(), "artifacts", "bin", name, "debug", $"Greenvine.{name}.dll"))
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path));
        // The name is the one the build gives, by which any InternalsVisibleTo grant is matched.
        var compilation = CSharpCompilation.Create($"Greenvine.{project.Name}", trees, [.. Libraries.Value, .. ours],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));

        // What our generators write calls our code as the build's does.
        IIncrementalGenerator[] generators = [new TemplateTableGenerator(), new FormatterGenerator(), new FrameFormatterGenerator()];
        // The generated trees must be parsed with the same options, as a compilation does not
        // accept trees of different language versions.
        CSharpGeneratorDriver.Create(generators.Select(GeneratorExtensions.AsSourceGenerator), parseOptions: parse)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
        return (CSharpCompilation)generated;
    }
}
