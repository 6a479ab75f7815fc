namespace Greenvine.Game;

/// <summary>Sells the player more room in the bag or the storage.</summary>
public static class BoxExpansion
{
    /// <summary>Asks the server for the next step and the player whether to buy it.</summary>
    public static void Offer(bool ruck, MsgPackResponse<InventoryEnlargeResponse> onFinish)
    {
        NetworkManager.ExpandStrageStatus(ruck, res =>
        {
            if (res.ERR == 0)
                Confirm(res.API.ENL, () => NetworkManager.ExpandStrage(ruck, onFinish));
        });
        UISound.Play(eSoundID.system_000);
    }

    public static void Announce(string boxName) => Game_UI_Common.Guide.Init(boxName + "的收納上限已擴張。", eSoundID.system_011);

    static void Confirm(StrageExpandInfo.Info step, Action buy)
    {
        if (step.CNT >= step.MAX)
        {
            DialogCommon.CreateDialog("無法繼續擴張。");
            return;
        }

        var text = $"確定擴展收納上限嗎？\r\n(剩餘{step.MAX - step.CNT}次擴張)\r\n\r\n{step.NOW}　⇒　{step.NEXT}";
        DialogBuyConfrim.Create(text, EWealthKind.eCALL, step.PRC, compensationOnly: false, onResult: result =>
        {
            if (result == EButtonKind.eDECIDE)
                buy();
        });
    }
}
