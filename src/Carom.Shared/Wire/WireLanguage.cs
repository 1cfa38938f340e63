namespace Carom.Shared;

/// <summary>
/// How the client names the language it shows, so that the server writes its own words in it: the standard
/// Accept-Language header on every request and on the realtime socket's opening.
/// </summary>
public static class WireLanguage
{
    public const string Header = "Accept-Language";
    public const string English = "en";
    public const string Korean = "ko";
}
