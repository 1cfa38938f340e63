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

    public string sceneName { get; set; } = "";
    public int tutorial_type { get; set; }
    public int tutorialId { get; set; }
    public int nextTutorialId { get; set; }
    public int skipTutorialId { get; set; }
    public int game_mode { get; set; }
    public int baseId { get; set; }
    public int chapterIndex { get; set; }
    public string chapterImage { get; set; } = "";
    public bool showScretaryIllust { get; set; }
    public int secretaryDir { get; set; }
    public float secretaryZ { get; set; }
    public bool isEnemy { get; set; }
    public bool secretaryShake { get; set; }
    public int illustCharacterId_L { get; set; }
    public int illustCharacterId_R { get; set; }
    public bool isTutorial { get; set; }
    public string secretaryContents { get; set; } = "";
    public string startFunction { get; set; } = "";
    public string startFunctionParam1 { get; set; } = "";
    public float delayTime { get; set; }
    public ClearCheckTiming clearCheckTiming { get; set; }
    public string clearCheckFunction { get; set; } = "";
    public string clearFunction { get; set; } = "";
    public string clearFunctionParam1 { get; set; } = "";
    public string voiceFileName { get; set; } = "";

    /// <summary>Whether a cell of a step names something.</summary>
    public static bool IsSet([NotNullWhen(true)] string? cell) => cell is not (null or "" or "x");

    public void LoadDB(CSVRow row, CSVRow strRow)
    {
        LoadPlace(row);
        LoadGuide(row, strRow);
        LoadActions(row);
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

    private void LoadPlace(CSVRow row)
    {
        sceneName = row.Text("scene_name");
        tutorial_type = row.Int("tutorial_type");
        tutorialId = row.Int("tutorial_id");
        nextTutorialId = row.Int("next_tutorial_id");
        skipTutorialId = row.Int("skip_tutorial_id");
        game_mode = row.Int("game_mode");
        baseId = row.Int("base_id");
        chapterIndex = row.Int("chapter_index");
        chapterImage = row.Text("chapter_image");
        isTutorial = row.Bool("isTutorial");
    }

    private void LoadGuide(CSVRow row, CSVRow strRow)
    {
        showScretaryIllust = row.Bool("show_scretary_illust");
        secretaryDir = row.Int("secretary_dir");
        secretaryZ = row.Float("secretary_z");
        isEnemy = row.Bool("is_enemy");
        secretaryShake = row.Bool("secretary_shake");
        illustCharacterId_L = row.Int("illust_character_id_L");
        illustCharacterId_R = row.Int("illust_character_id_R");
        secretaryContents = strRow.Text("secretary_contents");
        voiceFileName = row.Text("sound_name");
    }

    private void LoadActions(CSVRow row)
    {
        startFunction = row.Text("start_function");
        startFunctionParam1 = row.Text("start_function_param1");
        delayTime = row.Float("delay_time");
        clearCheckTiming = row.Enum<ClearCheckTiming>("clear_check_timing");
        clearCheckFunction = row.Text("clear_check_function");
        clearFunction = row.Text("clear_function");
        clearFunctionParam1 = row.Text("clear_function_param1");
    }

    /// <summary>A template that a step places, anchored at the scene object named <paramref name="posTag"/>.</summary>
    public record struct AnimationInfo(string? name, string? posTag, Vector3 pos, Vector3 scale, float rotation);
}
