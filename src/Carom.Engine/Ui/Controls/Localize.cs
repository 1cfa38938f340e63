namespace Carom.Engine.Ui;

/// <summary>Fills the label on its object with the text of a key, and again when the language changes.</summary>
public class Localize : Behaviour
{
    public string key = "";

    private string? appliedLanguage;

    /// <summary>Set by the game: the text of a key in the current language.</summary>
    public static Func<string, string> Lookup { get; set; } = key => key;

    /// <summary>Set by the game: the name of the current language's table.</summary>
    public static Func<string> Language { get; set; } = () => "";

    public void Apply()
    {
        appliedLanguage = Language();
        if (key.Length > 0 && Owner.Get<Label>() is { } label)
            label.Text = Translate();
    }

    protected virtual string Translate() => Lookup(key);

    protected override void OnActivated() => OnLocalize();

    protected void OnLocalize()
    {
        if (appliedLanguage != Language())
            OnForceLocalize();
    }

    protected void OnForceLocalize()
    {
        if (Enabled)
            Apply();
    }
}
