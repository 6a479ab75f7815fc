namespace Greenvine.Game;

/// <summary>Every animal by a key of its own, so that their cycles go on while a battle is shown.</summary>
public static class Game_Animal_Manager
{
    static readonly Dictionary<int, Game_Animal_Base> m_scrAnimalDic = [];
    static readonly List<int> m_iRemoveKeyList = [];

    // An animal may come or go while the others are stepped, so they are stepped from a copy, kept from frame to frame.
    static readonly List<KeyValuePair<int, Game_Animal_Base>> m_stepped = [];

    public static int Count => m_scrAnimalDic.Count;

    /// <summary>Gives the lowest free key, or the one that the animal already has.</summary>
    public static int AddAnimal(Game_Animal_Base animal)
    {
        foreach (var (key, known) in m_scrAnimalDic)
            if (ReferenceEquals(known, animal))
                return key;

        var free = 0;
        while (m_scrAnimalDic.ContainsKey(free))
            free++;
        m_scrAnimalDic.Add(free, animal);
        return free;
    }

    public static void RemoveAnimal(int key) => m_scrAnimalDic.Remove(key);

    public static void BattleUpdate()
    {
        m_iRemoveKeyList.Clear();
        m_stepped.Clear();
        m_stepped.AddRange(m_scrAnimalDic);
        foreach (var (key, animal) in m_stepped)
        {
            if (animal == null)
                m_iRemoveKeyList.Add(key);
            else
                animal.AnimalUpdate_Main();
        }

        m_stepped.Clear();
        foreach (var key in m_iRemoveKeyList)
            m_scrAnimalDic.Remove(key);
        m_iRemoveKeyList.Clear();
    }
}
