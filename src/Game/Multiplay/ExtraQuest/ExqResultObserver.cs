/*
 * Calls the given finish callback at once, inside Init, without waiting.
 */
namespace Greenvine.Game;

[Unbuilt]
public class ExqResultObserver : Component
{
    public void Init(Action onFinish) => onFinish();
}
