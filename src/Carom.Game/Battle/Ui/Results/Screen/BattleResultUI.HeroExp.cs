/*
 * Shows what the battle gave each hero, with bars that fill step by step, and then sends the
 * player on. OpenCharacterEXP picks the party for the mode, measures each hero's gain with GainExp
 * and fills the cards; StartDramaticDisplayEXP then moves the bars together and shows the close
 * button at the end. The figures come from newexplist and oldexplist, which ApplyExperience must
 * have filled first. Closing the panel passes through an event's reward, if there is one, to
 * ShowSelectReward, which chooses the next screen.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The panel on which each hero's bar fills.</remarks>
public sealed partial class BattleResultUI
{
    private const int SharedTeamSize = 3;
    private const int TopHeroGrade = 5;
    private const float TeamPowerEffectZ = -60;

    private SceneObject objcharacterExpUI = null!;
    private SceneObject objCharacterExpPlus = null!;

    /// <summary>Says so where the battle's reply paid the heroes nothing, as in the arena and the war.</summary>
    private SceneObject objNoHeroExp = null!;
    private uialigner expResultButton = null!;

    /// <summary>
    /// Turns a level and a percentage back into experience, by the table of the top grade. If the
    /// level starts at 1000 and the next at 1400, 25 percent gives 1000 + 400 * 25 / 100 = 1100.
    /// Multiplying first keeps the whole-number division from losing the share.
    /// </summary>
    public static int GetExp(int level, int percent)
    {
        var start = Tables.GetCharacterExpForLevel(TopHeroGrade, level);
        return start + (Tables.GetCharacterExpForLevel(TopHeroGrade, level + 1) - start) * percent / Percent;
    }

    public void OpenCharacterEXP()
    {
        // A skip of the earlier effects must not carry over, or the bars would jump to their end
        // at once. The input unlocked next is what OnCloseLevelup locked.
        skipdramatic = false;
        CommonTools.UnlockInputForUI();
        objcharacterExpUI.SetActive(true);
        if (_victory)
            objResult.SetActive(false);

        var slots = Slots();
        Dictionary<long, sINFO> info = [];
        foreach (var (slot, serial) in slots.Index())
        {
            // Only a hero the player owns gets an entry in info, and the coroutine picks the cards
            // to animate by those entries. Any other slot shows its unlock level and stays still.
            if (User.GetUserOwnedCharacter(serial) is { } hero)
                HeroCard(slot).Show(hero, info[serial] = GainExp(hero));
            else
                HeroCard(slot).ShowEmpty(Tables.GetUnlockLevel(slot));
        }
        if (IsShared)
            ShrinkToOneRow();
        objNoHeroExp.SetActive(!heroExpPaid);
        StartRoutine(StartDramaticDisplayEXP(info, slots));
    }

    public IEnumerator StartDramaticDisplayEXP(Dictionary<long, sINFO> info, List<long> slots)
    {
        expResultButton.Refresh();
        List<HeroExpCard> cards =
        [
            .. slots.Index().Where(slot => info.ContainsKey(slot.Item)).Select(slot => HeroCard(slot.Index)),
        ];
        // One step is one percent, and the longest climb sets the count: level 4 at 80% to level 6
        // at 10% takes 200 + 10 - 80 = 130 steps. Cards with a shorter climb are still given the
        // later steps. With no heroes, DefaultIfEmpty supplies a 0, where Max alone would throw.
        var maxloopcount = info.Values.Select(gain => gain.Climb).DefaultIfEmpty().Max();
        for (var step = 0; step < maxloopcount; step++)
        {
            // A skip jumps to the last step, so the cards are drawn once more at their end and the
            // loop finishes.
            if (skipdramatic)
                step = maxloopcount - 1;
            foreach (var card in cards)
                card.ShowStep(step);
            CharacterHelper.PlayTeamPowerUpEffect(TeamPowerEffectZ);
            yield return customWaitSecond(WaitStep);
        }

        // The extra mark needs a bar that rose, the PvE mode and a base whose table entry asks for
        // it; it joins the badges' grid, which is laid out again.
        var isPveExpPlus =
            maxloopcount > 0 && _gamemode == GameMode.PvE && Tables.GetPvEBaseInfo(baseId)?.character_exp_icon == true;
        objCharacterExpPlus.SetActive(isPveExpPlus);
        objcharacterExpUI.Child<Grid>(BuffGridPath).Reposition();
        cards.ForEach(card => card.ShowEnd());
        objcharacterExpUI.Child("Panel/ExpResultButton/CloseButton").SetActive(true);
    }

    public void OnCloseCharacterEXP()
    {
        // None is -1, so a negative type or value means there is no event reward to announce. Both
        // ways meet in ShowSelectReward, which the announcement calls when it closes.
        if (characterLevelupEventReward_type < 0 || characterLevelupEventReward_value < 0)
            ShowSelectReward(UIPopupState.SUBMIT);
        else
            ShowCharacterLevelupEvent();
    }

    public void ShowCharacterLevelupEvent()
    {
        var (type, value) = (characterLevelupEventReward_type, characterLevelupEventReward_value);
        var text = Localization.LocalizeFormat("CHAR_LEVELUP_EVENT", RewardHelp.GetRewardText((GiftType)type, value));
        AnnounceReward(text, type, value, ShowSelectReward, "CHAR_LEVELUP_EVENT_TITLE");
    }

    public void ShowSelectReward(UIPopupState state)
    {
        objcharacterExpUI.SetActive(false);
        // The order decides: a dungeon returns to its own scenes, to the list when it was cleared
        // or reset and otherwise to the stage, before a review is considered.
        if (IsDungeon)
            AddFriendPopup.Show(() => LoadDungeonScene(toList: _dungeonClear || _dungeonReset));
        else if (needGoogleReview)
            AskForReview();
        else
            LeaveGame();
    }

    private HeroExpCard HeroCard(int slot) => objcharacterExpUI.Child<HeroExpCard>($"Panel/Character{slot}");

    /// <summary>
    /// A shared battle takes its heroes from the reply and fills up with empty slots to the full
    /// number, so each card has an entry.
    /// </summary>
    private List<long> Slots() =>
        IsShared ? [.. newexplist.Keys.Concat(UserDB.EmptySlots()).Take(UserDB.CharacterSlotMax)]
        : _gamemode == GameMode.Labyrinth ? User.labyrinthInfo.slotCharacters
        // Departure: a guild dungeon fought from its own entry shows the party saved for it, which fought the battle.
        : _gamemode == GameMode.GuildDungeon && GuildDungeonBattle.IsChosen ? User.guildDungeonCharacterSlot
        : User.GetCharacterSlotInfo();

    private sINFO GainExp(UserDB.UserOwnedCharacter hero)
    {
        // Measured on a copy: the hero keeps what it holds now, which a training that ended as the battle was
        // reported has raised past the battle's own figure.
        var measured = new UserDB.UserOwnedCharacter(hero);
        // A hero the reply leaves out keeps its own figure, which gives a gain of 0.
        var newExp = newexplist.GetValueOrDefault(hero.characterSerial, hero.exp);
        // The earlier figure is taken out as it is read. Held 500 and now 650 gives 150; a second
        // showing finds nothing held, starts from 650 and gives 0.
        measured.exp = oldexplist.Remove(hero.characterSerial, out var held) ? held : newExp;
        // Level and percentage are read here because the next line overwrites the experience they
        // follow from.
        var (oldExp, oldLevel, oldPercent) = (measured.exp, measured.level, Progress());
        measured.exp = newExp;
        return new(oldLevel, oldPercent, measured.level, Progress(), measured.exp - oldExp);

        int Progress() => CharacterHelper.GetExpPercent(measured.grade, measured.level, measured.exp);
    }

    /// <summary>A player brings three heroes to a shared battle, so the lower row and its room go.</summary>
    private void ShrinkToOneRow()
    {
        // One row's height is taken off the frames, which move up by half of it so that their top
        // edge stays put. The button below moves up by the full height, and the whole panel then
        // sinks by half to stand centred again.
        var rowHeight = HeroExpCard.Height + Theme.Gap;
        for (var slot = SharedTeamSize; slot < UserDB.CharacterSlotMax; slot++)
            HeroCard(slot).Owner.SetActive(false);
        foreach (var frame in (string[])["MainBG", "Slot Inner"])
        {
            var widget = objcharacterExpUI.Child<Widget>("Panel/" + frame);
            widget.Size -= new Vector2(0, rowHeight);
            widget.Transform.LocalPosition += new Vector3(0, rowHeight / 2, 0);
        }
        objcharacterExpUI.Child("Panel/ExpResultButton").Transform.LocalPosition += new Vector3(0, rowHeight, 0);
        objcharacterExpUI.Transform.LocalPosition = new(0, -rowHeight / 2, 0);
    }

    /// <summary>What a battle did for one hero.</summary>
    public readonly record struct sINFO(
        int beforelevel,
        int beforeexpPercent,
        int afterlevel,
        int afterexpPercent,
        int deltaExp
    )
    {
        /// <summary>How many percent the bar rises, over all levels.</summary>
        public int Climb => (afterlevel - beforelevel) * Percent + afterexpPercent - beforeexpPercent;
    }
}
