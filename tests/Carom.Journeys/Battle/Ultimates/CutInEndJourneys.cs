namespace Carom.Journeys.Battle;

/// <summary>A hero's cut-in that the battle's end cuts short.</summary>
public class CutInEndJourneys
{
    private const string TopBar = "CommonUI/AnchorTop/LetterBoxPanel";
    private const string BottomBar = "CommonUI/AnchorBottom/LetterBoxPanel";
    private const string ResultButton = "RewardResultButton/OkButton";

    /// <summary>
    /// The result takes the play UI's place, and with it the cut-in: its hold never ended, so the skill's show waited
    /// for good and its letter box stayed over the result, down to the buttons of every page after it.
    /// </summary>
    [Fact]
    public void TheResultThatCutsAHerosCutInShortOpensWithoutItsLetterBox() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.EnterStage();
            var skill = game.Heroes[0].ultimateSkill;
            skill.SetFullGauge();
            game.Battle.StartRoutine(skill.TryActivate());
            game.WaitFor<UltimateSkillCommonEffect>();
            Assert.NotNull(SceneObject.Find(TopBar));

            game.Enemies.ForEach(enemy => enemy.Kill());
            game.WaitForButton(ResultButton);
            game.WaitUntil(() => !skill.IsPlayingCutIn(), 10);
            game.WaitUntil(() => SceneObject.Find(TopBar) == null && SceneObject.Find(BottomBar) == null, 2);
            game.Screenshot("cut-in-cut-short-result");
            game.Confirm(ResultButton);
            game.TapAt(Journey.BandPoint(new(20, 20)));
            game.Tap("DropBoxOpenUI(Clone)/CloseButton", seconds: 0.3f);
            game.WaitForObject("LevelUp/Level");
        });
}
