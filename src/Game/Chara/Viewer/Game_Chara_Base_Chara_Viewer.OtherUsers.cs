/*
 * Makes ten random looks and shows them one after another. SetOtherUserCharaList must run first:
 * it fills eight parallel lists, in which one index describes one character. SetOtherUserChara
 * builds the look at the current position and moves on, while GetAsyncTextureList names the
 * textures for the entries from that position onward. The lists and the position are static, so
 * viewers share them.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base_Chara_Viewer
{
    const int OtherUserCount = 10;

    public static int m_otherUserCharaId_Now;
    public static int m_otherUserCharaId_Max = OtherUserCount;
    public static int m_otherUserCharaNum_Async = OtherUserCount;

    static readonly List<int> m_otherUserCharaList_Area = [];
    static readonly List<int> m_otherUserCharaList_Body = [];
    static readonly List<int> m_otherUserCharaList_Head = [];
    static readonly List<int> m_otherUserCharaList_Hair = [];
    static readonly List<int> m_otherUserCharaList_Helm = [];
    static readonly List<int> m_otherUserCharaList_Ruck = [];
    static readonly List<int> m_otherUserCharaList_Weapon = [];
    static readonly List<int> m_otherUserCharaList_Motion = [];

    /// <summary>
    /// Pairs each list with the word that stands for it in texture names. The entries are the same
    /// list objects as the fields, so filling them here fills those too.
    /// </summary>
    static readonly (string Name, List<int> Kinds)[] OtherUserLists =
    [
        ("area", m_otherUserCharaList_Area), ("body", m_otherUserCharaList_Body), ("head", m_otherUserCharaList_Head),
        ("hair", m_otherUserCharaList_Hair), ("helm", m_otherUserCharaList_Helm), ("ruck", m_otherUserCharaList_Ruck),
        ("weapon", m_otherUserCharaList_Weapon), ("motion", m_otherUserCharaList_Motion),
    ];

    public static void SetOtherUserCharaList()
    {
        foreach (var (_, kinds) in OtherUserLists)
        {
            kinds.Clear();
            kinds.AddRange(Enumerable.Range(0, OtherUserCount).Select(_ => Dice.Range(1, 5)));
        }

        (m_otherUserCharaId_Now, m_otherUserCharaId_Max) = (0, OtherUserCount);
    }

    /// <summary>
    /// Entries past the end wrap around: from position 7 the last of ten entries is 16, which reads
    /// index 6 of a ten-item list. The count check also keeps an empty list from causing a division
    /// by zero.
    /// </summary>
    public static List<string> GetAsyncTextureList() =>
    [
        .. from entry in Enumerable.Range(m_otherUserCharaId_Now, m_otherUserCharaNum_Async)
           from list in OtherUserLists
           where list.Kinds.Count > 0
           select $"Chara00_{list.Name}1_{list.Kinds[entry % list.Kinds.Count]}",
    ];

    public static int GetAsyncTextureIndex() => 0;

    public void SetOtherUserChara()
    {
        var entry = m_otherUserCharaId_Now;
        var look = new MakeCharaDataCharaViewer { weaponKind = (EWeaponKind)m_otherUserCharaList_Weapon[entry] };
        Pick(out look.areaKind, m_otherUserCharaList_Area);
        Pick(out look.bodyKind, m_otherUserCharaList_Body);
        Pick(out look.headKind, m_otherUserCharaList_Head);
        Pick(out look.hairKind, m_otherUserCharaList_Hair);
        Pick(out look.helmKind, m_otherUserCharaList_Helm);
        Pick(out look.ruckKind, m_otherUserCharaList_Ruck);
        MakeCharaObject(look, false);
        // With ten looks, position 9 is followed by 0.
        m_otherUserCharaId_Now = (entry + 1) % m_otherUserCharaId_Max;

        // Converts by number, so values for which the enum has no named member are accepted.
        void Pick<T>(out T kind, List<int> kinds) where T : Enum => kind = (T)Enum.ToObject(typeof(T), kinds[entry]);
    }
}
