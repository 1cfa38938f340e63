/*
 * Draws one unit's card from either an owned unit or a computer-controlled one. Both ways end in
 * the SetCharacter overload that takes a CharacterInfo, which records the id and fills the
 * portrait and the level. Layout creates the card and binds its portrait and label, so it has to
 * run before any of them.
 */
namespace Carom.Game.Units;

/// <summary>The unit card of the rune manager: portrait in grey, frame, grade, class, element and level.</summary>
public sealed class RuneMgrChar : Behaviour
{
    public UnitFace face = null!;
    public Label levelLabel = null!;

    public int CharacterID { get; private set; }

    public void SetCharacter(UserDB.UserOwnedCharacter unit) =>
        SetCharacter(unit.characterInfo, unit.strengthGrade, unit.level, false);

    /// <remarks>The consumption lock is not shown on this card.</remarks>
    public void SetCharacter(GameDB.CharacterInfo info, int strengthGrade, int level, bool consumptionLock)
    {
        CharacterID = info.characterID;
        face.Show(info, strengthGrade);
        // Comes after Show, so that the grey tint is the last one applied to the portrait.
        SetCharacterIllust(info.illust, Theme.GreyedPicture);
        levelLabel.Text = $"Lv {level}";
    }

    /// <summary>A computer-controlled unit's card, which opens its details when tapped.</summary>
    public void SetCharacter(GameDB.GameAICharacter? character)
    {
        // With no unit, or an id the game data does not know, the card keeps what it showed and
        // gains no collider or button.
        if (character is null || GameDB.instance.GetCharacterInfo(character.characterID) is not { } info)
            return;
        // Added only when missing, as is the button below, so that a card used for several units
        // in turn does not gather duplicates.
        if (Owner.Get<BoxCollider>() is null)
            Owner.Add<BoxCollider>(box => box.Size = new Vector3(Theme.SlotSize, Theme.SlotSize, 1));
        Owner.GetOrAdd<ButtonMessage>().FunctionName = "OnClickCharacterInfo";
        SetCharacter(info, character.strengthGrade, character.level, false);
    }

    public void SetCharacterIllust(string? illustName, Color color)
    {
        // Without a picture only the icon is switched off; the rest of the face stays as it was.
        if (illustName is null)
        {
            face.uiIcon.Enabled = false;
            return;
        }
        face.SetCharacterIllust(illustName, color);
    }

    public void SetEmptySlotGrade() => face.slotGradeUi.ApplyEmpty();

    public static Node Layout(out RuneMgrChar card)
    {
        var view = card = new RuneMgrChar();
        return Column(
                "RuneMgrChar",
                UnitPortrait("Face", out view.face, 120),
                Amount("Level", out view.levelLabel, "").Width(120)
            )
            .Gap(2)
            .With(view);
    }
}
