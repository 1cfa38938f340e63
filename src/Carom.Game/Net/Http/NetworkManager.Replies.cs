using System.Text;

namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>The most that a reply may hold, inflated or not.</summary>
    /// <remarks>
    /// Departure: a larger reply counts as a lost one. Read whole, a small gzip body that inflates without end would
    /// take all the memory there is.
    /// </remarks>
    public const int MaxReplySize = 16 * 1024 * 1024;

    private long _lastReceivedPacketSrl = NoSerial;

    private static bool IgnoreDuplicatedPacketSrl => IsSwitchedOn("IgnoreDuplicatedPacketSrl");

    private static bool IgnoreInvalidPacketSrl => IsSwitchedOn("ignore_invalid_packet_srl");

    private static bool IsSwitchedOn(string setting) =>
        !GameDB.HasInstance || GameDB.instance.GetBalanceSettingValue(setting) == 1;

    private void ResultInvoker(
        HttpTransfer transfer,
        ResultHandler? OnResult,
        bool errorRetry,
        bool disconnected,
        long packetSrl
    )
    {
        CommonTools.UnlockInputForUI();
        var text = disconnected ? null : ReadBody(transfer);
        if (transfer.Error is { } failure)
            CommonTools.LogError(failure);
        if (transfer.IsDone)
            transfer.Dispose();
        // Departure: a reply that is no JSON object fails as a lost one does, and may be sent again; taken as a
        // success without contents, its handler would act on nothing and the request never be repeated.
        if (text is null || Json.ParseObject(text) is not { } result)
        {
            ProcessErrorRetry(errorRetry);
            return;
        }

        ResetWaitingPacketSRL(packetSrl);
        if (!AcceptSerial(packetSrl))
            return;

        if (!result.Has("ERROR"))
            DeliverSuccess(result, OnResult);
        else if (IsSilentError(result, errorRetry))
            return;
        else
            DeliverError(result, text, OnResult);

        // A later resend of the retry copy must not reach the handler a second time.
        if (packetSrl == _packetSRL)
            _resultHandler = null;
    }

    /// <summary>Null when the body is too large or cannot be inflated.</summary>
    private static string? ReadBody(HttpTransfer transfer)
    {
        if (transfer.ResponseHeaders.GetValueOrDefault("CONTENT-ENCODING") != "gzip")
            return transfer.Bytes.Length <= MaxReplySize ? transfer.Text : null;
        try
        {
            return Encoding.UTF8.GetString(Gzip.Inflate(transfer.Bytes, MaxReplySize));
        }
        catch (InvalidDataException error)
        {
            CommonTools.LogError(error.Message);
            return null;
        }
    }

    private void ResetWaitingPacketSRL(long serial)
    {
        if (waitingPacketSRL == serial)
            waitingPacketSRL = NoSerial;
    }

    private bool AcceptSerial(long serial)
    {
        if (serial == NoSerial || !IgnoreDuplicatedPacketSrl)
            return true;
        if (serial <= _lastReceivedPacketSrl)
            return false;
        _lastReceivedPacketSrl = serial;
        return true;
    }

    private static void DeliverSuccess(JsonObject result, ResultHandler? OnResult)
    {
        OnResult?.Invoke(result, null);
        // A training that ended during this request, whatever it asked, changed the hero after its own records.
        if (result.GetValueOrDefault("TRAINED_CHARACTERS") is JsonArray trained)
            UserDB.instance.TakeTrainedExp(trained);
        if (OnResult is not null && result.Has("QUEST_INFOS"))
            QuestManager.instance.OnUpdate(result.ListOrNull("QUEST_INFOS"));
    }
}
