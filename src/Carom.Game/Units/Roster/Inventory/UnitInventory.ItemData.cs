/*
 * Keeps the list's view of one owned unit: the record and team placement read from UserDB, plus
 * the position, selection and cell the list gives it. Placement flags are a snapshot that lasts
 * until Refresh reads again, while grade, level and the like pass through to the record. Selection
 * changes go through the cell while one is bound, and straight to the flag otherwise.
 */
namespace Carom.Game.Units;

public partial class UnitInventory
{
    /// <summary>One listed unit: what the list knows of it, and the cell that shows it now, if any.</summary>
    public sealed class ItemData
    {
        public const int OUT_OF_SLOT = int.MaxValue;

        public UnitInvenItem? ui;
        public UserDB.UserOwnedCharacter character = null!;
        public bool isActiveArranged;
        public int arrangedSlot = OUT_OF_SLOT;
        public Vector2 localPosition;
        public bool selected;
        public bool isPvpArranged;

        /// <summary>
        /// The serial must resolve in UserDB, since there is no earlier record to fall back on and
        /// the properties read character directly.
        /// </summary>
        public ItemData(long serial) => Read(serial);

        public long characterSerial => character.characterSerial;
        public int grade => character.grade;
        public int strengthGrade => character.strengthGrade;
        public int level => character.level;
        /// <summary>
        /// Unknown units get -1, so comparers can order them without touching characterInfo.
        /// </summary>
        public int classType => character.IsKnown ? (int)character.characterInfo.classType : -1;
        public CharacterProperty property =>
            character.IsKnown ? character.characterInfo.property : CharacterProperty.Property_None;
        public bool isArranged => arrangedSlot != OUT_OF_SLOT;

        /// <summary>Reads the unit again and redraws its cell.</summary>
        public void Refresh()
        {
            Read(characterSerial);
            ui.OrNull()?.SetItemData(this);
        }

        public void ToggleSelectedWithUi()
        {
            if (ui != null)
                ui._onToggleSelected();
            else
                selected = !selected;
        }

        public void SetSelectedForceWithUi(bool value)
        {
            if (ui != null)
                ui._onSetSelectedForce(value);
            else
                selected = value;
        }

        private void Read(long serial)
        {
            var user = UserDB.instance;
            // A failed lookup keeps the previous record, so Refresh still has a serial and stats
            // to work with.
            character = user.GetUserOwnedCharacter(serial) ?? character;
            var slots = user.GetSlotInfoByCharacterSrl(serial);
            // Only the first placement is kept here, while isActiveArranged searches them all:
            // placed in units 2 and 5, in that order, with 5 shown, arrangedSlot is 2 and
            // isActiveArranged is true.
            arrangedSlot = slots.Count > 0 ? slots[0].unitIdx : OUT_OF_SLOT;
            var shownTeam = user.activeUnit.GetValueOrDefault(CommonTools.GetUserSelectSceneUnitInfo(false));
            isActiveArranged = slots.Exists(slot => slot.unitIdx == shownTeam);
            isPvpArranged = user.IsPvpWarDefender(serial);
        }
    }
}
