/*
 * Turns one word of YAML into a boxed value of a field's type. YamlBinder asks IsScalar whether a
 * type is read this way, takes the field's enumeration from VocabularyOf, and hands both to Parse.
 * A null from Parse means that the text does not fit, and the binder reports it with its line.
 * Parse tests for enumerations first, since the type code of an enumeration is that of its
 * underlying integer.
 */
using System.Globalization;
using System.Reflection;

namespace Greenvine.ContentBuilder;

/// <summary>Reads the values that YAML writes as one word.</summary>
static class Scalars
{
    // Integer fields that hold the values of an enumeration, which may therefore be written by name.
    static readonly Dictionary<(Type, string), Type> Vocabularies = new()
    {
        [(typeof(MasterItem), nameof(MasterItem.CATEG))] = typeof(ECategory),
        [(typeof(MasterItem), nameof(MasterItem.GEN))] = typeof(ESubCategory),
        [(typeof(MasterItem.Equ_gnd), nameof(MasterItem.Equ_gnd.GEN))] = typeof(eRaceKind),
        [(typeof(MasterChara), nameof(MasterChara.CATEG))] = typeof(ERollKind),
        [(typeof(MasterChara), nameof(MasterChara.GEN))] = typeof(eRaceKind),
        [(typeof(MasterChara), nameof(MasterChara.BTST))] = typeof(EJobKind),
        [(typeof(MasterChara.Wpn), nameof(MasterChara.Wpn.GEN))] = typeof(ESubCategory),
        [(typeof(ActiveSkill), nameof(ActiveSkill.element))] = typeof(EElement),
        [(typeof(ActiveSkillBase), nameof(ActiveSkillBase.element))] = typeof(EElement),
        [(typeof(ActiveSkillBase.SkillState), nameof(ActiveSkillBase.SkillState.id))] = typeof(EAbnormalState),
        [(typeof(AbnormalState), nameof(AbnormalState.id))] = typeof(EAbnormalState),
        [(typeof(AbnormalStateEffect), nameof(AbnormalStateEffect.id))] = typeof(EAbnormalStateEffect),
        [(typeof(ZoneEffect), nameof(ZoneEffect.element))] = typeof(EElement),
        [(typeof(EnemyKindInfo), nameof(EnemyKindInfo.iKind))] = typeof(eEnemyKind),
        [(typeof(MasterQuestInfo.Npc_fd), nameof(MasterQuestInfo.Npc_fd.STEP))] = typeof(EQuestSTP),
        [(typeof(MasterQuestInfo.Npc_fd), nameof(MasterQuestInfo.Npc_fd.PLC))] = typeof(ENPCPlace),
    };

    /// <summary>
    /// What is refused here is read as a list or a record instead, so the two colour types must be
    /// named to be read from one word.
    /// </summary>
    public static bool IsScalar(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(ByteColor) || type == typeof(Color);

    /// <summary>
    /// The owner must match an entry exactly: a field reached through a derived type needs an entry
    /// for that type too. Null leaves only numbers and names qualified by their type.
    /// </summary>
    public static Type? VocabularyOf(Type owner, FieldInfo field) => Vocabularies.GetValueOrDefault((owner, field.Name));

    /// <summary>None when the text is no value of the type.</summary>
    public static object? Parse(string text, Type type, Type? vocabulary) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.TryParse(type, text, out var member) ? member : null,
        TypeCode.String => text,
        TypeCode.Boolean => bool.TryParse(text, out var flag) ? flag : null,
        TypeCode.Byte => Number<byte>(text),
        TypeCode.Int32 => Number<int>(text) ?? Named(text, vocabulary),
        TypeCode.Int64 => Number<long>(text),
        TypeCode.Single => Number<float>(text),
        TypeCode.Double => Number<double>(text),
        _ when type == typeof(ByteColor) => Colour(text),
        _ when type == typeof(Color) => Colour(text) is { } colour ? (Color)colour : null,
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on any machine. The style also lets
    /// integers be written as "1e3" or "2.0", while "1.5" or a number too large for an integer type
    /// gives null.
    /// </summary>
    static object? Number<T>(string text)
        where T : INumber<T> => T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    // Any integer may be written with the name of its enumeration, as in "eMusicID.Title".
    static int? Named(string text, Type? vocabulary)
    {
        // A qualified name overrides the field's own vocabulary. An unknown type name makes the
        // vocabulary null, so the text is refused below.
        if (text.Split('.') is [var typeName, var name])
            (vocabulary, text) = (typeof(MasterData).Assembly.GetType($"{typeof(MasterData).Namespace}.{typeName}"), name);

        return vocabulary is { IsEnum: true } && Enum.TryParse(vocabulary, text, out var member) ? Convert.ToInt32(member, CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// Six digits are padded to an opaque colour: "FF8000" becomes FF8000FF, that is 255, 128, 0
    /// and 255. A leading "#" makes the length wrong and gives null.
    /// </summary>
    static ByteColor? Colour(string text) =>
        text.Length is 6 or 8 && uint.TryParse(text.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba)
            ? new ByteColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba)
            : null;
}
