/*
 * Builds the gates and the numbered buttons, works out each dungeon's state and keeps the row, the
 * gates and the background in step with the scrolling. InitDungeonItems and InitDungeonBtns make
 * the objects for the current _difficulty, and resetDungeonItems then gives them their states.
 * MoveToDungeon jumps or springs the strip to a gate. UpdateCenterDungeonItem notices any
 * movement, whether from a drag, a spring or a jump, and FollowStrip marks the button of the gate
 * nearest the middle.
 */
using static Carom.Game.Data.UserLabyrinthInfo;
using Difficulty = Carom.Game.Data.UserLabyrinthInfo.LabyrinthDifficulty;

namespace Carom.Game.Modes;

// The strip of gates, the numbered row under it, each dungeon's state and the scrolling between them.
public sealed partial class Labyrinth
{
    private const float MomentumLookAhead = 0.1f;
    private const float ParallaxShare = 0.2f;

    /// <summary>The checkpoint opens once first clears have reached it.</summary>
    public bool isCheckPointEnabled => Info.firstRewardDungeonId >= _checkPointDungeonId;

    /// <summary>
    /// The order of the tests matters. With target 4 and no checkpoint reward open, 1 to 3 are
    /// COMPLETE, 4 is PROGRESS and 5 to 12 are LOCK. With the reward open and target 7, 1 to 6
    /// become PROGRESS_CHECKPOINT while 7 stays PROGRESS, because the target is tested first.
    /// </summary>
    public DungeonState GetDungeonState(int dungeonId)
    {
        if (dungeonId == _targetDungeonId)
            return DungeonState.PROGRESS;
        if (
            Info.checkPointState == CheckPointState.OpenReward
            && isCheckPointEnabled
            && dungeonId <= CheckPointRestartId
        )
            return DungeonState.PROGRESS_CHECKPOINT;
        return dungeonId < _targetDungeonId ? DungeonState.COMPLETE : DungeonState.LOCK;
    }

    /// <summary>
    /// Gates are built without a state; resetDungeonItems sets it and also switches on those built
    /// with show false.
    /// </summary>
    public void InitDungeonItems(bool show)
    {
        var template = Resources.Require<SceneObject>(ItemTemplate);
        var slotTemplate = Resources.Require<SceneObject>(PopupTemplates.RewardSlot);
        // The children are copied to a list first, since the loop detaches them from the
        // collection it would otherwise be walking.
        foreach (var child in dungeonItemGrid.Transform.ToList())
            child.Owner.DetachAndDestroy();
        foreach (var (index, dungeon) in GameDB.instance.GetLabyrinthDungeonList(_difficulty).Index())
        {
            var item = CommonTools.AddChild(dungeonItemGrid.Owner, template).Get<LabyrinthDungeonItem>()!;
            item.Owner.Name = dungeon.dungeon_id.ToString("D2");
            item.Init(dungeon, this, slotTemplate, _anchor);
            item.Transform.LocalPosition = new(index * dungeonItemGrid.CellWidth, 0, 0);
            item.Owner.SetActive(show);
        }
        dungeonItemGrid.Get<CenterOnChild>()!.springStrength = springStrength;
        dragPanel.InvalidateBounds();
        centerDungeonObject = null;
        // NaN equals nothing, so UpdateCenterDungeonItem sees a move at its next check and lays
        // out the new gates even if the strip has not moved.
        lastDragPanelPosition = new(float.NaN, 0, 0);
    }

    /// <returns>The gate shown as the one to play next, if any.</returns>
    public LabyrinthDungeonItem? resetDungeonItems()
    {
        LabyrinthDungeonItem? progress = null;
        foreach (var item in Items)
        {
            item.Owner.SetActive(true);
            item.UpdateState(GetDungeonState(getDungeonIdByDifficulty(item.dungeonId)), false);
            if (GetDungeonState(item.dungeonId) == DungeonState.PROGRESS)
                progress = item;
        }
        foreach (var button in Buttons)
        {
            // Puts the id on the current chain, so 5 becomes 105 on Hard and 105 becomes 5 on
            // Normal, and the same buttons serve both.
            int id = getDungeonIdByDifficulty(button.dungeonId);
            button.UpdateState(this, id, GetDungeonState(id));
        }
        return progress;
    }

    public LabyrinthDungeonItem? getDungeonItem(int dungeonId) =>
        Items.FirstOrDefault(item => item.dungeonId == dungeonId);

    /// <summary>
    /// A missing dungeon gives 0, the same as the first gate, so callers that must tell them apart
    /// also look at getDungeonItem.
    /// </summary>
    public int getDungeonIndex(int dungeonId) => Math.Max(0, Items.FindIndex(item => item.dungeonId == dungeonId));

    public void InitDungeonBtns()
    {
        var template = Resources.Require<SceneObject>(ButtonTemplate);
        foreach (var child in dungeonBtnLayout.Transform.ToList())
            child.Owner.DetachAndDestroy();
        var dungeons = GameDB.instance.GetLabyrinthDungeonList(_difficulty);
        foreach (var (index, dungeon) in dungeons.Index())
        {
            var button = CommonTools.AddChild(dungeonBtnLayout.Owner, template).Get<LabyrinthDungeonBtn>()!;
            button.Owner.Name = dungeon.dungeon_id.ToString("D2");
            // With twelve dungeons, index 0 is LEFT, 1 to 10 are CENTER and 11 is RIGHT. A single
            // dungeon is LEFT, as index 0 is tested first.
            var shape =
                index == 0 ? LabyrinthDungeonBtn.BtnType.LEFT
                : index == dungeons.Count - 1 && dungeons.Count > 1 ? LabyrinthDungeonBtn.BtnType.RIGHT
                : LabyrinthDungeonBtn.BtnType.CENTER;
            button.Init(this, dungeon, shape);
            EventListener.Get(button.Owner).Clicked = OnDungeonBtnClicked;
        }
        dungeonBtnLayout.Reposition();
    }

