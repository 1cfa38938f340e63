namespace Carom.Game.Net;

/// <summary>The wait screen shown while a request is on the wire, or while another player takes a turn.</summary>
public sealed partial class NetworkIndicator : WaitIndicator<NetworkIndicator>
{
    private const string TemplatePath = "Prefabs/Common/NetworkWaitingScreen";

    /// <summary>Lets one overlay span a run of requests without flickering.</summary>
    private const float CloseDelay = 0.1f;

    private SceneObject waiting = null!;
    private SceneObject friendAttack = null!;

    public static void Init(bool isMulti = false, bool disablecollider = false)
    {
        if (instance != null)
        {
            instance.StopAllRoutines();
            return;
        }

        var overlay = Open(TemplatePath);
        if (overlay == null)
            return;
        overlay.ShowLabel(blockTouches: !isMulti && !disablecollider);
        overlay.label.Enabled = !isMulti;
        overlay.waiting.SetActive(!isMulti);
        overlay.friendAttack.SetActive(isMulti);
    }

    public static void Close()
    {
        if (instance != null && instance.IsActiveAndEnabled)
            instance.StartRoutine(RemoveSoon());
        else
            Remove();
    }

    /// <summary>The overlay always shows its own text, so the message is only logged.</summary>
    public static void SetMessage(string msg) => CommonTools.Log(msg);

    private static IEnumerator RemoveSoon()
    {
        yield return WaitFor.RealSeconds(CloseDelay);
        Remove();
    }
}
