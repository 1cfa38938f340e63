namespace Carom.Desktop;

/// <summary>A screen ahead of the game, for what the player must know about the save. It waits to be acknowledged.</summary>
internal sealed class HostNotice : Behaviour
{
    public const string SceneName = nameof(HostNotice);

    private static (string Text, Action Next)? pending;

    private Label message = null!;

    public static void Show(string text, Action next)
    {
        Log.Warning(text);
        pending = (text, next);
        SceneLoader.Load(SceneName);
    }

    protected override void OnStarted() => message.Text = pending?.Text ?? "";

    [SceneLayout(SceneName)]
    private static SceneObject[] Layout()
    {
        var view = new HostNotice();
        var dialog = Dialog(
            "Notice",
            "Your save",
            DialogSize.Medium,
            Icon("icon_warning", Theme.LargeIcon),
            Paragraph("Message", out view.message).Lines(7),
            PrimaryButton("OkButton", "OK", view, nameof(OnOk))
        );
        return [ScreenRoot(NightSky(), dialog).With(view).Build()];
    }

    private void OnOk() => pending?.Next();
}
