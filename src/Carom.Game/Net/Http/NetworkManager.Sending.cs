namespace Carom.Game.Net;

public partial class NetworkManager
{
    private const string LoginTarget = "loginByGsn";
    private const string AliveTarget = "alive";

    /// <summary>A transfer that has timed out is left on the wire, but for no more than these seconds in all.</summary>
    private const float TransferLifetime = 120;

    public bool compressMode = true;

    private float networktimeout = 10;
    private string cookie = "";

    public void SetTimeOutTime(float seconds) => networktimeout = seconds;

    public void ClearCookie()
    {
        CommonTools.Log("Clear Cookie");
        cookie = "";
    }

    /// <summary>The heartbeat, whose reply sets the server clock right.</summary>
    public void SendAlive()
    {
        if (!IsLoggedIn || NetworkIndicator.IsShown)
            return;
        StartRoundTrip();
        StartRoutine(PostOnce(AliveTarget, TimeTool.OnResultGetServerTime, Os));
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            SendAlive();
    }

    protected override void OnQuit()
    {
        if (IsLoggedIn)
            StartRoutine(Post("logout", null));
        base.OnQuit();
    }

    private static bool IsLoggedIn => !UserDB.IsNull && User.gsn > 0;

    private static void StartRoundTrip() => TimeTool.startLoginDate = SceneMgr.unscaledTime;

    private IEnumerator RequestStart2(ReqInfo request)
    {
        try
        {
            User.IncreaseBattleSrl(request.requestTarget);
            var url = ServerAddress + request.requestTarget;
            request.form.Add("packetSRL", request.packetSrl);
            request.form.Add("0", 0);
            if (request.errorRetry)
                (_packetSRL, _form, _serverAddress, _resultHandler) = (
                    request.packetSrl,
                    request.form,
                    url,
                    request.OnResult
                );
            yield return Exchange(url, request.form, request.OnResult, request.errorRetry, request.packetSrl);
        }
        finally
        {
            exchanging--;
        }
    }

    /// <summary>Posts a form, first send or resend, and reads whatever comes of it.</summary>
    private IEnumerator Exchange(string url, WebForm form, ResultHandler? OnResult, bool errorRetry, long packetSrl)
    {
        // The heartbeat's trip is timed again as it leaves: queued behind a request that failed, it can wait as long as
        // the player takes over the retry box, and half of that wait would put the clock ahead.
        if (url == ServerAddress + LoginTarget || url == ServerAddress + AliveTarget)
            StartRoundTrip();
        if (errorRetry)
            NetworkIndicator.Init();

        var transfer = HttpTransfer.Post(url, form, Headers(), TransferLifetime);
        // Departure: the wait counts real time, not game time. A paused battle runs at a time scale of 0, where a
        // request to a silent server would never time out and its lock and indicator would stay for good.
        var waited = 0f;
        do
        {
            yield return null;
            waited += Time.RealDelta;
        } while (!transfer.IsDone && waited < networktimeout);

        if (errorRetry)
            NetworkIndicator.Close();
        var timedOut = waited >= networktimeout;
        if (timedOut)
            CommonTools.Log("Network timeout !!");
        var disconnected = timedOut || transfer.Error is not null;
        // Departure: a resend takes a new cookie too. A login whose reply was lost is answered again with a new
        // session, and without its cookie every later request would go out without one.
        if (!disconnected && transfer.ResponseHeaders.TryGetValue("SET-COOKIE", out var newCookie))
            cookie = newCookie;
        ResultInvoker(transfer, OnResult, errorRetry, disconnected, packetSrl);
    }

    private Dictionary<string, string> Headers()
    {
        // Departure: no request names the player's language, so every one carries it in the standard header, and the
        // server writes its own words in it.
        Dictionary<string, string> headers = new() { [WireLanguage.Header] = ServerLanguage.Tag };
        if (compressMode)
            headers["accept-encoding"] = "gzip";
        if (cookie != "")
            headers["Cookie"] = cookie;
        return headers;
    }
}
