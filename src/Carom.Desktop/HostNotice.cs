using Carom.Server;

namespace Carom.Desktop;

/// <summary>
/// A screen ahead of the game, for what the player must know about the save or about a start that failed. It waits to
/// be acknowledged.
/// </summary>
internal sealed class HostNotice : Behaviour
{
    public const string SceneName = nameof(HostNotice);

    /// <summary>The title over what the start found in the save.</summary>
    public static string SaveTitle => Words("SAVE_NOTICE_TITLE");

    /// <summary>The title over a start that failed: under the save's title it read as a fault in the save.</summary>
    public static string ServerTitle => Words("SERVER_NOTICE_TITLE");

    private static (string Title, string Text, Action Next)? pending;

    private Label title = null!;
    private Label message = null!;

    /// <summary>
    /// A text in the player's language, from the built-in table: the notice stands before the title, which is where the
    /// client takes the language of the settings or the device.
    /// </summary>
    public static string Words(string key, params object?[] items) =>
        Localization.Fill(Localization.LocalizeBuiltIn(CommonTools.GetDefaultStringTableName(), key), items);

    /// <summary>Why the server could not start, in the player's language: its own message is in English.</summary>
    public static string Told(ServerStartException problem) =>
        problem.Fault switch
        {
            StartFault.SaveUnreadable => Words(
                "SERVER_SAVE_UNREADABLE",
                problem.Place,
                Clause(problem.InnerException?.Message ?? "")
            ),
            StartFault.SaveInUse => Words("SERVER_SAVE_IN_USE", problem.Place),
            _ => Words("SERVER_PORT_TAKEN", problem.Place),
        };

    /// <summary>
    /// A cause's own message as the end of one of our sentences, after its colon: its first letter small, unless it
    /// begins an abbreviation ("SQLite", "IO"), and without its full stop, which our sentence brings.
    /// </summary>
    public static string Clause(string cause)
    {
        var clause = cause.Trim().TrimEnd('.');
        if (clause.Length == 0 || !char.IsUpper(clause[0]) || clause.Length > 1 && char.IsUpper(clause[1]))
            return clause;
        return char.ToLowerInvariant(clause[0]) + clause[1..];
    }

    public static void Show(string title, string text, Action next)
    {
        Log.Warning(text);
        pending = (title, text, next);
        SceneLoader.Load(SceneName);
    }

    protected override void OnStarted()
    {
        title.Text = pending?.Title ?? "";
        message.Text = pending?.Text ?? "";
    }

    [SceneLayout(SceneName)]
    private static SceneObject[] Layout()
    {
        var view = new HostNotice();
        var dialog = Dialog(
            "Notice",
            SaveTitle,
            out view.title,
            DialogSize.Medium,
            Icon("icon_warning", Theme.LargeIcon),
            // Room for the longest notice, a damaged save's kept file and folder; a shorter one gives up what it leaves.
            Paragraph("Message", out view.message).Lines(7).Snug(),
            PrimaryButton("OkButton", Words("POPUP_OK"), view, nameof(OnOk))
        );
        return [ScreenRoot(NightSky(), dialog).With(view).Build()];
    }

    private void OnOk() => pending?.Next();
}
