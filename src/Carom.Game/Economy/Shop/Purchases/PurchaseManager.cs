namespace Carom.Game.Economy;

/// <summary>
/// Carries every real-money purchase from the screen that sells it, through the store and the game server's check, to
/// the account; and after each login has the server grant what was paid but never finished.
/// </summary>
public sealed partial class PurchaseManager : MonoSingleton<PurchaseManager>
{
    /// <summary>Set once the player has agreed to buy for real money; it outlives the game.</summary>
    public const string ConsentKey = "CONFIRM_IAP";

    private const string NoBilling = "None";

    public enum Error
    {
        None = 0,
        PurchaseUserCancel = 1,
        PurchaseFailure = 2,
        PurchaseIncomplete = 3,
        PurchaseUneffectuatable = 4,
        EffectuateFailure = 5,
        EffectuateDuplcated = 6,
        EffectuateNotExist = 7,
        Unknown = 8,
    }

    /// <summary>How a purchase ended; <see cref="isSaleEvent"/> tells that it earned a sale's gifts as well.</summary>
    public record struct Result(Error error, bool isAlreadyPurchased, bool isSaleEvent);

    /// <param name="serverResult">The server's reply to the check, or the store's message when the store refused.</param>
    public delegate void Callback(Result result, JsonObject? serverResult);

    /// <summary>The store that takes the money: "Google" or "Apple"; with "None" nothing can be bought.</summary>
    public string billing = NoBilling;

    public bool available { get; set; }

    private Result _result;
    private Callback? _resultcallback;
    private string _tempinAppId = "";
    private Callback? _tempcallback;
    private bool _dontRemoveCallback;

    protected override void OnWake()
    {
        available = true;
        billing = "Google";
    }

    /// <summary>
    /// Buys the store's product, after the player's consent the first time. The callback hears the outcome once the
    /// server has granted the purchase; it is not called when the player declines the consent.
    /// </summary>
    /// <param name="dontRmoveCallback">Also calls back when the purchase turns out to be a package, which shows itself.</param>
    /// <returns>False when no purchase can start now.</returns>
    public bool Purchase(string _inAppId, Callback _callback, bool dontRmoveCallback = false)
    {
        _dontRemoveCallback = dontRmoveCallback;
        if (billing == NoBilling || !available)
            return false;
        if (PlayerPrefsWrapper.GetInt(ConsentKey) != 0)
        {
            _AuthorizedPurchase(_inAppId, _callback);
            return true;
        }
        (_tempinAppId, _tempcallback) = (_inAppId, _callback);
        CommonTools.MessageBox(Localization.Localize("CONFIRM_GUEST_IAP"), UIPopupType.YN, OnConsent);
        return true;
    }

    /// <summary>The consent is kept only when it was given, so that a player who said no is asked again.</summary>
    private void OnConsent(UIPopupState state)
    {
        var (id, callback) = (_tempinAppId, _tempcallback);
        (_tempinAppId, _tempcallback) = ("", null);
        if (state != UIPopupState.SUBMIT || callback is null)
            return;
        PlayerPrefsWrapper.SetInt(ConsentKey, 1);
        PlayerPrefsWrapper.Save();
        _AuthorizedPurchase(id, callback);
    }

    public static string GetErrorString(Error error) =>
        Localization.Localize(
            error switch
            {
                Error.None => "PURCHASE_SUCCESS",
                Error.PurchaseUserCancel => "PURCHASE_CANCEL",
                _ => "PURCHASE_FAIL",
            }
        );
}
