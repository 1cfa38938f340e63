namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>Told when the player closes any game-error box.</summary>
    public ClickDelegate? gameErrorMessageBoxClick;

    private UIPopup? sessionExpiredPopup;

    public bool SessionExpired => sessionExpiredPopup != null;

    public void ResetSessionExpiredPopup() => sessionExpiredPopup = null;

    private static ServerError? CodeOf(JsonObject result) =>
        int.TryParse(result.Text("ERROR"), out var code) ? (ServerError)code : null;

    /// <summary>Deals with the codes that neither the player nor the handler hears of.</summary>
    private bool IsSilentError(JsonObject result, bool errorRetry)
    {
        switch (CodeOf(result))
        {
            case ServerError.Ignored:
            case ServerError.DuplicatedPacketSerial when IgnoreInvalidPacketSrl:
                return true;
            case ServerError.InvalidPacketSerial when IgnoreInvalidPacketSrl:
                _lastReceivedPacketSrl = NoSerial;
                ProcessErrorRetry(errorRetry);
                return true;
            default:
                return false;
        }
    }

    private void DeliverError(JsonObject result, string replyText, ResultHandler? OnResult)
    {
        if (result["ERROR"] is null)
        {
            ShowRelaunchBox(replyText);
            OnResult?.Invoke(result, replyText);
        }
        else if (CodeOf(result) == ServerError.SessionExpired)
        {
            if (!SessionExpired)
                sessionExpiredPopup = ShowRelaunchBox(Localization.Localize("GAMEERR_009"));
        }
        else
        {
            if (!result.Has("ERROR_NO_MSGBOX"))
                ShowError(result);
            OnResult?.Invoke(result, ErrorTextOf(result, replyText));
        }
    }

    /// <summary>The code's text as the server sent it, or the whole reply when that text is empty.</summary>
    /// <remarks>
    /// Departure: an empty code would reach the handler as an empty error, which handlers take for a success, so a
    /// refused request would be applied as if it had been granted. The whole reply is handed on instead, as for a code
    /// of null.
    /// </remarks>
    private static string ErrorTextOf(JsonObject result, string replyText) =>
        result.Text("ERROR") is { Length: > 0 } code ? code : replyText;

    private void ShowError(JsonObject result)
    {
        switch (CodeOf(result))
        {
            case null:
                CommonTools.Log("Cant cast Error code " + result.Text("ERROR"));
                ShowErrorBox(ServerError.Unexpected);
                ShowErrorBox(ServerError.Unknown);
                break;
            case ServerError.DailyLimitOfVipLevel when !GameDB.instance.vipEnabled:
                ShowErrorBox(ServerError.DailyLimit);
                break;
            case ServerError.NotEnoughAp when result.SectionOrNull("USER_AP_INFO") is { } apInfo:
                NetworkCommonHandler.instance.OnAPInfoResult(apInfo);
                ShowErrorBox(ServerError.NotEnoughAp);
                break;
            case ServerError.CharacterInventoryFull:
                CommonTools.MessageBoxFullCharacter(Localization.Localize("GAMEERR_601"));
                break;
            case { } code:
                ShowErrorBox(code);
                break;
        }
    }

    private void ShowErrorBox(ServerError code) => CommonTools.GameErrorMessageBox((int)code, gameErrorMessageBoxClick);

    private static UIPopup? ShowRelaunchBox(string text) => CommonTools.MessageBox(text, callback: UIPopup.OnOkReLogin);
}
