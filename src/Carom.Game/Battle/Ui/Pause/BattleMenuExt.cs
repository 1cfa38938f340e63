/*
 * Extends the pause menu with a title for the stage and up to three goals, each with a star, a
 * description and perhaps its progress. Layout builds the lines into gradeDesc and passes them to
 * the shared Frame. On activation the base class calls InitEtc, which clears the lines, and later
 * _OnEnable, which sets the title and fills the lines from StageGoal.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>The pause menu with the stage's name and the progress towards its three stars.</summary>
public sealed class BattleMenuExt : BattleMenu
{
    private const string OffCurrentColor = "FF7878";
    private const string OffNormalColor = "A98B7B";

    private readonly BattleGradeDesc[] gradeDesc = [new(), new(), new()];
    private Label titleLabel = null!;
    private SceneObject grades = null!;

    /// <summary>
    /// The order of the guild dungeon cases matters: a chosen dungeon gives its own name, and only
    /// otherwise does the siege round give one. In the towers a baseID of 12 ends the title in
    /// "12F". Null means that the mode has no name.
    /// </summary>
    private static string? StageName =>
        Mode switch
        {
            GameMode.PvE => Tables.GetPvEBaseInfo(Battle.baseID)?.name,
            GameMode.InfinityTower or GameMode.InfinityTower_PvP =>
                $"{Localization.Localize("INFINITY_TOWER_TITLE")} {Battle.baseID}F",
            GameMode.RaidBossBattle => Localization.Localize("BOSSRAID_SCENE_BOSSBATTLE"),
            GameMode.GuildDungeon when GuildDungeonBattle.IsChosen => GuildDungeonBattle.Dungeon?.name,
            GameMode.GuildDungeon => SiegeRound?.name,
            GameMode.AdventSingle when EventDungeon is { } dungeon => Tables
                .adventDungeonInfo.GetAdventInfo(dungeon.base_id)
                ?.sub_name,
            GameMode.PvP => Localization.Localize("ARENA"),
            _ => null,
        };

    public static new Node Layout(string name, SceneObject backdrop)
    {
        var view = new BattleMenuExt();
        // Select is lazy: the nodes are made, and each line's icon and label set, only when the
        // list is spread into the well below. Going through it a second time would make new nodes
        // and point the fields at those.
        var lines = view.gradeDesc.Select(
            (line, star) =>
                Row(
                    Overlay(
                        Icon($"Empty{star}", "Icon_Star_empty1", 32),
                        Icon($"Star{star}", out line.icon, "Icon_Star_0", 32)
                    ),
                    Body($"Grade{star}", out line.label).Look(Theme.DescriptionText).FillWidth()
                )
        );
        // The ribbon keeps its word where a mode has no name to give.
        return view.Frame(
            name,
            backdrop,
            out view.titleLabel,
            // A mode without grade lines closes the dialog up over its buttons, rather than leave a band of empty frame.
            Well("Grades", [.. lines]).Pad(20, 14).Gap(10).FillWidth().Folded().Out(out view.grades)
        );
    }

    /// <summary>
    /// The base version is not called, because it writes to a mission label that this menu does not
    /// have.
    /// </summary>
    protected override void InitEtc()
    {
        foreach (var line in gradeDesc)
        {
            line.TurnOnStar(false);
            line.label.Text = "";
        }
    }

    protected override void _OnEnable()
    {
        if (StageName is { } title)
            CommonTools.SetFixedText(titleLabel, title);
        var goals = StageGoal.OfBattle();
        // Without goals the whole well stays closed.
        grades.SetActive(goals.Count > 0);
        // Zip stops at the shorter list, so with two goals the third line stays as InitEtc left
        // it, blank and without its star.
        foreach (var (line, (isMet, desc, progress)) in gradeDesc.Zip(goals))
        {
            line.TurnOnStar(isMet);
            // The pattern also tests for null, so a goal without progress falls through to the
            // plain description.
            if (progress is var (current, goal))
                line.SetDesc(isMet, desc, current, goal);
            else
                line.SetDesc(isMet, desc);
        }
    }

    public sealed class BattleGradeDesc
    {
        public Sprite icon = null!;
        public Label label = null!;

        public void TurnOnStar(bool isOn) => icon.Owner.SetActive(isOn);

        public void SetDesc(bool isOn, string desc) => label.Text = StageGoal.Colored(isOn, OffNormalColor, desc);

        public void SetDesc(bool isOn, string desc, int curValue, int goal)
        {
            // The description replaces the label's text and the progress is then appended, so the
            // two calls cannot change places.
            SetDesc(isOn, desc);
            AddDescProgress(isOn, curValue, goal);
        }

        /// <summary>
        /// Met goals use the same colour for progress as StageGoal's complete text; unmet ones
        /// stand out in a colour of their own.
        /// </summary>
        public void AddDescProgress(bool isOn, int curValue, int goal) =>
            AddDescProgress(curValue, goal, isOn ? StageGoal.CompleteColor : OffCurrentColor);

        public void AddDescProgress(int curValue, int goal, string color) =>
            label.Text += StageGoal.ProgressText(curValue, goal, color);
    }
}
