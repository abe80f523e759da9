namespace Pinebrake.Game;

/// <summary>The game's reports to analytics: the account, level progress, missions and currency flows.</summary>
public static class AnalyticsTracker
{
    /// <summary>The account of the last <see cref="SetAccount"/>; null until then.</summary>
    public static AnalyticsAccount? account;

    private static bool listening;

    /// <summary>Takes the player record's currency reports from now on.</summary>
    public static void Listen()
    {
        if (listening)
            return;
        listening = true;
        ShellLinks.Purchased += (item, count, price) => OnPurchase(item, count, price);
    }

    public static void SetAccount(string uid, string useName, string gameServer)
    {
        account = AnalyticsSdk.IsStarted ? new AnalyticsAccount(uid) : null;
        AnalyticsSdk.Record("setAccount", [("account", uid)]);
        if (account == null)
            return;
        account.SetAccountName(useName);
        account.SetAccountType(AnalyticsAccount.Anonymous);
        account.SetGameServer(gameServer);
    }

    public static void SetLevel(int level) => account?.SetLevel(level);

    public static void OnBegin(string missionId) => AnalyticsSdk.Record("missionBegin", [("mission", missionId)]);

    public static void onCompleted(string missionId) => AnalyticsSdk.Record("missionCompleted", [("mission", missionId)]);

    public static void onFailed(string missionId, string cause) =>
        AnalyticsSdk.Record("missionFailed", [("mission", missionId), ("cause", cause)]);

    public static void OnPurchase(string item, int itemNumber, double priceInVirtualCurrency) =>
        AnalyticsSdk.RecordPurchase(item, itemNumber, priceInVirtualCurrency);

    public static void OnUse(string item, int itemNumber) => AnalyticsSdk.Record("use", [("item", item), ("count", itemNumber)]);

    public static void OnChargeRequest(string orderId, string iapId, double currencyAmount, string currencyType,
        double virtualCurrencyAmount, string paymentType) =>
        AnalyticsSdk.Record("chargeRequest", [("order", orderId), ("iap", iapId), ("amount", currencyAmount),
            ("currency", currencyType), ("virtualAmount", virtualCurrencyAmount), ("payment", paymentType)]);

    public static void OnChargeSuccess(string orderId) => AnalyticsSdk.Record("chargeSuccess", [("order", orderId)]);

    public static void OnReward(double virtualCurrencyAmount, string reason) { }

    public static void SetData(string actionName, Dictionary<string, object> dic) =>
        AnalyticsSdk.Record(actionName, dic.Select(p => (p.Key, (object?)p.Value)).ToArray());
}
