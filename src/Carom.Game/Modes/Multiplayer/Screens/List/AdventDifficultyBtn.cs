/*
 * Shows one dungeon record on a button and opens that dungeon's info scene when pressed. Init
 * stores the record first, because the three setters it then calls read it from the field. The
 * difficulty string picks frame and skulls, the record's base_id finds the player's clear grade,
 * and the multi flag picks the AP cost. A press leaves the serial in MemPlayerPrefs, where the
 * banner list later reads it to scroll back to this dungeon.
 */
namespace Carom.Game.Modes;

/// <summary>One difficulty of an advent banner: its frame and skulls, the player's stars and the AP it costs.</summary>
public sealed partial class AdventDifficultyBtn : Behaviour
{
    public const string TemplatePath = "AdventDifficultyBtn";
    public const string IconTemplatePath = "AdventDifficultyIcon";
    /// <summary>
    /// Distance between the centres of neighbouring skulls.
    /// </summary>
    private const float IconStep = 25;

    public Sprite difficultyBG = null!;
    public SceneObject difficultyRoot = null!;
    public SceneObject defaultIcon = null!;
    public SceneObject starBg = null!;
    public SceneObject[] starImage = new SceneObject[3];
    public Label apLabel = null!;
    public Label difficultyName = null!;
    /// <summary>
    /// Null until Init; the setters accept that and show no stars and no cost, while a press logs
    /// an error and stops.
    /// </summary>
    public UserDB.EventDungeonInfo? eventDungeonInfo;

    public void Init(UserDB.EventDungeonInfo info)
    {
        eventDungeonInfo = info;
        SetDiffiCulty();
        SetClearGrade();
        SetAP();
    }

    /// <summary>Hell has three skulls on the hardest frame, crazy two, every other difficulty one.</summary>
    public static int DifficultyStep(string difficulty) =>
        difficulty switch
        {
            nameof(AdventDefficulty.ADVENT_DUNGEON_LIST_DIFFICULT_HELL) => 2,
            nameof(AdventDefficulty.ADVENT_DUNGEON_LIST_DIFFICULT_CRAZY) => 1,
            _ => 0,
        };

    /// <summary>
    /// The step from 0 to 2 serves both as the frame sprite's suffix and as the index of the last
    /// skull.
    /// </summary>
    public void SetDiffiCulty()
    {
        var step = DifficultyStep(eventDungeonInfo?.difficult_string ?? "");
        difficultyBG.SpriteName = "icon_difficylty_bg" + step;
        difficultyName.Text = AdventDungeonHelper.DifficultyName(eventDungeonInfo?.difficult_string ?? "");
        // Skulls of an earlier call go first, or a second call would add to them.
        foreach (var icon in difficultyRoot.GetAllInChildren<Sprite>())
            icon.Owner.Destroy();
        // The bound is inclusive, so step 2 makes three skulls.
        for (var index = 0; index <= step; index++)
        {
            var icon = CommonTools.AddChild(difficultyRoot, Resources.Require<SceneObject>(IconTemplatePath), true);
            var place = icon.Transform.LocalPosition;
            // Centres the row on the root: step 2 gives x of -25, 0 and 25, step 1 gives -12.5 and
            // 12.5, and step 0 gives 0.
            icon.Transform.LocalPosition = new(index * IconStep - step * IconStep / 2, place.Y, place.Z);
        }
    }

    public void SetClearGrade()
    {
        var record = eventDungeonInfo is null ? null : UserDB.instance.GetPvECompletionInfo(eventDungeonInfo.base_id);
        // A dungeon without a completion record passes -1, which shows no stars; the "not cleared"
        // caption then takes their place.
        ShowStars(record?.grade ?? -1);
        defaultIcon.SetActive(record is null);
    }

    public void SetAP() =>
        apLabel.Text =
            eventDungeonInfo is null ? ""
            : eventDungeonInfo.isMultiType ? $"{eventDungeonInfo.ap_multi}"
            : $"{eventDungeonInfo.ap}";

    /// <summary>The stars of a clear grade, or none for -1; three stars stand without their background.</summary>
    public void ShowStars(int grade) => ClearStars.Show(grade, starBg, starImage);

    public void OnClickDifficultyBtn()
    {
        if (eventDungeonInfo is null)
        {
            CommonTools.LogError("[OnClickDifficultyBtn] eventDungeonInfo is null.");
            return;
        }
        CommonTools.Log($"[OnClickDifficultyBtn] eventDungeonInfo.event_srl : {eventDungeonInfo.event_srl}");
        // Stored before the scene change, under the key that the banner list reads when it scrolls
        // to the last choice.
        MemPlayerPrefs.instance.SetInt64(AdventSelectScene.LastSerialKey, eventDungeonInfo.event_srl);
        SceneMgr.instance.LoadLevel(SceneNames.AdventInfo, push: true);
    }
}
