namespace Carom.Game.Units;

/// <summary>Shows a grade on separate stars named "star_0" to "star_5", filled or empty.</summary>
public sealed class ClassGradeStar : Behaviour
{
    public void UpdateGrade(int grade)
    {
        int depth = GlobalConst.MaxClassGrade - grade;
        for (int i = 0; i <= GlobalConst.MaxClassGrade; i++)
        {
            if (Transform.Find($"star_{i}")?.Get<Sprite>() is not { } star)
                continue;
            depth += i > grade ? -1 : 1;
            (star.SpriteName, star.Depth) = (i > grade ? "Icon_Star_empty1" : "Icon_Star_0", depth);
        }
    }
}
