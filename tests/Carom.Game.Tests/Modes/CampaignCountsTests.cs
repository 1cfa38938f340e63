/*
 * Checks that a count put into a localised sentence picks the singular or plural wording. Each
 * case formats one key with one count and compares the result with the English text written out,
 * so a change to those sentences must be made here too.
 */
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Modes;

/// <summary>The counts that the campaign's and the weekly dungeons' boxes put into their sentences.</summary>
public sealed class CampaignCountsTests
{
    public CampaignCountsTests() => StaticData.Load();

    /// <summary>
    /// One takes the singular and larger counts the plural, "hero" and "heroes"; 1200 also shows
    /// that thousands are separated by a comma.
    /// </summary>
    [Theory]
    [InlineData("COMMONTOOLS_MSG06", 1, "You need 1 more crystal.")]
    [InlineData("COMMONTOOLS_MSG06", 1200, "You need 1,200 more crystals.")]
    [InlineData("HELPERCLASS_MSG15", 1, "You need room for 1 more hero.")]
    [InlineData("HELPERCLASS_MSG15", 3, "You need room for 3 more heroes.")]
    [InlineData("OUTOF_RUNESLOT", 1, "You need room for 1 more rune.")]
    [InlineData("OUTOF_RUNESLOT", 2, "You need room for 2 more runes.")]
    [InlineData("PVEWEEKLY_OPEN_DURATION", 1, "Stays open for 1 minute.")]
    [InlineData("PVEWEEKLY_OPEN_DURATION", 30, "Stays open for 30 minutes.")]
    [InlineData("PVEWEEKLY_OPENKEY_TOOLTIP", 1, "An open key lets you into a closed weekly dungeon for 1 minute.")]
    public void ACountNamesItsThingInTheNumberItTakes(string key, int count, string firstLine) =>
        Assert.Equal(firstLine, Localization.LocalizeFormat(key, count).Split('\n')[0]);
}
