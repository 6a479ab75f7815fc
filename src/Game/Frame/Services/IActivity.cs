namespace Greenvine.Game;

/// <summary>The application as the phone's system sees it.</summary>
public interface IActivity
{
    string GetRegion();

    void MoveTaskToBack(bool nonRoot);
}
