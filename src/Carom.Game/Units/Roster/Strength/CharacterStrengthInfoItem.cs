namespace Carom.Game.Units;

/// <summary>One strength grade in the list form of the class table: the class, the grade and what it gives.</summary>
public sealed class CharacterStrengthInfoItem : Behaviour
{
    public Label namecom = null!;
    public Label gradecom = null!;
    public Label desccom = null!;
    public Sprite BG = null!;
    public SceneObject? selected;

    public void SetInfo(string classKeyPrefix, int currentStrengthGrade, int strengthGrade)
    {
        selected.OrNull()?.SetActive(false);
        // Even rows take the darker of the theme's two row bands: a tan band would put the light words on light ground.
        if (strengthGrade % 2 == 0)
            BG.Color = Theme.Indigo;
        var db = GameDB.instance;
        var desc = db.GetCharacterClassDescInfo(classKeyPrefix);
        namecom.Text = desc?.class_name ?? "";
        gradecom.Text = $"(+{strengthGrade})";
        desccom.Text =
            desc is not null && db.GetCharacterClassInfo(classKeyPrefix, strengthGrade) is { } grade
                ? desc.MakeClassDesc(grade)
                : "";
        selected.OrNull()?.SetActive(strengthGrade == currentStrengthGrade);
    }
}
