namespace Carom.Game.Units;

/// <summary>The small card of the unit that wears a rune; hidden when nobody the player owns wears it.</summary>
public sealed class RuneInfoChar : Behaviour
{
    public UnitFace _face = null!;
    public Label _name = null!;

    public void SetInfo(long charSrl)
    {
        Owner.SetActive(false);
        if (UserDB.instance.GetUserOwnedCharacter(charSrl) is not { IsKnown: true } unit)
            return;
        Owner.SetActive(true);
        _face.Show(unit.characterInfo, unit.strengthGrade, unit.level);
        _face.SetCharacterIllust(unit.characterInfo.illust, Theme.GreyedPicture);
        _name.Text = unit.characterInfo.name;
    }

    public static Node Layout(out RuneInfoChar card)
    {
        var view = card = new RuneInfoChar();
        return Row(
                "RuneInfoChar",
                UnitPortrait("Face", out view._face, 72),
                Caption("Name", out view._name).Width(110).Align(Pivot.Left)
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
