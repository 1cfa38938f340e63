namespace Carom.Journeys;

/// <summary>The answers of a question that a player answers yes or no.</summary>
internal static class YesAndNo
{
    /// <summary>The screen shows the two answers, each once, in the player's language.</summary>
    public static void Shown(Journey game)
    {
        string[] answers =
        [
            Localization.Localize("MESSAGEBOX_BUTTON_NO"),
            Localization.Localize("MESSAGEBOX_BUTTON_YES"),
        ];
        Assert.Equal(answers.Order(), game.Texts().Where(answers.Contains).Order());
    }
}
