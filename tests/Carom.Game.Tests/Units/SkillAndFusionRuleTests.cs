/*
 * Pins three small rules as pure functions of their arguments, with no game data loaded: how a
 * skill description is shortened, how wide the soul stone gauge is drawn, and which balance key
 * prices a fusion.
 */
namespace Carom.Game.Tests.Units;

public sealed class SkillAndFusionRuleTests
{
    /// <summary>
    /// Exactly 40 characters, the longest text shown uncut; anything longer loses its tail and
    /// gains three dots.
    /// </summary>
    private const string Forty = "Deals 14% more damage while at 80% healt";

    [Theory]
    [InlineData("Short enough.", "Short enough.")]
    [InlineData(Forty, Forty)]
    [InlineData(Forty + "h or more.", Forty + "...")]
    // A colour tag that starts in the last eight characters is dropped whole; one before them stays.
    [InlineData("Deals 14% more damage while at [FFFF24]80%[-] health", "Deals 14% more damage while at [FFFF24]8...")]
    [InlineData("Deals 14% more damage while at 80% [FFFF24]health[-]", "Deals 14% more damage while at 80% ...")]
    // So is an end tag that the cut would split.
    [InlineData("Deals 14% more damage [FFFF24]while at[-] 80%", "Deals 14% more damage [FFFF24]while at...")]
    public void ADescriptionIsCutAtFortyWithoutSplittingAColourTag(string desc, string shown) =>
        Assert.Equal(shown, CharacterUltimateSkillLevelUpUI.ShortDescription(desc));

    /// <summary>
    /// The full gauge is 228 wide: 30 of 100 gives 0.3 * 228 = 68.4, 120 of 100 stops at 228, and a
    /// needed count of zero gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 228)]
    [InlineData(30, 100, 68.4f)]
    [InlineData(0, 50, 0)]
    [InlineData(5, 0, 0)]
    public void TheSoulStoneGaugeRunsToItsCountAndNoFurther(int held, int needed, float width) =>
        Assert.Equal(width, SoulStoneItem.GaugeWidth(held, needed), 0.01f);

    /// <summary>
    /// The key ends in the rarity's name in lower case; NONE adds nothing and leaves the bare
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData(CharacterRarity.G1, true, "fusion_cost_g1")]
    [InlineData(CharacterRarity.G4, false, "fusion_rerun_cost_g4")]
    [InlineData(CharacterRarity.NONE, true, "fusion_cost_")]
    public void AFusionIsPricedByTheRarityOfItsMaterials(CharacterRarity rarity, bool fusion, string key) =>
        Assert.Equal(key, UnitFusionScene.CostKey(fusion, rarity));
}
