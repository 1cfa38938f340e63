namespace Carom.Journeys;

/// <summary>What a journey checks of a mark that says that something is new to the player.</summary>
internal static class NewBadge
{
    /// <summary>The mark is shown and carries the word, as the summon modes' badge does, not a warning's "!".</summary>
    public static void Shows(SceneObject? mark)
    {
        Assert.NotNull(mark);
        Assert.True(mark.ActiveInHierarchy, $"{mark.Transform.Path} is hidden");
        Assert.Equal(Localization.Localize("MODE_NEW"), mark.GetInChildren<Label>()?.Text);
    }
}