    public void UpdateDungeonBtns()
    {
        foreach (var button in Buttons)
        {
            int id = button.dungeonId % HardOffset + (_difficulty == Difficulty.Hard ? HardOffset : 0);
            button.UpdateState(this, id, GetDungeonState(id));
            button.Owner.Name = id.ToString("D2");
        }
    }

    public void SelectDungeonBtn(int dungeonId)
    {
        foreach (var button in Buttons)
            button.SetSelectState(button.dungeonId == dungeonId);
    }

    /// <summary>
    /// Springs to the gate without marking the button; FollowStrip moves the mark as gates pass the
    /// middle.
    /// </summary>
    public void OnDungeonBtnClicked(SceneObject button)
    {
        if (button.Get<LabyrinthDungeonBtn>() is { } dungeon)
            MoveToDungeon(dungeon.dungeonId, false, 0);
    }

    public void MoveToDungeon(int dungeonId, bool immediately, float strength)
    {
        dungeonId = Math.Min(dungeonId, _finalDungeonId);
        int index = Items.FindIndex(item => item.dungeonId == dungeonId);
        if (index < 0)
            return;
        // The strip moves left to bring later gates in: dungeon 12 has index 11, so the target is
        // -2970.
        float target = -index * dungeonItemGrid.CellWidth;
        if (!immediately)
        {
            var at = dragPanel.Transform.LocalPosition;
            // A strength of 0 stands for the default, springStrength.
            SpringPanel.Begin(dragPanel.Owner, new(target, at.Y, at.Z), strength == 0 ? springStrength : strength);
            return;
        }
        SelectDungeonBtn(dungeonId);
        // Moves are relative, so the first brings x to 0 and the second to the target, wherever
        // the strip stood.
        dragPanel.MoveRelative(new(-dragPanel.Transform.LocalPosition.X, 0, 0));
        dragPanel.MoveRelative(new(target, 0, 0));
        // A spring still running from an earlier move would pull the strip away again.
        dragPanel.Get<SpringPanel>().OrNull()?.Enabled = false;
    }

    public void showRedCover() => _redCover.SetActive(_difficulty != Difficulty.Normal);

    /// <summary>Keeps the button row, the gates' sizes and the background in step with the strip, whenever it moves.</summary>
    public IEnumerator UpdateCenterDungeonItem()
    {
        while (true)
        {
            var at = dragPanel.Transform.LocalPosition;
            if (at != lastDragPanelPosition)
                FollowStrip(at);
            yield return null;
        }
    }

    private void FollowStrip(Vector3 at)
    {
        lastDragPanelPosition = at;
        var clip = dragPanel.panel.ClipCenter;
        var centre = dragPanel.Transform.Parent!.TransformPoint(new(at.X + clip.X, at.Y + clip.Y, at.Z));
        // Gates come to the middle from the side opposite the strip's motion, so the momentum is
        // subtracted. At rest this is simply the centre.
        var heading = centre - dragPanel.currentMomentum * (dragPanel.momentumAmount * MomentumLookAhead);

        SceneObject? nearest = null;
        float best = float.MaxValue;
        foreach (var child in dungeonItemGrid.Transform)
        {
            float distance = Vector3.DistanceSquared(child.Position, heading);
            if (distance < best)
                (best, nearest) = (distance, child.Owner);
        }
        var screenCentre = uiCamera.WorldToScreen(heading);
        foreach (var item in Items)
            item.UpdateTransform(uiCamera, screenCentre, dungeonItemGrid.CellWidth);

        float length = (dungeonItemGrid.Transform.ChildCount - 1) * dungeonItemGrid.CellWidth;
        float sway = ScreenSize * ParallaxShare;
        // How far along the strip is, from 0 to 1: with twelve gates length is 2970, so x at -1485
        // gives 0.5 and a centred background. Dragging past either end is clamped. One gate or
        // none makes length 0 or less, which is caught first, as it would break the division or
        // the clamp's bounds.
        float share = length <= 0 ? 0 : Math.Abs(Math.Clamp(at.X, -length, 0) / length);
        background.Transform.LocalPosition = new(float.Lerp(sway, -sway, share), 0, 0);

        // The marks are renewed just when another gate becomes nearest, not on every movement.
        if (nearest != null && nearest != centerDungeonObject)
        {
            centerDungeonObject = nearest;
            SelectDungeonBtn(nearest.Get<LabyrinthDungeonItem>()!.dungeonId);
        }
    }

    /// <summary>
    /// Read afresh from the grid on each use, in child order, so it follows every rebuild; OfType
    /// drops children without the component.
    /// </summary>
    private List<LabyrinthDungeonItem> Items =>
        [
            .. dungeonItemGrid
                .Transform.ToList()
                .Select(child => child.Get<LabyrinthDungeonItem>())
                .OfType<LabyrinthDungeonItem>(),
        ];

    private IEnumerable<LabyrinthDungeonBtn> Buttons =>
        dungeonBtnLayout
            .Transform.ToList()
            .Select(child => child.Get<LabyrinthDungeonBtn>())
            .OfType<LabyrinthDungeonBtn>();
}
