namespace Carom.Game.Guilds;

/// <summary>One unit in the dungeon's arrangement: an entry of the list of units that may enter, or one of the six slots.</summary>
public sealed partial class GuildDungeonUnitInvenItem : Behaviour
{
    public const string TemplatePath = "GuildDungeonUnitInvenItem";
    public const float Width = Theme.SlotSize + 16;
    public const float Height = Theme.SlotSize + 30;

    public enum ItemType
    {
        Init,
        Inven,
        Slot,
    }

    public SceneObject selectedMark = null!;
    public SceneObject selectMark = null!;
    public SceneObject deadMark = null!;
    public SceneObject joinedMark = null!;
    public GuildDungeonUnitSlot unitSlot = null!;
    public GuildDungeonArrangeUnitPanel? panel;
    public bool selectFlag;
    public bool isEmpty = true;
    public UserDB.UserOwnedCharacter? character;
    public GuildDungeonUiShare.UnitCharInfo? unitCharInfo;
    public ItemType itemType;

    public bool IsJoinedBattle => unitCharInfo is { isJoinedBattle: true };

    private bool AllowsRearrange => panel.OrNull()?.dungeonImpl.IsAllowedRearrange ?? false;

    public void SetInfo(UserDB.UserOwnedCharacter? unit, GuildDungeonUiShare.UnitCharInfo? state)
    {
        itemType = ItemType.Inven;
        if (!Fill(unit, state))
            return;
        if (state is null)
            return;
        selectFlag = panel.OrNull()?.IsInSlot(state.srl) ?? false;
        if (AllowsRearrange)
        {
            Mark(deadMark, state.isDead);
            Mark(joinedMark, state.isJoinedBattle);
            Mark(selectedMark, selectFlag);
            // The mark stands in the frame's crest, which would show round its edges; the frame's colour, corners
            // and stars still tell the grade. The next filling draws the frame afresh, crest included.
            if (joinedMark.ActiveSelf)
                unitSlot.unit.slotGradeUi.decoTop.OrNull()?.Owner.SetActive(false);
        }
        else if (state.isJoinedBattle)
        {
            Mark(selectedMark, !state.isDead);
            Mark(deadMark, state.isDead);
        }
        else
            Mark(selectMark, selectFlag);
    }

    public void SetSlot(UserDB.UserOwnedCharacter? unit, GuildDungeonUiShare.UnitCharInfo? state)
    {
        itemType = ItemType.Slot;
        // A fallen hero keeps its place in the party and wears the list's skull there: its empty bar alone read as a
        // hero whose health was not shown.
        if (Fill(unit, state) && state is { isDead: true })
            Mark(deadMark, true);
    }

    public void SetSlot(GuildDungeonUnitInvenItem? other) =>
        SetSlot(other.OrNull()?.character, other.OrNull()?.unitCharInfo);

    public void Empty(bool flag)
    {
        isEmpty = flag;
        (character, unitCharInfo) = (null, null);
        HideMarks();
        unitSlot.ShowEmpty(flag);
    }

    public void SelectMark(bool flag)
    {
        selectFlag = flag;
        Mark(AllowsRearrange ? selectedMark : selectMark, flag);
    }

    /// <summary>The entry's own tap.</summary>
    public void OnClick() => OnItemClicked();

    public void OnItemClicked()
    {
        if (character is null || isEmpty)
            return;
        if (unitCharInfo is { } state)
        {
            if (state.isDead)
                return;
            if (!AllowsRearrange && state.isJoinedBattle)
            {
                CommonTools.MessageBox(Localization.Localize("GUILD_DUNGEON_ARRANGE_MSG"));
                return;
            }
        }
        SoundManager.instance.Play(Theme.CheckSound);
        if (itemType == ItemType.Inven)
            SelectMark(!selectFlag);
        panel.OrNull()?.OnUnitItemClicked(this);
    }

    private bool Fill(UserDB.UserOwnedCharacter? unit, GuildDungeonUiShare.UnitCharInfo? state)
    {
        if (unit is null)
        {
            Empty(true);
            return false;
        }
        Empty(false);
        (character, unitCharInfo) = (unit, state);
        unitSlot.Show(unit, state?.hpPercent ?? 1);
        return true;
    }

    private void HideMarks()
    {
        foreach (var mark in new[] { selectedMark, selectMark, deadMark, joinedMark })
            mark.SetActive(false);
    }

    /// <summary>The dead mark hides both selection marks, and no selection mark shows over it.</summary>
    private void Mark(SceneObject mark, bool shown)
    {
        if (shown && mark != deadMark && deadMark.ActiveSelf)
            return;
        mark.SetActive(shown);
        if (shown && mark == deadMark)
        {
            selectedMark.SetActive(false);
            selectMark.SetActive(false);
        }
    }
}
