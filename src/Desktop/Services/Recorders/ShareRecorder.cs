using Greenvine.Game.Common;
using Greenvine.Game.Corvane;

namespace Greenvine.Desktop;

/// <summary>Writes a share to the journal and reports it as done.</summary>
sealed class ShareRecorder(ServiceJournal journal) : ISharePlugin
{
    public void ShareToPlatform(string json)
    {
        journal.Write("share", json);
        if (new QNJSONObject(json).get("callbackFunction") is string callback)
            DesktopServices.SendLater(QNSDK_Mgr.ReceiverName, callback, "success");
    }

    public void ShareWithUI(string json) => journal.Write("share", json);
}
