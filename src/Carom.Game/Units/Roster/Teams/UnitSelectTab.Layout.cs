namespace Carom.Game.Units;

public partial class UnitSelectTab
{
    private const int TabsPerRow = 5;

    /// <summary>Five tabs and their gaps fill the weapon screen's team pane inside its margin, the narrowest that holds them.</summary>
    private const float TabWidth = 80;
    private const float TabHeight = 40;

    /// <summary>
    /// The room at either end of a tab's name: a tab's usual margin left a renamed team's six letters a third of the
    /// narrow tab, and shrank "Mo Owl" to half the size of "팀 2" beside it.
    /// </summary>
    private const float NameMargin = 6;

    /// <summary>A tab for each of the nine teams, in two rows; each tab carries its team's index.</summary>
    public static Node Layout(out UnitSelectTab row, TabMode mode)
    {
        var view = row = new UnitSelectTab { tabMode = mode };
        return Cells(
                "UnitSelectTab",
                TabsPerRow,
                Repeat(
                    UserDB.UnitMax,
                    index =>
                    {
                        var tab = new UnitSelectTabButton { unitIndex = index };
                        return TabButton($"Team{index}", $"{index + 1}")
                            .Size(TabWidth, TabHeight)
                            .Pad(NameMargin, 0)
                            .Look(Theme.TabButtonText)
                            .Add(Icon("Lock", "icon_lock", 18).Pin(Pivot.TopRight, -4, -4).Front(1).Hidden())
                            .Out(out tab.button)
                            .With(tab);
                    }
                )
            )
            .Gap(4)
            .With(view);
    }
}
