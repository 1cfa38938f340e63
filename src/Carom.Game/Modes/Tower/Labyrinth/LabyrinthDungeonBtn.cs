/*
 * Shows one dungeon in the row as a background piece with a mark for its state. Init fixes the id,
 * the piece and the number, then calls UpdateState with NONE, which leaves the marks hidden until
 * a real state arrives. UpdateState clears the marks before showing those of the new state, and
 * SetSelectState handles the highlight separately.
 */
using static Carom.Game.Modes.Labyrinth;
using Difficulty = Carom.Game.Data.UserLabyrinthInfo.LabyrinthDifficulty;

namespace Carom.Game.Modes;

/// <summary>A dungeon's number in the row under the labyrinth's strip; a tap scrolls the strip to its gate.</summary>
public sealed partial class LabyrinthDungeonBtn : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Labyrinth/LabyrinthDungeonBtn";
    private static readonly Color NormalLock = Theme.LockedNormalDungeon;
    private static readonly Color HardLock = Theme.LockedHardDungeon;

    public Sprite leftBG = null!;
    public Sprite centerBG = null!;
    public Sprite rightBG = null!;
    public Sprite goCompleted = null!;
    public SceneObject goEnterCircle = null!;
    public SceneObject goSelected = null!;
    public Sprite goLock = null!;
    public Label labelStage = null!;
    public SceneObject firstClear = null!;

    public bool isSelected;
    public int dungeonId;
    public DungeonState dungeonState;

    public int DungeonId => dungeonId;

    public enum BtnType
    {
        LEFT,
        CENTER,
        RIGHT,
    }

    public void Init(Labyrinth labyrinth, GameDB.LabyrinthDungeonInfo info, BtnType btnType)
    {
        dungeonId = info.dungeon_id;
        leftBG.Owner.SetActive(btnType == BtnType.LEFT);
        centerBG.Owner.SetActive(btnType == BtnType.CENTER);
        rightBG.Owner.SetActive(btnType == BtnType.RIGHT);
        // The last two digits of the id, without padding: an id of 1207 would show 7.
        labelStage.Text = $"{dungeonId % 100}";
        UpdateState(labyrinth, dungeonId, DungeonState.NONE);
    }

    /// <summary>Takes a dungeon and its state; the sprites follow the difficulty the screen shows, not the id.</summary>
    public void UpdateState(Labyrinth labyrinth, int id, DungeonState state)
    {
        (dungeonId, dungeonState, isSelected) = (id, state, false);
        // Everything is hidden first, so each case below only turns on its own parts. The
        // highlight goes too, and isSelected was set to false with it, so that a later
        // SetSelectState(true) is not skipped as unchanged.
        foreach (
            var part in (SceneObject[])
                [goCompleted.Owner, goEnterCircle, goSelected, goLock.Owner, labelStage.Owner, firstClear]
        )
            part.SetActive(false);

        // Added to the sprite names below, so the left piece becomes labyrinth_all_bg_left_hard on
        // the hard screen.
        string hard = labyrinth._difficulty == Difficulty.Hard ? "_hard" : "";
        leftBG.SpriteName = "labyrinth_all_bg_left" + hard;
        centerBG.SpriteName = "labyrinth_all_bg_center" + hard;
        rightBG.SpriteName = "labyrinth_all_bg_light" + hard;
        goCompleted.SpriteName = "labyrinth_all_complete" + hard;
        goLock.Color = labyrinth._difficulty == Difficulty.Hard ? HardLock : NormalLock;

        switch (state)
        {
            case DungeonState.COMPLETE:
                goCompleted.Owner.SetActive(true);
                break;
            case DungeonState.PROGRESS or DungeonState.PROGRESS_CHECKPOINT:
                goEnterCircle.SetActive(true);
                labelStage.Owner.SetActive(true);
                break;
            case DungeonState.LOCK:
                // A locked dungeon shows the chest mark instead of the padlock if it has a
                // first-clear reward and its id is above the last one rewarded. With
                // firstRewardDungeonId at 105, dungeon 110 shows the chest if it has such a
                // reward, while a dungeon without one, or without any info, shows the padlock.
                bool pending =
                    GameDB.instance.GetLabyrinthDungeonInfo(id) is { first_clear_reward_type: not 0 } dungeon
                    && UserDB.instance.labyrinthInfo.firstRewardDungeonId < dungeon.dungeon_id;
                (pending ? firstClear : goLock.Owner).SetActive(true);
                break;
        }
    }

    public void SetSelectState(bool selected)
    {
        // Compares with the stored flag, so goSelected should be switched only here and in
        // UpdateState, which keep the two in step.
        if (selected == isSelected)
            return;
        isSelected = selected;
        goSelected.SetActive(selected);
    }
}
