/*
 * Instance is null, so callers must check it before use.
 */
namespace Greenvine.Game;

[Unbuilt]
public class CharaInfoBarManager : Component
{
    public static CharaInfoBarManager? Instance => null;
    public void UpdateList(Dictionary<int, MultiPlay_CharaData> charaList) { }
}
