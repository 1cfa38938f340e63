/*
 * Links the game to the plug-in and routes the plug-in's messages back to handlers. Instance
 * creates the bridge on first use, which also initialises the plug-in. A whole message enters at
 * OnEvent; a long one enters in chunks at OnEvent2, which joins them and passes the result to
 * OnEvent. There a registered identifier selects its one-time handler, and MainId leads to
 * Dispatch, which chooses a standing handler or an event by method name. The two maps are static,
 * so they are shared by all instances.
 */
using static Carom.Game.Startup.Constants.Callbacks;

namespace Carom.Game.Startup;

/// <summary>
/// The only place that talks to the platform's plug-in. It calls the plug-in by name, and hands each answer to the
/// handler that was registered for it, to a standing handler or to an event.
/// </summary>
public sealed partial class QVPlugController : Behaviour
{
    public const string MAIN_CLASS = "carom.host.Player";
    public const string QVFACADE = "orvelplus.QVFacade";

    /// <summary>The identifier of the messages that answer no registration.</summary>
    public const string MainId = "main";

    /// <summary>
    /// Holds handlers by identifier from registerCallback until OnEvent has delivered their answer.
    /// </summary>
    private static readonly Dictionary<string, QVEventHandler> handlerMap = [];
    /// <summary>
    /// Holds unfinished long messages: the outer key is id plus method, the inner key the chunk's
    /// position counted from zero.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<int, string>> splitMsgsMap = [];
    private static readonly NativePlugIn qvFacade = NativePlugIn.Facade;
    private static QVPlugController? _instance;

    /// <summary>
    /// Stays set after an answer, so it serves each later main login message until it is replaced.
    /// </summary>
    public QVEventHandler? OnLogin;
    public QVEventHandler? OnLogout;
    public QVEventHandler? OnPurchase;
    public QVEventHandler? OnRestoreCompletedPurchases;
    public QVEventHandler? OnRestoreCompleted;
    public QVEventHandler? OnPriceLocalization;
    public QVEventHandler? OnRequest;
    public QVEventHandler? OnCheckPublisherPolicy;
    public QVEventHandler? GetMemberId;
    public QVEventHandler? OnPushGroup;

    public event Action<string>? OnViewClose;
    public event Action<string>? OnViewError;
    public event Action<string>? OnRetryPurchase;
    public event Action<string>? OnUnfinishPurchaseCount;
    public event Action<string>? OnRetryUnfinishedPurchaseStart;
    public event Action<string>? OnRetryUnfinishedPurchaseEnd;
    public event Action<string>? OnReceiveNotification;
    public event Action<string>? OnPromotion;
    public event Action<string>? OnPromotionFail;

    public static QVPlugController Instance => _instance = _instance.OrNull() ?? CreateBridge();

    /// <summary>The identifier under which the plug-in is to answer; empty without a handler.</summary>
    public static string registerCallback(QVEventHandler? callback)
    {
        if (callback is null)
            return "";
        var id = Guid.NewGuid().ToString();
        handlerMap[id] = callback;
        return id;
    }

    /// <summary>
    /// Only the method name decides the side: onLoginFail calls Fail and onLogin calls Success. The
    /// test is case-sensitive, and a missing handler or listener means that nothing is called.
    /// </summary>
    public static void invokeCallback(string method, string param, QVEventHandler? callback) =>
        (method.Contains("Fail", StringComparison.Ordinal) ? callback?.Fail : callback?.Success)?.Invoke(param);

    /// <summary>Takes a whole message: id|method|param.</summary>
    public void OnEvent(string msg)
    {
        // The limit of three keeps later bars inside the parameter: a|b|c|d gives the parameter
        // c|d. An identifier that is neither registered nor MainId is dropped without a log entry.
        if (msg.Split('|', 3) is not [var id, var method, var param])
            LogParseError(nameof(OnEvent), "too few fields");
        else if (handlerMap.TryGetValue(id, out var callback))
        {
            invokeCallback(method, param, callback);
            handlerMap.Remove(id);
        }
        else if (id == MainId)
            Dispatch(method, param);
    }

