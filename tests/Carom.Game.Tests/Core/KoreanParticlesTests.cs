namespace Carom.Game.Tests.Core;

public sealed class KoreanParticlesTests
{
    [Theory]
    [InlineData("{0}이(가) 합류했습니다.", "아우렐리아", "아우렐리아가 합류했습니다.")]
    [InlineData("{0}이(가) 합류했습니다.", "검은 늑대", "검은 늑대가 합류했습니다.")]
    [InlineData("{0}이(가) 부족합니다.", "은화", "은화가 부족합니다.")]
    [InlineData("{0}이(가) 부족합니다.", "크리스탈", "크리스탈이 부족합니다.")]
    [InlineData("{0}을(를) 구매할까요?", "낡은 검", "낡은 검을 구매할까요?")]
    [InlineData("{0}을(를) 구매할까요?", "성장 패키지", "성장 패키지를 구매할까요?")]
    [InlineData("{0}은(는) 더 진화할 수 없습니다.", "핍", "핍은 더 진화할 수 없습니다.")]
    [InlineData("{0}은(는) 더 진화할 수 없습니다.", "아우렐리아", "아우렐리아는 더 진화할 수 없습니다.")]
    [InlineData("{0}(으)로 더 얻을까요?", "크리스탈", "크리스탈로 더 얻을까요?")]
    [InlineData("{0}(으)로 더 얻을까요?", "은화", "은화로 더 얻을까요?")]
    [InlineData("{0}(으)로 더 얻을까요?", "명예 상점", "명예 상점으로 더 얻을까요?")]
    [InlineData("{0}와(과) 함께", "별", "별과 함께")]
    [InlineData("{0}와(과) 함께", "별가루", "별가루와 함께")]
    [InlineData("{0}(이)면 더 살 수 있습니다.", "VIP 3", "VIP 3이면 더 살 수 있습니다.")]
    [InlineData("{0}(이)면 더 살 수 있습니다.", "VIP 2", "VIP 2면 더 살 수 있습니다.")]
    // A colour tag between the item and its particle, or closing the item, is no part of the word.
    [InlineData("[F2B84B]{0}[-]을(를) 클리어하면", "미궁 1층", "[F2B84B]미궁 1층[-]을 클리어하면")]
    [InlineData("{0}이(가) 열립니다.", "[F2B84B]고블린 소굴[-]", "[F2B84B]고블린 소굴[-]이 열립니다.")]
    // Nor is a closing bracket or the chat's mark round a find.
    [InlineData("{0}을(를) 얻었습니다!", "#5성 아우렐리아#", "#5성 아우렐리아#를 얻었습니다!")]
    [InlineData("{0}을(를) 팔까요?", "낡은 검(+10)", "낡은 검(+10)을 팔까요?")]
    // A name whose sound its letters do not give keeps both forms.
    [InlineData("{0}을(를) 찾아 주세요.", "Gloop", "Gloop을(를) 찾아 주세요.")]
    [InlineData("{0}을(를) 찾아 주세요.", "", "을(를) 찾아 주세요.")]
    // Both forms not after an item are the text's own.
    [InlineData("을(를) {0}", "검", "을(를) 검")]
    public void AParticleFollowsTheLastSyllableOfTheItemRightBeforeIt(string text, string name, string shown) =>
        Assert.Equal(shown, Localization.Fill(text, name));

    [Theory]
    [InlineData("레벨 {0}이(가) 필요합니다.", 30, "레벨 30이 필요합니다.")]
    [InlineData("레벨 {0}이(가) 필요합니다.", 25, "레벨 25가 필요합니다.")]
    [InlineData("은화 {0:n0}(으)로", 1500, "은화 1,500으로")]
    [InlineData("은화 {0:n0}(으)로", 7, "은화 7로")]
    [InlineData("은화 {0:n0}(으)로", 12000, "은화 12,000으로")]
    [InlineData("시즌 {0}을(를)", 2, "시즌 2를")]
    [InlineData("시즌 {0}을(를)", 0, "시즌 0을")]
    [InlineData("행동력 {0}을(를)", 100, "행동력 100을")]
    public void ANumberIsReadAsKoreanReadsIt(string text, int number, string shown) =>
        Assert.Equal(shown, Localization.Fill(text, number));

    [Theory]
    [InlineData("You received {0}.", "Aurelia", "You received Aurelia.")]
    [InlineData("{0} {0:day|days} left", 1, "1 day left")]
    [InlineData("{1}을(를) {0}(으)로", "은화", "검을 은화로")]
    public void OtherTextsFillAsTheyDid(string text, object first, string shown) =>
        Assert.Equal(shown, Localization.Fill(text, first, "검"));

    /// <summary>A translation that names one more item than its screen gives threw, and the screen stopped there.</summary>
    [Theory]
    [InlineData("{0}: {1}", "Lv. 3: {1}")]
    [InlineData("{2:n0}개의 {0}", "{2:n0}개의 Lv. 3")]
    [InlineData("{1}을(를) 얻었습니다", "{1}을(를) 얻었습니다")]
    // A brace written twice stands for itself, and the slot after it is still filled or kept.
    [InlineData("{{{0}}} {{1}}", "{Lv. 3} {1}")]
    [InlineData("{{{1}}}", "{{1}}")]
    public void ASlotPastTheItemsStaysAsWritten(string text, string shown) =>
        Assert.Equal(shown, Localization.Fill(text, "Lv. 3"));
}
