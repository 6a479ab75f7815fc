namespace Greenvine.Game;

/// <summary>The record keys made of one prefix and a number, kept so that reading them every frame builds no text.</summary>
sealed class NumberedKeys(string prefix)
{
    readonly Dictionary<int, string> m_keys = [];

    public string this[int number] => m_keys.TryGetValue(number, out var key) ? key : m_keys[number] = prefix + number;
}
