namespace Carom.Game.Modes;

/// <summary>The two tabs of the war's season windows: the chosen one stands lit and cannot be pressed again.</summary>
public static class SeasonTabs
{
    private static readonly Color ChosenTab = Color.White;
    private static readonly Color OtherTab = Theme.UnchosenTab;

    /// <summary>Lights the tab at the index, 0 or 1; any other index changes nothing.</summary>
    public static void Choose(int index, ImageButton first, ImageButton second)
    {
        if (index is not (0 or 1))
            return;
        Mark(first, index == 0);
        Mark(second, index == 1);
    }

    private static void Mark(ImageButton tab, bool chosen)
    {
        tab.IsEnabled = !chosen;
        tab.Owner.Child("Label").Get<Label>()!.Color = chosen ? ChosenTab : OtherTab;
    }
}
