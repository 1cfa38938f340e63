namespace Carom.Game.Startup;

/// <summary>The way to the device plug-in and the activity, and the receiver of their answers.</summary>
public sealed class KXMobileManager : MonoSingleton<KXMobileManager>
{
    private const int RETRY_ADVERTISEID_MAX_COUNT = 5;

    private bool isInit;
    private int nowAdvertiseRetryCnt;
    private Action<string>? CallBackGetUUIDFromClient;

    public static void CallActivityFunction(string methodName, params object?[] args)
    {
        // Kept to no one platform: every host installs its own activity, and one that has none drops the call.
        try
        {
            NativePlugIn.Activity.Call(methodName, args);
        }
        catch (Exception error)
        {
            CommonTools.LogWarning(error.Message);
        }
    }

    /// <summary>Fetches the advertising id. The input stays locked until it has come.</summary>
    public void Init()
    {
        if (isInit)
            return;
        CommonTools.LockInputForUI();
        GetAndroidAdvertiseID();
        isInit = true;
    }

    public void GetAndroidAdvertiseID() =>
        NativePlugIn.Device.Ask<IPlugIn>("GetInstance")?.Invoke("GetGoogleAdvertiseID", [NativePlugIn.Activity]);

    public void OnAdvertiseIDCallback(string? advertisingID)
    {
        if (!string.IsNullOrEmpty(advertisingID))
        {
            nowAdvertiseRetryCnt = 0;
            UserDB.instance.adid = advertisingID;
        }
        else if (nowAdvertiseRetryCnt < RETRY_ADVERTISEID_MAX_COUNT)
        {
            nowAdvertiseRetryCnt++;
            GetAndroidAdvertiseID();
            return;
        }
        CommonTools.UnlockInputForUI();
    }

    public string GetAdvertisingID() => UserDB.instance.adid;

    public void ShowRateDialog(
        string title,
        string message,
        string rate = "Rate",
        string remind = "Later",
        string declined = "Declined",
        string url = ""
    ) => CallActivityFunction("ShowRatePopup", title, message, rate, remind, declined, url);

    public void ShowMessageDialog(string title, string message, string ok = "OK") =>
        CallActivityFunction("ShowMessage", title, message, ok);

    public void EnableWakeupMode(bool bEnable) => CallActivityFunction("EnableWakeupMode", bEnable);

    public void GetMultiInviteIInfo() => NativePlugIn.Activity.Call("GetMultiInviteInfo");

    /// <summary>The invitation that opened the game, as "room_password".</summary>
    public void OnGetMultiInviteInfo(string? strRoomInfo)
    {
        if (
            strRoomInfo?.Split('_') is [var room, var password]
            && int.TryParse(room, out var roomId)
            && int.TryParse(password, out var roomPassword)
        )
            ChattingManager.UniqueInstance.ReqInviteRoomInfo(roomId, roomPassword);
    }

    /// <summary>The device keeps no id from the server, so the answer is always empty.</summary>
    public void GetServerUUIDFromClient(Action<string>? callback)
    {
        CallBackGetUUIDFromClient = callback;
        AnswerUUID("");
    }

    public void ResultGetServerUUIDFromClient(string uuid)
    {
        if (string.IsNullOrEmpty(uuid))
        {
            NetworkManager.instance.OnRequestServerUUID();
            return;
        }
        UserDB.instance.serverUUID = uuid;
        AnswerUUID(uuid);
    }

    public void ResultSetServerUUID(string uuid)
    {
        if (string.IsNullOrEmpty(uuid))
            CommonTools.LogError("SERVER UUID SAVE FAIL");
        else
            ResultGetServerUUIDFromClient(uuid);
    }

    // The plug-in's interface has these on every device; ours has nothing to do for them.
    public void SetServerUUID(string uuid) { }

    public void SendLog(string log) { }

    public void InitAlarm() { }

    public void CheckState() { }

    public void OnPause() { }

    public void OnResume() { }

    public void OnMemoryWarning() { }

    public void OnGetIDFA(string id) { }

    public void SetClipboard(string msg) { }

    public string GetClipboard() => "";

    private void AnswerUUID(string uuid)
    {
        CallBackGetUUIDFromClient?.Invoke(uuid);
        CallBackGetUUIDFromClient = null;
    }
}
