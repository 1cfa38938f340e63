/*
 * Checks how RankPlace.Show divides a place between a medal icon and a label: the first three get
 * the medal, later places a number and rank 0 a double dash. An optional function may word the
 * number, but not the dash.
 */
namespace Carom.Game.Tests.Ui;

public sealed class RankPlaceTests
{
    /// <summary>
    /// Medal names count from zero, so rank 1 takes icon_score_rank_0 and rank 3 icon_score_rank_2;
    /// rank 4 is the first with a number. A null in the data means that part must be hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "icon_score_rank_0", null)]
    [InlineData(3, "icon_score_rank_2", null)]
    [InlineData(4, null, "4")]
    [InlineData(0, null, "--")]
    public void TheFirstThreeGetAMedalTheRestTheirNumberAndTheUnrankedADash(int rank, string? medal, string? shown)
    {
        var label = new SceneObject("RankLabel").Add<Label>();
        var icon = new SceneObject("RankIcon").Add<Sprite>();

        RankPlace.Show(rank, label, icon);

        Assert.Equal(medal != null, icon.Owner.ActiveSelf);
        Assert.Equal(shown != null, label.Owner.ActiveSelf);
        if (medal != null)
            Assert.Equal(medal, icon.SpriteName);
        else
            Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void ANumberMayBeWordedButTheUnrankedStayADash()
    {
        var label = new SceneObject("RankLabel").Add<Label>();
        var icon = new SceneObject("RankIcon").Add<Sprite>();

        RankPlace.Show(12, label, icon, place => $"No. {place}");
        Assert.Equal("No. 12", label.Text);
        // The same label is used again, so this also shows that the earlier wording is replaced,
        // and that the function is not applied to rank 0.
        RankPlace.Show(0, label, icon, place => $"No. {place}");
        Assert.Equal("--", label.Text);
    }
}
