namespace Carom.Game.Core;

/// <summary>A localized label whose text is a format, filled with fixed parameters.</summary>
public sealed class LocalizeWithParam : Localize
{
    public string[] parameters = [];

    public void Localize() => Apply();

    // Filled as every other text is, so that a translated row naming more items than the widget holds shows the
    // slot as written rather than throwing, and a Korean particle after an item agrees with it.
    protected override string Translate() => Localization.Fill(base.Translate(), [.. parameters]);
}
