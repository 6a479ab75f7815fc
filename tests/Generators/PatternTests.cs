using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Greenvine.Generators.Tests;

/// <summary>
/// Every pattern of our code means what its writer read into it: a digit is one of 0 to 9, and the end is the text's end. In .NET, \d
/// takes the digits of every script (Arabic-Indic ١, Thai ๑, NKo ߁) and $ takes the text's end or a line break before it, so a pattern
/// that checks a name, a number or a form lets in what no honest client writes. The patterns are read whole from the code, the constants
/// that they are built of included.
/// </summary>
public sealed class PatternTests
{
    static string Root([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    [Fact]
    public void No_pattern_reads_the_digits_of_every_script_or_an_end_before_a_line_break()
    {
        var patterns = Patterns().ToList();

        // The reading finds the patterns at all: the name of a room of the game's own form is one.
        Assert.Contains(patterns, pattern => pattern.Place.Contains("RoomProperties.cs", StringComparison.Ordinal));
        var loose = patterns.SelectMany(pattern => Looseness(pattern.Text).Select(what => $"{pattern.Place}: {what} in {pattern.Text}")).ToList();
        Assert.True(loose.Count == 0, "Patterns that read more than they say (use [0-9] and \\z):\n" + string.Join('\n', loose));
    }

    public static TheoryData<string, bool> Samples => new()
    {
        { @"^[0-9]+\z", true }, { @"^\d+\z", false }, { @"^[0-9]+$", false }, { @"[\d,]", false }, { @"\$[0-9]", true }, { @"[$＄]", true },
        { @"\\d", true }, { @"(?<![\d])", false }, { @"\D", false },
    };

    /// <summary>The reading of a pattern tells a loose digit or end from an escaped one and from a dollar sign in a set.</summary>
    [Theory]
    [MemberData(nameof(Samples))]
    public void A_pattern_is_read_as_the_engine_reads_it(string pattern, bool tight) => Assert.Equal(tight, !Looseness(pattern).Any());

    /// <summary>What of the pattern reads more than it says: \d or \D anywhere, and a $ outside a set.</summary>
    static IEnumerable<string> Looseness(string pattern)
    {
        var inSet = false;
        for (var i = 0; i < pattern.Length; i++)
        {
            var c = pattern[i];
            if (c == '\\' && i + 1 < pattern.Length)
            {
                if (pattern[i + 1] is 'd' or 'D') yield return $"\\{pattern[i + 1]}";
                i++;
            }
            else if (c == '[' && !inSet)
                inSet = true;
            else if (c == ']' && inSet)
                inSet = false;
            else if (c == '$' && !inSet)
                yield return "$";
        }
    }

    /// <summary>Every pattern that our code hands the engine, with where it is written, its constant parts put in.</summary>
    static IEnumerable<(string Place, string Text)> Patterns()
    {
        var root = Root();
        var trees = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: path)).ToList();
        // the constant strings of the code by their names, as the patterns are built of them
        var constants = new Dictionary<string, ExpressionSyntax>();
        foreach (var declarator in trees.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<VariableDeclaratorSyntax>()))
        {
            if (declarator.Parent?.Parent is FieldDeclarationSyntax field && field.Modifiers.Any(SyntaxKind.ConstKeyword) && declarator.Initializer != null)
                constants.TryAdd(declarator.Identifier.ValueText, declarator.Initializer.Value);
        }

        foreach (var tree in trees)
        {
            foreach (var node in tree.GetRoot().DescendantNodes())
            {
                var argument = node switch
                {
                    AttributeSyntax { Name: var name, ArgumentList.Arguments: [var first, ..] } when name.ToString().EndsWith("GeneratedRegex", StringComparison.Ordinal)
                        => first.Expression,
                    InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Expression: var type, Name.Identifier.ValueText: "Match" or "IsMatch" or "Replace" or "Matches" or "Split" }, ArgumentList.Arguments: [_, var second, ..] }
                        when type.ToString().EndsWith("Regex", StringComparison.Ordinal) => second.Expression,
                    ObjectCreationExpressionSyntax { Type: var type, ArgumentList.Arguments: [var first, ..] } when type.ToString().EndsWith("Regex", StringComparison.Ordinal)
                        => first.Expression,
                    _ => null,
                };
                if (argument == null) continue;
                var line = tree.GetLineSpan(node.Span).StartLinePosition.Line + 1;
                yield return ($"{Path.GetRelativePath(root, tree.FilePath)}:{line}", TextOf(argument, constants, 0));
            }
        }
    }

    /// <summary>The text of a pattern's expression: its literals, the constants that it names, and a hole for any other part.</summary>
    static string TextOf(ExpressionSyntax expression, Dictionary<string, ExpressionSyntax> constants, int depth)
    {
        var text = new StringBuilder();
        foreach (var node in expression.DescendantNodesAndSelf(descendIntoChildren: child => child is not InterpolationSyntax))
        {
            switch (node)
            {
                case LiteralExpressionSyntax literal when literal.IsKind(SyntaxKind.StringLiteralExpression):
                    text.Append(literal.Token.ValueText);
                    break;
                case InterpolatedStringTextSyntax part:
                    text.Append(part.TextToken.ValueText);
                    break;
                case InterpolationSyntax interpolation:
                    text.Append(Named(interpolation.Expression));
                    break;
                case IdentifierNameSyntax name when name.Parent is not MemberAccessExpressionSyntax:
                    text.Append(Named(name));
                    break;
                case MemberAccessExpressionSyntax access when access.Parent is not MemberAccessExpressionSyntax:
                    text.Append(Named(access));
                    break;
            }
        }

        return text.ToString();

        string Named(ExpressionSyntax part)
        {
            var name = part switch { MemberAccessExpressionSyntax access => access.Name.Identifier.ValueText, IdentifierNameSyntax id => id.Identifier.ValueText, _ => "" };
            return depth < 8 && constants.TryGetValue(name, out var value) ? TextOf(value, constants, depth + 1) : "x";
        }
    }
}
