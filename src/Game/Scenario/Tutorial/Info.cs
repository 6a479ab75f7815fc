namespace Greenvine.Game.Tutorial;

/// <summary>One row of the tutorial table.</summary>
public sealed class Info
{
    /// <summary>The tutorial's id on the server, which is not its kind.</summary>
    public readonly int iDF;

    /// <summary>Whether completion is reported; otherwise the flag lasts only until the next sign-in.</summary>
    public readonly bool bSend;

    public readonly string strAsset;

    /// <summary>The tutorials that also count as done when the player skips this one.</summary>
    public readonly List<eTutorial>? eSkipList;

    public Info(int df, bool send, string asset, string skipList = "")
    {
        iDF = df;
        bSend = send;
        strAsset = asset;
        foreach (var piece in skipList.Split(','))
        {
            if (int.TryParse(piece, out var kind))
                (eSkipList ??= []).Add((eTutorial)kind);
        }
    }
}
