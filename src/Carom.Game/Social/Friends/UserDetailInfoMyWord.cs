/*
 * Runs the small popup that changes the player's comment. Show opens it with the current text and
 * a callback; OnConfirmClick checks the input and sends it, and the reply handler stores the kept
 * text, calls back and closes. A failed check or request leaves the popup open with the typed
 * text.
 */
namespace Carom.Game.Social;

/// <summary>Edits the player's own comment; it closes only once the server has kept the new one.</summary>
public sealed partial class UserDetailInfoMyWord : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Friend/EditMyWord";
    public const int LongestMyWord = 40;

    public TextInput editName = null!;
    public Action<string>? closeDelegator;

    /// <summary>The comment as it stands on the server: updated only when a save succeeds.</summary>
    public string myword = "";

    /// <summary>The comment on its way to the server.</summary>
    private string saving = "";

    private CurseFilter? cf;

    public static UserDetailInfoMyWord Show(string current, Action<string> onSaved)
    {
        var editor = CommonTools.AddPopupInFront<UserDetailInfoMyWord>(
            TemplatePath,
            null,
            UserDetailInfoPanel.Lift * 2
        );
        editor.SetMyWord(current);
        editor.closeDelegator = onSaved;
        return editor;
    }

    public void SetMyWord(string text) => myword = editName.text = text;

    public void OnConfirmClick()
    {
        // Trimmed before the comparison, so spaces added at the ends count as no change and close
        // the popup without a request.
        var text = editName.text.Trim();
        if (text == myword)
        {
            Owner.Destroy();
            return;
        }
        // A cleared comment becomes the default text, which then goes through the same checks as
        // typed text.
        if (text == "")
            text = Localization.Localize("DEFAULT_MYWORD");
        // Exactly 40 characters pass, 41 do not; text that Strip would alter is refused, not
        // silently changed.
        if (text.Length > LongestMyWord || TextMarkup.Strip(text) != text)
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_90705"));
            return;
        }
        cf ??= new CurseFilter(Theme.BodyText.Font);
        if (!cf.FilterCurseChat(text))
        {
            CommonTools.MessageBox(Localization.Localize("HAS_CURSE_WORD"));
            return;
        }
        saving = text;
        StartRoutine(NetworkManager.instance.RequestSetUserMyWord(text, OnRequestSetUserMyWordResult));
    }

    public void OnCancelClick() => Owner.Destroy();

    protected override void OnTeardown() => closeDelegator = null;

    private void OnRequestSetUserMyWordResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // The server's wording wins over the one sent, and the callback runs before Destroy
        // because teardown clears it.
        myword = reply.Text("MYWORD", saving);
        closeDelegator?.Invoke(myword);
        Owner.Destroy();
    }
}
