/*
 * Checks that rows and tiles with nobody or no score in them show a bare dash. Emptied pairs a
 * description with a function that builds a component from bare scene objects, empties it and
 * returns the labels to judge; the theory runs the function and compares each label. A finished
 * raid without a place is the exception, tested apart: it shows localized words. Static data is
 * loaded before each case and the game loop is reset after it.
 */
using Carom.Game.Guilds;
using Carom.Game.Modes;
using Carom.Game.Tests.Data;

namespace Carom.Game.Tests.Ui;

/// <summary>
/// A row or tile that nobody's place or score fills shows a dash alone: written into the place's or the score's words,
/// the dash read "-위" and "-점" on the Korean screens and "- pts" on the English.
/// </summary>
public sealed class NoScoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the tables are loaded again before each
    /// function from Emptied runs.
    /// </summary>
    public NoScoreTests() => StaticData.Load();

    public void Dispose() => GameLoop.Reset();

    private static Label NewLabel(string name) => new SceneObject(name).Add<Label>();

    /// <summary>
    /// The cases hold functions, not finished labels, because xUnit reads this property before it
    /// constructs the test class: scene objects made here directly would exist before the static
    /// data is loaded.
    /// </summary>
    public static TheoryData<string, Func<IEnumerable<Label>>> Emptied =>
        new()
        {
            {
                "a raid or ranking event line with nobody on it",
                () =>
                {
                    // Only these two labels are kept for the check; the rank and level labels are
                    // handed over but not judged.
                    var (name, score) = (NewLabel("Name"), NewLabel("Score"));
                    new ScoreRankLine(
                        new SceneObject("RankIcon"),
                        NewLabel("Rank"),
                        new SceneObject("LevelIcon"),
                        NewLabel("Level"),
                        name,
                        score,
                        new SceneObject("Visit")
                    ).ShowEmpty();
                    return [name, score];
                }
            },
            {
                "a war ranking event's empty row",
                () =>
                {
                    // The fields that a layout would fill are set by hand, and must be set before
                    // SetEmpty writes to them.
                    var row = new SceneObject("Row").Add<PVPWarRankingEventRankItem>();
                    (row.userNameLabel, row.levelLabel, row.rankLabel, row.scoreLabel) = (
                        NewLabel("Name"),
                        NewLabel("Level"),
                        NewLabel("Rank"),
                        NewLabel("Score")
                    );
                    (row.levelIcon, row.rankIcon, row.visitButton) = (
                        new SceneObject("LevelIcon"),
                        new SceneObject("RankIcon"),
                        new SceneObject("Visit")
                    );
                    row.SetEmpty();
                    return [row.userNameLabel, row.scoreLabel];
                }
            },
            {
                "a profile's weekday with no siege",
                () =>
                {
                    var day = new SceneObject("Day").Add<UserSiegeDetailIcon>();
                    (day.score, day.bossImg, day.medal) = (
                        NewLabel("Score"),
                        new SceneObject("Castle").Add<Picture>(),
                        new SceneObject("Medal")
                    );
                    day.ResetInfo("");
                    return [day.score];
                }
            },
            {
                "a profile's raid boss not fought",
                () =>
                {
                    var boss = new SceneObject("Boss").Add<UserBossRaidDetailIcon>();
                    (boss.rank, boss.score, boss.bossImg) = (
                        NewLabel("Rank"),
                        NewLabel("Score"),
                        new SceneObject("Picture").Add<Picture>()
                    );
                    // Here the place is judged along with the score, since this tile writes both
                    // into labels of its own.
                    boss.ResetInfo("");
                    return [boss.rank, boss.score];
                }
            },
        };

    /// <summary>
    /// Assert.All runs through all the labels before it fails, and the message names the case and
    /// the label's owner, so one run shows which of them still carries extra words.
    /// </summary>
    [Theory]
    [MemberData(nameof(Emptied))]
    public void ANoScoreOrPlaceShowsADashAlone(string what, Func<IEnumerable<Label>> empty) =>
        Assert.All(empty(), label => Assert.True(label.Text == "-", $"{what}: {label.Owner.Name} reads {label.Text}"));

    /// <summary>
    /// Rank 0 stands for no place. The expected text is looked up by its key, so the test does not
    /// depend on the wording of the language that is loaded.
    /// </summary>
    [Fact]
    public void AFinishedRaidWithoutAPlaceSaysSoInWordsAsTheLobbyDoes() =>
        Assert.Equal(
            Localization.Localize("RANK_NONE"),
            BossRaidEndResultUI.RankText(new UserDB.BossRaidUserInfo { rank = 0 })
        );
}
