/*
 * Shows one training place and counts its time down. Training.Read turns a server entry into a
 * length and a remaining time, Show draws the hero with it, and Tick, called by the screen on each
 * frame, renews the clock and reports when the time is up. The countdown runs on the game's own
 * clock from the moment the record was made.
 */
namespace Carom.Game.Units;

/// <summary>One hero in training: its portrait, the level it goes to, the experience it gains and the time it has left.</summary>
public sealed partial class UnitTrainingStateItem : Behaviour
{
    private const int SecondsPerMinute = 60;

    public UnitFace face = null!;
    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public Label expLabel = null!;
    public Label timeLabel = null!;
    public Slider timeBar = null!;
    public SceneObject completeMark = null!;
    public SceneObject unitPanel = null!;
    public SceneObject emptyPanel = null!;

    /// <summary>
    /// Null for a free place; Tick and OnShowHero work from it.
    /// </summary>
    [Transient]
    private Training? shown;

    /// <summary>A training as the server told it: its hero, what it gains, its length and what was left at the reply.</summary>
    public sealed record Training(long Serial, int Exp, int LevelBefore, bool Complete, double Seconds, double LeftAt)
    {
        /// <summary>
        /// The moment the record was made. Left subtracts from it, so the countdown needs no
        /// further server time.
        /// </summary>
        public float Answered { get; init; } = Time.Real;

        public static Training Read(JsonObject entry, DateTime now)
        {
            // Registered at 10:00 with a PERIOD of 90 and read at 10:30, it ends at 11:30: Seconds
            // is 5400 and LeftAt 3600. An end already past gives 0.
            var end = TimeTool.DateTimeParse(entry.Text("REG_TIME")).AddMinutes(entry.Int("PERIOD"));
            return new(
                entry.Long("TARGET_SRL"),
                entry.Int("DELTA_EXP"),
                entry.Int("LEVEL_BEFORE"),
                entry.Bool("IS_COMPLETE", false),
                entry.Int("PERIOD") * (double)SecondsPerMinute,
                Math.Max((end - now).TotalSeconds, 0)
            );
        }

        public double Left => Complete ? 0 : Math.Max(LeftAt - (Time.Real - Answered), 0);
    }

    public void Show(Training? training)
    {
        shown = training;
        // A training whose hero is not among the owned units is drawn as a free place too.
        var unit = training is null ? null : UserDB.instance.GetUserOwnedCharacter(training.Serial);
        unitPanel.SetActive(unit is not null);
        emptyPanel.SetActive(unit is null);
        if (unit is null || training is null)
            return;
        face.Show(unit);
        nameLabel.Text = unit.characterInfo.name;
        var top = unit.characterInfo.max_level;
        if (training.Complete)
        {
            // The gained experience is already in the unit here, so the old level comes from the
            // reply; without one above 0, both sides show the present level.
            var before = training.LevelBefore > 0 ? training.LevelBefore : unit.level;
            levelLabel.Text = Localization.LocalizeFormat("TRAINING_STATE_LEVEL", before, unit.level);
        }
        else
        {
            // The experience is still to come, so the level is worked out from the present total
            // plus the gain.
            var after = CharacterHelper.CharacterLevelByExp(unit.grade, unit.exp + training.Exp, top);
            levelLabel.Text = Localization.LocalizeFormat("TRAINING_STATE_LEVEL", unit.level, after);
        }
        expLabel.Text = $"EXP +{training.Exp:n0}";
        completeMark.SetActive(training.Complete);
        Tick();
    }

    /// <summary>Counts down. Answers whether the period has just run out, so that the screen asks the server.</summary>
    public bool Tick()
    {
        if (shown is null || shown.Complete)
        {
            timeLabel.Text = shown is null ? "" : Localization.Localize("TRAINING_STATE_COMPLETE");
            timeBar.Set(1);
            return false;
        }
        var left = shown.Left;
        timeLabel.Text = Localization.LocalizeFormat("TRAINING_STATE_LEFT", Clock(left));
        // Fills as time passes: 3000 of 5400 seconds left gives about 0.44. A length of 0 shows a
        // full bar instead of dividing by zero.
        timeBar.Set(shown.Seconds > 0 ? (float)(1 - left / shown.Seconds) : 1);
        // Stays true on each frame until a new training is shown, so the caller must keep from
        // asking repeatedly.
        return left <= 0;
    }

    public void OnShowHero()
    {
        if (shown is not null)
            CharacterInfoUI.ShowOwned(shown.Serial);
    }

    private static string Clock(double seconds)
    {
        // Rounds up, so that 0.4 s still reads 00:01 and 00:00 appears only when nothing is left.
        var span = TimeSpan.FromSeconds(Math.Ceiling(seconds));
        // Hours are counted in total, since the span's own hours start over after a day: 90000
        // seconds read 25:00:00.
        return span.TotalHours >= 1 ? $"{(int)span.TotalHours}:{span:mm\\:ss}" : $"{span:mm\\:ss}";
    }
}
