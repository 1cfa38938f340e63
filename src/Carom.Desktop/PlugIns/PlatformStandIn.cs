using static Carom.Game.Startup.Constants.Callbacks;

namespace Carom.Desktop;

/// <summary>Stands in for the platform SDK's plug-in: members, switches, alarms and a store that takes no money.</summary>
internal sealed partial class PlatformStandIn : IPlugIn
{
    private const int ChunkLength = 1000;
    private const string Guest = "GUEST";

    /// <summary>Held while the record changes, since the game server reads its receipts on a worker.</summary>
    private static readonly Lock Gate = new();

    public PlatformRecord Record
    {
        get
        {
            lock (Gate)
                return field ??= PlatformRecord.Load();
        }
    }

    public object? Invoke(string method, object?[] arguments) =>
        (method, arguments) switch
        {
            (
                "initialize"
                    or "setProperties"
                    or "LogoutByProviderSNS"
                    or "logTrackingEvent"
                    or "sendelk"
                    or "registerpromotion"
                    or "unregisterpromotion",
                _
            ) => null,
            ("LoginByProviderSNS", [string id, string provider, var user, ..]) => LogIn(id, provider, user as string),
            ("loginByGamePlayIdGuest" or "loginByGamePlayIdGuestCache", [string id]) => LogIn(id, Guest, null),
            ("logoutWithGooglePlay", [string id]) => Answer(id, onLogout, Constants.RESPONSE_SUCCESS),
            ("checkPublisherPolicy", [string id, ..]) => Answer(id, onCheckPublisherPolicy, Constants.RESPONSE_SUCCESS),
            ("setPushGroup" or "getPushGroup", [string id, ..]) => Answer(id, onPushGroup, Constants.RESPONSE_SUCCESS),
            ("grantPermissions", [string id, _]) => Answer(id, onGrantPermissions, Constants.RESPONSE_SUCCESS),
            ("checkOldMember", [string id, ..]) => Answer(id, onGetMemberFail, Constants.RESPONSE_LOGIC_FAIL),
            ("request", [.., string id]) => Answer(id, onRequestFail, Constants.RESPONSE_HTTP_FAIL),
            ("getPriceLocalization", [string[] products]) => ListPrices(products),
            ("purchase", [string product, ..]) => OfferPurchase(product),
            ("finishPurchase", [string transaction, ..]) => Change(() =>
                Record.Unfinished.RemoveAll(receipt => receipt.TransactionId == transaction)
            ),
            ("retryUnfinishedPurchase", [string id]) => Answer(
                id,
                onRetryPurchase,
                Success(Record.Unfinished.ConvertAll<object?>(Describe))
            ),
            ("registerAlarm", [int alarm, long delay, string payload]) => Change(() =>
                Record.Alarms[alarm] = new(App.Clock.GetUtcNow().AddMilliseconds(delay), payload)
            ),
            ("cancelAlarm", [int alarm]) => Record.Alarms.ContainsKey(alarm)
                && Change(() => Record.Alarms.Remove(alarm)),
            ("setAdvertisePolicy" or "setAdvertisePolicyLocal", [bool day, bool night, ..]) => Switch(
                "AdvertiseTerm",
                day
            ) & Switch("AdvertiseNightTerm", night),
            ("setPushAllow" or "setLocalPushAllow" or "setPublisherPolicy", [bool on]) => Switch(
                method["set".Length..],
                on
            ),
            ("isPushAllow" or "isLocalPushAllow" or "isAdvertiseTerm" or "isAdvertiseNightTerm", _) =>
                Record.Switches.GetValueOrDefault(method["is".Length..]),
            ("hasPermission", _) => true,
            ("checkNetworkStatus", _) => 1,
            ("getAdvertisingID", _) => DeviceStandIn.AdvertisingId,
            ("openCustomerCenter", _) => CommonTools.MessageBox(Localization.Localize("DESKTOP_CUSTOMER_CENTER"))
                != null,
            ("openTermsAndPolicy", _) => CommonTools.MessageBox(Localization.Localize("DESKTOP_TERMS")) != null,
            _ => throw new MissingMethodException(nameof(PlatformStandIn), method),
        };

    // The replies are plain values, which the writing takes without the serializer's reflection (see Json.Write).
    private static string Success(object? value) =>
        Json.Write(new JsonObject { ["response_code"] = 0, ["value"] = value });

    private static bool Answer(string id, string method, string text)
    {
        var header = $"{(id.Length == 0 ? QVPlugController.MainId : id)}|{method}";
        var chunks = text.Chunk(ChunkLength).ToList();
        if (chunks.Count <= 1)
            PlugInMessages.Send(Constants.ORVELPLUS_OBJECT, nameof(QVPlugController.OnEvent), $"{header}|{text}");
        else
            foreach (var (index, chunk) in chunks.Index())
                PlugInMessages.Send(
                    Constants.ORVELPLUS_OBJECT,
                    nameof(QVPlugController.OnEvent2),
                    $"{header}|{index + 1}|{chunks.Count}|{new string(chunk)}"
                );
        return true;
    }

    private bool LogIn(string id, string provider, string? user)
    {
        var key = $"{provider}:{user}";
        if (!Record.Members.ContainsKey(key))
            Change(() => Record.Members[key] = PlatformRecord.NewToken());
        var member = new JsonObject { ["member_id"] = Record.Members[key], ["reg_path"] = provider };
        return Answer(id, onLogin, Success(new JsonObject { ["access_token"] = Record.Secret, ["member"] = member }));
    }

    private bool Switch(string name, bool on) =>
        Record.Switches.GetValueOrDefault(name) == on || Change(() => Record.Switches[name] = on);

    private bool Change(Action change)
    {
        lock (Gate)
        {
            change();
            Record.Save();
        }
        return true;
    }
}
