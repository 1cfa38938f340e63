namespace Carom.Game.Net;

/// <summary>The wait screen with a message, for long steps such as start-up.</summary>
public sealed partial class CommonWaitIndicator : WaitIndicator<CommonWaitIndicator>
{
    private const string TemplatePath = "Prefabs/Common/CommonWaitingScreen";

    /// <summary>An overlay that is shown already keeps its text.</summary>
    public static void Init(string text, bool disablecollider = false)
    {
        var overlay = IsShown ? null : Open(TemplatePath);
        if (overlay == null)
            return;
        overlay.label.Text = text;
        overlay.ShowLabel(blockTouches: !disablecollider);
    }

    public static void Close() => Remove();
}