    /// <summary>Takes one chunk of a long message: id|method|seq|count|chunk.</summary>
    public void OnEvent2(string msg)
    {
        if (
            msg.Split('|', 5) is not [var id, var method, var seqText, var countText, var chunk]
            || !int.TryParse(seqText, out var seq)
            || !int.TryParse(countText, out var count)
        )
        {
            LogParseError(nameof(OnEvent2), "malformed header");
            return;
        }
        // Chunks may come in any order. With x|m|2|2|lo followed by x|m|1|2|hel, the second
        // arrival makes the count 2 and OnEvent receives x|m|hello.
        var key = id + method;
        if (!splitMsgsMap.TryGetValue(key, out var chunks))
            splitMsgsMap[key] = chunks = [];
        // Sequence numbers start at one and positions at zero. A repeated chunk is logged and the
        // first one kept.
        if (!chunks.TryAdd(seq - 1, chunk))
            LogParseError(nameof(OnEvent2), $"chunk {seq} came twice");
        else if (chunks.Count == count)
        {
            // Removed before delivery, so a handler may cause a new message with the same id and
            // method to start afresh.
            splitMsgsMap.Remove(key);
            OnEvent($"{id}|{method}|{string.Concat(Enumerable.Range(0, count).Select(chunks.GetValueOrDefault))}");
        }
    }

    private static QVPlugController CreateBridge()
    {
        var owner = SceneObject.Find(Constants.ORVELPLUS_OBJECT) ?? new SceneObject(Constants.ORVELPLUS_OBJECT);
        owner.Persist();
        qvFacade.Call("initialize", NativePlugIn.Activity);
        return owner.GetOrAdd<QVPlugController>();
    }

    // The message itself stays out of the log: it may hold an access token or a purchase token.
    private static void LogParseError(string entry, string problem) =>
        QVUtils.LogError($"QVListener parse error. source:{entry},e:{problem}");

    private void Dispatch(string method, string param)
    {
        // Success and failure names share an arm because invokeCallback picks the side later.
        // Through never returns null, so the purchase arm has to test OnPurchase itself to fall
        // back on the event. The price arm adds ResetPriceHandler, which runs after the handler.
        var receiver = method switch
        {
            onLogin or onLoginFail => Through(OnLogin),
            onLogout or onLogoutFail => Through(OnLogout),
            onPurchase or onPurchaseFail => OnPurchase is null ? OnRetryPurchase : Through(OnPurchase),
            onRestoreCompletedPurchases or onRestoreCompletedPurchasesFail => Through(OnRestoreCompletedPurchases),
            onRestoreCompleted or onRestoreCompletedFail => Through(OnRestoreCompleted),
            onPriceLocalization or onPriceLocalizationFail => Through(OnPriceLocalization) + ResetPriceHandler,
            onRequest or onRequestFail => Through(OnRequest),
            onCheckPublisherPolicy or onCheckPublisherPolicyFail => Through(OnCheckPublisherPolicy),
            onViewClose => OnViewClose,
            onViewError => OnViewError,
            onRetryPurchase => OnRetryPurchase,
            onUnfinishPurchaseCount => OnUnfinishPurchaseCount,
            onRetryUnfinishedPurchaseStart => OnRetryUnfinishedPurchaseStart,
            onRetryUnfinishedPurchaseEnd => OnRetryUnfinishedPurchaseEnd,
            onReceiveNotification => OnReceiveNotification,
            onPromotion => OnPromotion,
            onPromotionFail => OnPromotionFail,
            _ => _ => QVUtils.Log("Callback handler method : " + method),
        };
        // An event without subscribers is null, and its message is then ignored.
        receiver?.Invoke(param);

        Action<string> Through(QVEventHandler? handler) => text => invokeCallback(method, text, handler);
    }

    /// <summary>
    /// Takes an argument it does not use so that it fits Action&lt;string&gt; and can be joined to
    /// the price handler.
    /// </summary>
    private void ResetPriceHandler(string _)
    {
        OnPriceLocalization = null;
        QVUtils.Log("---> OnPriceLocalization Reset!");
    }
}
