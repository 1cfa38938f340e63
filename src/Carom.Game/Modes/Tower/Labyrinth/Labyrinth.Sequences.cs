/*
 * Plays the labyrinth's timed changes as routines that wait between steps. StartSequence,
 * onResultPopupClose and OnSelectDifficulty lock input and then start one of them. The routines
 * share _difficulty and _targetDungeonId with the strip, and the dungeon ids they scroll to derive
 * from _difficulty, so it has to be set before any move. The flags in Logic that called for a
 * sequence are cleared as it plays, so that the next Init does not start it again.
 */
using GameDifficult = Carom.Game.Modes.LabyrinthDifficultlist.GameDifficult;

namespace Carom.Game.Modes;

// What changed, told with timed sequences: a first clear's reward, a reset's gates, the hard chain's opening and a
// change of difficulty. Each runs with input locked and ends by unlocking it.
public sealed partial class Labyrinth
{
    /// <summary>
    /// The same x and y as ModeLight in the layout, so the title flies to where the light then
    /// comes on. Move the two together.
    /// </summary>
    private static readonly Vector3 HardTextFlyTo = new(-331, 223, -4);
    private static readonly Vector3 HardTextHome = new(0, 0, -4);
    private const float FirstRewardPause = 1;
    private const float ResetJumpPause = 0.1f;
    private const float HardOpenAnimation = 2;
    /// <summary>
    /// ModeLight's tween takes 0.5 seconds each way, so one second gives about one rise and one
    /// fall.
    /// </summary>
    private const float HardOpenLight = 1;
    private const float ModeChangePause = 1;
    private const string HardOpenEffect = "Prefabs/UI/UIFX_labyrinth_hard_open";

    public IEnumerator showFirstReward(int initDungeonId)
    {
        // Kept in a local because the sequence zeroes _firstRewardDungeonId before it ends.
        int rewarded = Logic.FirstRewardDungeonId;
        var dungeon = GameDB.instance.GetLabyrinthDungeonInfo(rewarded);
        var item = getDungeonItem(rewarded);
        // The gate after the rewarded one: dungeon 3 has index 2, so Items[3], which is dungeon 4.
        // The last gate has none. The null test on item comes first because getDungeonIndex
        // answers 0 for a dungeon that is not in the strip.
        var next =
            item != null && getDungeonIndex(rewarded) + 1 is var after && after < Items.Count ? Items[after] : null;
        if (item != null && dungeon != null)
        {
            item.ShowChar(false);
            MoveToDungeon(rewarded, true, 0);
            item.ShowBGBlack();
            yield return WaitFor.Seconds(FirstRewardPause);
            yield return item.ShowFirstReward(onResultPopupClose);

            // Back to the dungeon to play. _difficulty has to match it before the move, since
            // MoveToDungeon caps the id at _finalDungeonId: 101 under Normal would become 12.
            Session.SetInt(DungeonKey, initDungeonId);
            _difficulty = GetUserDifficulty(initDungeonId);
            MoveToDungeon(initDungeonId, false, 0);
            Logic._firstRewardDungeonId = 0;
            // NONE means Logic keeps no state for this gate, which then stays as it was last
            // drawn.
            if (Logic.GetState(item.dungeonId) is var kept and not DungeonState.NONE)
                item.UpdateState(kept, false);
            if (next != null && Logic.GetState(next.dungeonId) is var nextKept and not DungeonState.NONE)
            {
                next.UpdateState(nextKept, false);
                next.ShowChar(true);
            }
        }
        else
            item.OrNull()?.ShowChar(true);
        // Both branches come through here, so a reward whose gate is not in the strip is cleared
        // as well and input is unlocked.
        Logic._firstRewardDungeonId = 0;
        UnlockAfterSequence();
    }

    /// <summary>The gates turn back one after another, faster at first, while the strip scrolls home.</summary>
    public IEnumerator showResetLabyrinth(int endDungeonId)
    {
        int start = LabyrinthLogic.AdjustDungeonId(Logic._LastDungeonIdBeforeReset);
        var items = Items;
        var end = getDungeonItem(endDungeonId);
        var current = getDungeonItem(start);
        // 0 stands for the first gate and also for one not found; in both cases there is nothing
        // to rewind and the block below is skipped.
        int last = getDungeonIndex(start);
        // Gates from the old position to the end take their states at once, without turning. With
        // last at 0 that is the whole strip.
        for (int index = items.Count - 1; index >= last; index--)
        {
            items[index].UpdateState(Logic.GetState(items[index].dungeonId), false);
            items[index].ShowChar(false);
        }
        if (last > 0)
        {
            MoveToDungeon(start, true, 0);
            current.OrNull()?.ShowChar(false);
            yield return WaitFor.Seconds(ResetJumpPause);
            // Springs rather than jumps, at strength 1 instead of the usual 5, so the strip is
            // still travelling while the gates turn.
            MoveToDungeon(_firstDungeonId, false, _resetScrollStrength);
            for (int index = last; index >= 0; index--)
            {
                // The share falls from 1 to 0 as index falls, so the wait grows. With last at 4
                // and the default values, index 4 waits 0.16 seconds, index 2 waits 0.24 and index
                // 0 waits 0.32. When last is 1 the plain interval of 0.2 is used.
                float wait =
                    last == 1
                        ? _resetTurnInterval
                        : float.Lerp(
                            _resetTurnInterval * _resetAccelEnd,
                            _resetTurnInterval * _resetAccelStart,
                            (float)index / last
                        );
                // Not waited for, so a gate can still be turning when the next one starts.
                items[index].StartRoutine(items[index].TurnGate(_resetTurnTime));
                yield return WaitFor.Seconds(wait);
            }
            yield return WaitFor.Seconds(_resetLastDelay);
            // The strip has scrolled home, so the first gate is now the current one, and the last
            // step moves on just when the run starts elsewhere, such as at the checkpoint.
            current = items.FirstOrDefault();
            end.OrNull()?.ShowChar(true);
        }

        Logic._IsReset = false;
        foreach (var item in items)
            if (Logic.GetState(item.dungeonId) is var kept and not DungeonState.NONE)
                item.UpdateState(kept, true);
        UnlockAfterSequence();
        if (Info.checkPointState == UserLabyrinthInfo.CheckPointState.OpenReward && isCheckPointEnabled)
            CommonTools.MessageBox(Localization.Localize("LABYRINTH_DUNGEON_CHECKPOINT"));
        if (current != null && end != null && current != end)
            MoveToDungeon(endDungeonId, false, 0);
    }

