namespace Carom.Journeys;

/// <summary>What the first launch says of the content it is about to download.</summary>
internal static class Downloads
{
    /// <summary>The notice's words after the size, in the player's language: " MB will be downloaded." in English.</summary>
    public static string Notice => Localization.Localize("ASSETBUNDLE_DOWNLOAD_WARNING").Split("{0}")[1].Split('\n')[0];
}
