using System.Reflection;

namespace Greenvine.Game.Tests.UI;

/// <summary>
/// State that screens keep as their own record though no code of the game reads it back. Such a field of a component is part of
/// the component's state, so it travels with it into a bundle and into a copy made from a template.
/// </summary>
public sealed class KeptRecordTests : ScreenTest
{
    public static TheoryData<Type, string, object> Kept => new()
    {
        { typeof(QuestMainListView), "m_iSelectID", 100001001 },
        { typeof(PartyItemListItem), "m_iLimit", 7 },
        { typeof(ADV.ScriptSelection), "m_iSelectionNum", 3 },
        { typeof(ADV.TalkWindow), "m_eAlign", ADV.EPosition.eRIGHT },
        { typeof(ADV.Background), "m_iShakeCount", 4 },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_kept_record_travels_with_its_component_into_a_bundle_and_a_copy(Type type, string name, object value)
    {
        var field = type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
        var template = SceneObject.NewTemplate(type.Name);
        field.SetValue(template.Add(type), value);

        var fromBundle = ((SceneObject)Bundle.Decode(Bundle.Encode("kept", template)).Main!).Get(type);
        var copy = template.Clone().Get(type);

        Assert.Equal(value, field.GetValue(fromBundle));
        Assert.Equal(value, field.GetValue(copy));
    }
}
