/*
 * Asks for the version, the inspection banner, the maintenance notice and a server UUID. The first
 * three leave the reply to their caller, while the UUID request starts its own routine and handles
 * its own reply.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestVersion(ResultHandler? OnResult) => Post("getVersion", OnResult);

    public IEnumerator InspectionBannerCheck(long gsn, ResultHandler? OnResult) =>
        Post("inspectionBannerCheck", OnResult, ("gsn", gsn));

    public IEnumerator RequestMaintenanceNotice(ResultHandler? OnResult) => PostOnce("getMaintenanceNotice", OnResult);

    public void OnRequestServerUUID() => StartRoutine(After(LockInput, Post("createServerUUID", OnReceiveServerUUID)));

    public void OnReceiveServerUUID(JsonObject result, string? error)
    {
        // Unlocks before the error check, so that a failed request does not leave input locked by
        // OnRequestServerUUID.
        CommonTools.UnlockInputForUI();
        if (string.IsNullOrEmpty(error) && result.Has("SERVER_UUID"))
            KXMobileManager.instance.SetServerUUID(result.Text("SERVER_UUID"));
    }
}
