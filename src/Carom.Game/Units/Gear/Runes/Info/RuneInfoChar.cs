namespace Carom.Game.Units;

/// <summary>The small card of the unit that wears a rune; hidden when nobody the player owns wears it.</summary>
public sealed class RuneInfoChar : Behaviour
{
    public UnitFace _face = null!;
    public Label _name = null!;

    private const float NameWidth = 110;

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

    /// <summary>The card, with the wearer's name beside it unless the words beside the card name it already.</summary>
    public static Node Layout(out RuneInfoChar card, bool named = true)
    {
        var view = card = new RuneInfoChar();
        var name = Caption("Name", out view._name);
        return Row(
                "RuneInfoChar",
                UnitPortrait("Face", out view._face, 72),
                named ? name.Width(NameWidth).Align(Pivot.Left) : name.Width(0).Hidden()
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
