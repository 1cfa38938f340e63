using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>
/// One tutorial step: what the guide says, what runs when it starts and when it is passed, the event that passes it,
/// and what stays open to touches. In its texts, "x" means none.
/// </summary>
public sealed partial class TutorialData
{
    public const int animationNum = 2;
    public const int nonUIObjNum = 1;

    private const float AnimationDepth = -10;

    public AnimationInfo[] animationInfo = new AnimationInfo[animationNum];
    public AnimationInfo[] nonUIObjInfo = new AnimationInfo[nonUIObjNum];

    /// <summary>The hole in the tap lock, from its top left. A width of 0 closes it; less leaves it as it is.</summary>
    public Rect lockhole;

    public TutorialData() { }

    public TutorialData(CSVRow row, CSVRow strRow) => LoadDB(row, strRow);

    /// <summary>The tutorials that code refers to by name.</summary>
    public enum FETutorialID
    {
        PvETutorial = 2,
    }

    [Column("scene_name")]
    public string sceneName { get; set; } = "";
    public int tutorial_type { get; set; }

    [Column("tutorial_id")]
    public int tutorialId { get; set; }

    [Column("next_tutorial_id")]
    public int nextTutorialId { get; set; }

    [Column("skip_tutorial_id")]
    public int skipTutorialId { get; set; }
    public int game_mode { get; set; }

    [Column("base_id")]
    public int baseId { get; set; }

    [Column("chapter_index")]
    public int chapterIndex { get; set; }

    [Column("chapter_image")]
    public string chapterImage { get; set; } = "";

    [Column("show_scretary_illust")]
    public bool showScretaryIllust { get; set; }

    [Column("secretary_dir")]
    public int secretaryDir { get; set; }

    [Column("secretary_z")]
    public float secretaryZ { get; set; }

    [Column("is_enemy")]
    public bool isEnemy { get; set; }

    [Column("secretary_shake")]
    public bool secretaryShake { get; set; }

    [Column("illust_character_id_L")]
    public int illustCharacterId_L { get; set; }

    [Column("illust_character_id_R")]
    public int illustCharacterId_R { get; set; }
    public bool isTutorial { get; set; }

    [Strings, Column("secretary_contents")]
    public string secretaryContents { get; set; } = "";

    [Column("start_function")]
    public string startFunction { get; set; } = "";

    [Column("start_function_param1")]
    public string startFunctionParam1 { get; set; } = "";

    [Column("delay_time")]
    public float delayTime { get; set; }
    public ClearCheckTiming clearCheckTiming { get; set; }

    [Column("clear_check_function")]
    public string clearCheckFunction { get; set; } = "";

    [Column("clear_function")]
    public string clearFunction { get; set; } = "";

    [Column("clear_function_param1")]
    public string clearFunctionParam1 { get; set; } = "";

    [Column("sound_name")]
    public string voiceFileName { get; set; } = "";

    /// <summary>Whether a cell of a step names something.</summary>
    public static bool IsSet([NotNullWhen(true)] string? cell) => cell is not (null or "" or "x");

    public void LoadDB(CSVRow row, CSVRow strRow)
    {
        row.Fill(this, strRow);
        // The reader leaves enumerations to the loader; the templates' and the hole's cells are spread over columns.
        clearCheckTiming = row.Enum<ClearCheckTiming>("clear_check_timing");
        animationInfo = CSVRow.Series(
            "animation",
            0,
            animationNum - 1,
            stem =>
                ReadTemplate(
                    row,
                    stem,
                    AnimationDepth,
                    new Vector3(row.Float(stem + "_scale_x"), row.Float(stem + "_scale_y"), 1)
                )
        );
        nonUIObjInfo = CSVRow.Series(
            "nonui_obj",
            0,
            nonUIObjNum - 1,
            stem => ReadTemplate(row, stem, row.Float(stem + "_z"), Vector3.One)
        );
        lockhole = new Rect(
            row.Float("lockhole_l"),
            row.Float("lockhole_t"),
            row.Float("lockhole_w"),
            row.Float("lockhole_h")
        );
    }

    private static AnimationInfo ReadTemplate(CSVRow row, string stem, float depth, Vector3 scale) =>
        new(
            row.Text(stem),
            row.Text(stem + "_pos_tag"),
            new Vector3(row.Float(stem + "_x"), row.Float(stem + "_y"), depth),
            scale,
            row.Float(stem + "_rotation")
        );

    /// <summary>A template that a step places, anchored at the scene object named <paramref name="posTag"/>.</summary>
    public record struct AnimationInfo(string? name, string? posTag, Vector3 pos, Vector3 scale, float rotation);
}
