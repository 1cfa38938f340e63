namespace Carom.Journeys;

/// <summary>Words that the words check finds and that are as their screen means them, each with its reason.</summary>
internal static class WordsExcuses
{
    /// <summary>The rule, and a part of the finding (the words' path, or what covers them), with the reason.</summary>
    private static readonly (WordsRule Rule, string Where, string Reason)[] Excused =
    [
        (WordsRule.Covered, "RandomRewardAlarm/", "the passing find banner lies over a screen's top row for its 3 s"),
        (WordsRule.Overlap, "RandomRewardAlarm/", "the passing find banner lies over a screen's top row for its 3 s"),
        (WordsRule.Covered, "DamageUI(Clone)/Half", "a hit's half-damage mark is set on the top edge of its number"),
        (
            WordsRule.Covered,
            "DamageUI(Clone)/Double",
            "a hit's double-damage mark is set on the top edge of its number"
        ),
        (
            WordsRule.Covered,
            "ComboIcon(Clone)/IconSet/",
            "a combo's sign stays a moment over the spot of its combo, where that combo's hit numbers rise"
        ),
        (WordsRule.Covered, "/Overhead/", "what follows a unit over the field crosses the battle's panels as it moves"),
        (WordsRule.Overlap, "/Overhead/", "hit numbers stack over the unit they strike as the hits land"),
        (
            WordsRule.Overlap,
            "ComboPanel/Counter/ComboCountLabel",
            "the combo count's line box reaches its caption below, where its digits, with no descenders, stand clear"
        ),
        (
            WordsRule.Overlap,
            "/Record_Light",
            "the rank effect keeps the score before, faint, under the new one as it counts"
        ),
        (
            WordsRule.Covered,
            "Camera/Countdown/Time",
            "the hurry's journey sets the bare countdown among the lobby's widgets; in battle it stands on its plate"
        ),
        (WordsRule.Covered, "CrystalGotoTopPanelPrefab", "a received crystal's effect lies on its slot for its moment"),
        (WordsRule.Cut, "MaintenanceNotice(Clone)/Window/", "the notice's line runs through its window as a marquee"),
        (WordsRule.Cut, "SkillTooltip/DescObj/", "a long skill description scrolls through the tooltip's window"),
        (WordsRule.Overlap, "FpsHUD(Clone)/", "the developer's frame counter lies over the screen it measures"),
        (WordsRule.Covered, "FpsHUD(Clone)/", "the developer's frame counter lies over the screen it measures"),
        (WordsRule.Covered, "DebugMenu(Clone)/", "the developer's menu lies over the screen it tests"),
        (WordsRule.Covered, "ArrowUp4(Clone)/", "a lesson's pointing arrow lies over what it points to"),
    ];

    /// <summary>Why a finding is meant, or null when it is a fault.</summary>
    public static string? Why(WordsFinding finding) =>
        Excused
            .Where(excuse =>
                excuse.Rule == finding.Rule && finding.ToString().Contains(excuse.Where, StringComparison.Ordinal)
            )
            .Select(excuse => excuse.Reason)
            .FirstOrDefault();
}
