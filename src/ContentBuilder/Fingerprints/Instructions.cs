/*
 * Decodes the instruction bytes of a method into pairs of code and operand. Of looks up each code
 * in Codes, asks OperandLength how many bytes follow it, and has Operand resolve them before it
 * steps on. Tokens are row numbers that can shift when unrelated code is added, so the text or
 * member behind them is what can be compared between builds.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Greenvine.ContentBuilder;

/// <summary>Reads compiled methods, with each token replaced by the text or member that it stands for.</summary>
static class Instructions
{
    const byte TwoBytePrefix = 0xFE;

    static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    public static IEnumerable<(OpCode Code, object? Operand)> Of(MethodBase method)
    {
        // Abstract and extern methods have no body and yield nothing.
        var bytes = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < bytes.Length;)
        {
            // Two-byte codes are stored high byte first: FE 01 reads as 0xFE01, the Value of ceq.
            var code = Codes[bytes[at] == TwoBytePrefix ? BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(at)) : bytes[at]];
            at += code.Size;
            var length = OperandLength(code, bytes.AsSpan(at));
            yield return (code, length == 0 ? null : Operand(method, code, bytes.AsSpan(at, length)));
            at += length;
        }
    }

    /// <summary>
    /// A wrong length would put every later instruction out of step. A switch holds a count and
    /// that many four-byte offsets: three targets take 4 + 4 * 3 = 16 bytes.
    /// </summary>
    static int OperandLength(OpCode code, ReadOnlySpan<byte> rest) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BinaryPrimitives.ReadInt32LittleEndian(rest),
        _ => 4,
    };

    /// <summary>
    /// Tokens inside generic code may name type parameters, which resolve only with the arguments
    /// of the type and method. Plain numbers and branch offsets become hex.
    /// </summary>
    static object? Operand(MethodBase method, OpCode code, ReadOnlySpan<byte> operand) => code.OperandType switch
    {
        OperandType.InlineString => method.Module.ResolveString(BinaryPrimitives.ReadInt32LittleEndian(operand)),
        OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok =>
            method.Module.ResolveMember(
                BinaryPrimitives.ReadInt32LittleEndian(operand),
                method.DeclaringType?.GetGenericArguments(),
                method.IsGenericMethod ? method.GetGenericArguments() : null),
        OperandType.InlineSig => null,
        _ => Convert.ToHexString(operand),
    };
}
