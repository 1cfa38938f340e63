namespace Carom.Game.Core;

/// <summary>A localized label whose text is a format, filled with fixed parameters.</summary>
public sealed class LocalizeWithParam : Localize
{
    public string[] parameters = [];

    public void Localize() => Apply();

    protected override string Translate() => string.Format(base.Translate(), parameters);
}
