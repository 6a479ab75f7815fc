/*
 * Parses text in one forward pass, with pos at the next unread character. nextValue picks a reader
 * by the first significant character, and readObject calls nextValue again for names and values,
 * so objects nest by recursion. nextCleanInternal drops white space and comments between tokens.
 * Repeated names, names that are not strings and bad hex digits throw FormatException; other
 * unreadable input gives null or an empty string.
 */
using System.Globalization;
using System.Text;

namespace Greenvine.Game.Common;

/// <summary>A lenient reader of strings and objects that also takes comments, single quotes, "=", "=>" and ";".</summary>
public class QNJSONTokener(string ins)
{
    const int EndOfInput = -1;

    int pos;

    /// <summary>
    /// Any other character is consumed and gives null, so {"a":1} holds a null member, while
    /// {"a":12} leaves the 2 where a separator belongs and the whole object becomes null.
    /// </summary>
    public object? nextValue() => nextCleanInternal() switch
    {
        '"' => nextString('"'),
        '\'' => nextString('\''),
        '{' => readObject(),
        _ => null,
    };

    /// <summary>The next character that is neither white space nor part of a comment.</summary>
    public int nextCleanInternal()
    {
        while (pos < ins.Length)
        {
            var c = ins[pos++];
            if (c == '#' || (c == '/' && Skip('/')))
            {
                skipToEndOfLine();
            }
            else if (c == '/' && Skip('*'))
            {
                var end = ins.IndexOf("*/", pos, StringComparison.Ordinal);
                // Zero matches no case in nextValue, so an unclosed comment gives null there.
                if (end < 0)
                    return 0;
                pos = end + 2;
            }
            else if (c is not ('\t' or '\n' or '\r' or ' '))
            {
                return c;
            }
        }

        return EndOfInput;
    }

    /// <summary>Reads the members after an opening brace; an empty or unreadable object gives null.</summary>
    public QNJSONObject? readObject()
    {
        var first = nextCleanInternal();
        if (first == '}')
            return null;
        // Puts the first character back for nextValue to read; at the end of input none was taken.
        if (first != EndOfInput)
            pos--;

        var result = new QNJSONObject();
        int separator;
        do
        {
            var name = nextValue();
            if (nextCleanInternal() is not (':' or '='))
                return null;

            Skip('>');
            result.put(name as string ?? throw new FormatException("A member name must be a string."), nextValue());
            separator = nextCleanInternal();
        }
        while (separator is ',' or ';');

        return separator == '}' ? result : null;
    }

    /// <summary>Reads up to the closing quote; an unterminated string gives the empty string.</summary>
    public string nextString(char quote)
    {
        var text = new StringBuilder();
        while (pos < ins.Length)
        {
            var c = ins[pos++];
            if (c == quote)
                return text.ToString();
            // readEscapeCharacter reads the next character unchecked, so a backslash at the very
            // end is not passed to it.
            text.Append(c == '\\' && pos < ins.Length ? readEscapeCharacter() : c);
        }

        return "";
    }

    public void skipToEndOfLine()
    {
        var end = ins.IndexOfAny(['\r', '\n'], pos);
        // With "\r\n" this stops after the "\r", and the "\n" is then skipped as white space.
        pos = end < 0 ? ins.Length : end + 1;
    }

    public char readEscapeCharacter() => ins[pos++] switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit(),
        var other => other,
    };

    char ReadCodeUnit()
    {
        const int Digits = 4;
        // With fewer than four characters left, pos stays put: a space is returned and the rest is
        // read as ordinary text.
        if (pos + Digits > ins.Length)
            return ' ';

        pos += Digits;
        return (char)int.Parse(ins.AsSpan(pos - Digits, Digits), NumberStyles.AllowHexSpecifier);
    }

    bool Skip(char expected)
    {
        if (pos >= ins.Length || ins[pos] != expected)
            return false;

        pos++;
        return true;
    }
}