    public IEnumerator showNewDifficultyOpen()
    {
        SoundManager.instance.Play("LABYRINTH_HARD_OPEN");
        // The effect is added on the first showing and reused after that; without the test a
        // second one would pile up.
        if (_hardOpenAni.Transform.ChildCount == 0)
            CommonTools.AddChild(_hardOpenAni, Resources.Require<SceneObject>(HardOpenEffect));
        _hardOpenPanel.SetActive(true);
        // The previous showing ended by fading the panel to 0.
        _hardOpenPanel.Get<Panel>()!.Alpha = 1;
        _hardOpenAni.SetActive(true);
        _newDifficultyText.SetActive(false);
        yield return WaitFor.Seconds(HardOpenAnimation);

        _hardOpenAni.SetActive(false);
        _newDifficultyText.SetActive(true);
        TweenAlpha.Begin(_newDifficultyText, _hardOpenTextFadeInTimeLen, 0, 1);
        yield return WaitFor.Seconds(_hardOpenTextFadeInTimeLen);
        yield return WaitFor.Seconds(_hardOpenWaitTimeLen);

        var fly = TweenPosition.Begin(_hardOpenText.Owner, _hardOpenFlyTimeLen, HardTextFlyTo);
        var fade = TweenAlpha.Begin(_hardOpenPanel, _hardOpenFlyTimeLen, 1, 0);
        yield return WaitFor.Seconds(_hardOpenFlyTimeLen);

        // Either tween may have a frame to go, which it would take when the panel next shows: off flies the title, out
        // fades the panel.
        fly.Enabled = fade.Enabled = false;
        _hardOpenText.Transform.LocalPosition = HardTextHome;
        _hardOpenPanel.SetActive(false);
        _hardOpenModeLight.SetActive(true);
        var light = _hardOpenModeLight.GetOrAdd<TweenAlpha>();
        light.Reset();
        light.Play(true);
        yield return WaitFor.Seconds(HardOpenLight);

        light.Enabled = false;
        _hardOpenModeLight.SetActive(false);
        Logic.ClearFirstRewardChange();
        UnlockAfterSequence();
    }

    /// <summary>The strip is rebuilt for the other chain and the button row flips over to it.</summary>
    public IEnumerator showSelectDifficulty(GameDifficult difficult)
    {
        var previous = _difficulty;
        _difficultList.SetDifficult(difficult);
        _difficulty = GetUserDifficulty(difficult);
        // Needs the new _difficulty, as both ids carry its offset: on Hard this is 107 with the
        // checkpoint open, else 101.
        _targetDungeonId = isCheckPointEnabled ? CheckPointRestartId : _firstDungeonId;
        InitDungeonItems(true);
        var target = resetDungeonItems();
        showRedCover();
        (_difficulty, var chosen) = (previous, _difficulty);
        // resetDungeonItems has already put the new chain's numbers on the row. With _difficulty
        // set back for this one call the row shows the old chain again, until the flip.
        UpdateDungeonBtns();
        _difficulty = chosen;
        MoveToDungeon(_finalDungeonId, true, 0);
        if (target != null)
        {
            target.ShowChar(true);
            MoveToDungeon(target.dungeonId, false, 0);
            yield return WaitFor.Seconds(ModeChangePause);
        }

        // The row takes the new chain's ids now. The selection has to follow, because it compares
        // those ids and renewing the states removes the marks.
        UpdateDungeonBtns();
        SelectDungeonBtn(target != null ? target.dungeonId : _finalDungeonId);
        SoundManager.instance.Play("LABYRINTH_CHANGE_MODE");
        var row = dungeonBtnLayout.Owner;
        // Read before the first flip lifts the row, so the second can bring it back to exactly
        // this place.
        var home = row.Transform.LocalPosition;
        Flip(row, _firstFlipDuration, new(_firstScaleX, _firstScaleY, 1), home + new Vector3(0, _firstMoveUpY, 0));
        yield return WaitFor.Seconds(_firstFlipDuration + _firstDelayAfterFlip);
        Flip(row, _secondFlipDuration, new(_secondScaleX, _secondScaleY, 1), home);
        yield return WaitFor.Seconds(_secondFlipDuration);
        TweenScale.Begin(row, _thirdScaleDuration, Vector3.One).Method = Easing.EaseOut;
        UnlockAfterSequence();
    }

    /// <summary>
    /// Starts both tweens and returns at once; the caller waits out the duration.
    /// </summary>
    private static void Flip(SceneObject row, float duration, Vector3 scale, Vector3 position)
    {
        TweenScale.Begin(row, duration, scale).Method = Easing.EaseOut;
        TweenPosition.Begin(row, duration, position).Method = Easing.EaseOut;
    }
}
