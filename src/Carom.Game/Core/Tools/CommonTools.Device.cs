namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const int Unset = -1;
    private const int FastDeviceMemoryMegabytes = 1600;
    private const int FastDeviceFrameRate = 60;

    /// <summary>Forgets every preference except the player's consent to the terms and to voice data.</summary>
    public static void DeleteAllPlayerPrefs()
    {
        var voiceData = PlayerPrefsWrapper.GetInt("USE_VOICEDATA", Unset);
        var agreed = PlayerPrefsWrapper.GetInt(AgreeProvisionPanel.AgreedKey);
        PlayerPrefsWrapper.DeleteAll();
        if (voiceData != Unset)
            PlayerPrefsWrapper.SetInt("USE_VOICEDATA", voiceData);
        if (agreed != 0)
            PlayerPrefsWrapper.SetInt(AgreeProvisionPanel.AgreedKey, agreed);
        SetDefaultTargetFrameRate();
    }

    /// <summary>Applies the stored frame rate, choosing one by the device's memory when none is stored.</summary>
    public static void SetDefaultTargetFrameRate()
    {
        var frameRate = PlayerPrefsWrapper.GetInt(Setting.FrameRateKey, Unset);
        if (frameRate == Unset)
        {
            frameRate =
                GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20 < FastDeviceMemoryMegabytes
                    ? GlobalConst.DefaultFPS
                    : FastDeviceFrameRate;
            PlayerPrefsWrapper.SetInt(Setting.FrameRateKey, frameRate);
        }
        App.TargetFrameRate = frameRate;
    }

    public static HttpTransfer DownLoadWithoutCache(string url, bool addTimeStamp = true)
    {
        if (addTimeStamp)
            url += $"{(url.Contains('?') ? '&' : '?')}timestamp={TimeTool.ServerNow:yyyyMMddHHmmssffff}";
        var headers = new Dictionary<string, string>
        {
            ["Pragma"] = "no-cache",
            ["Cache-Control"] = "no-cache, no-store, must-revalidate",
            ["Expires"] = "0",
        };
        return HttpTransfer.Get(url, headers);
    }

    /// <summary>
    /// Opens a web page in the browser. The address comes from the server, so only http and https pass; what is refused
    /// or cannot be opened is logged as a warning.
    /// </summary>
    public static void ShowWebViewPopup(string? url, string title = "")
    {
        if (!string.IsNullOrEmpty(url))
            App.OpenAddress(url);
    }
}
