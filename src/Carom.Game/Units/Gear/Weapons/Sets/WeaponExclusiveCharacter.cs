/*
 * Shows one hero by id, or hides the picture and grade when there is none. SetCharacter switches
 * the objects through Init, looks the hero up and fills the name, picture and grade. Layout builds
 * the nodes and assigns the fields, so a widget must come from it, or have them set otherwise,
 * before SetCharacter is called.
 */
namespace Carom.Game.Units;

/// <summary>The hero an exclusive weapon belongs to: a greyed picture, the name and the grade.</summary>
public sealed class WeaponExclusiveCharacter : Behaviour
{
    private const float NameWidth = 120;

    public Label name = null!;
    public Picture illust = null!;
    public ClassGrade gradeUI = null!;
    public SceneObject gradeBG = null!;

    public void SetCharacter(int characterId)
    {
        // A negative id stands for no hero: it hides the parts without a lookup or an error, while
        // an unknown id from zero up is logged.
        if (characterId < 0)
        {
            Init(false);
            return;
        }
        Init(true);
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } hero)
        {
            CommonTools.LogError($"[WeaponExclusiveCharacter] invalid character id : {characterId}");
            return;
        }
        name.Text = hero.name;
        SetCharacterIllust(hero.illust, Theme.GreyedPicture);
        gradeUI.UpdateGrade(hero.grade, Pivot.Center);
    }

    public void Init(bool visible)
    {
        illust.Owner.SetActive(visible);
        gradeUI.Owner.SetActive(visible);
        gradeBG.SetActive(visible);
    }

    public void SetCharacterIllust(string? illustName, Color color)
    {
        // Only the picture component is switched here, not its object as in Init, so a hero
        // without a picture name still shows the grade.
        illust.Enabled = !string.IsNullOrEmpty(illustName);
        if (!illust.Enabled)
            return;
        illust.Texture = AssetBundleManager.instance.LoadCharacterIconAsset(illustName);
        illust.Color = color;
    }

    /// <summary>The widget, its picture <paramref name="size"/> across with the name beneath.</summary>
    public static Node Layout(string node, out WeaponExclusiveCharacter widget, float size)
    {
        var view = widget = new WeaponExclusiveCharacter();
        // The grade's back follows the picture's size: at 80 it is 76 by 24, and its group is
        // offset by -80 / 2 + 10 = -30.
        return Column(
                node,
                Group(
                        "Picture",
                        Art("Illust", out view.illust).Size(size),
                        Group("GradeBG", Image("Back", "frame_pill").Size(size - 4, 24), GradeStars(out view.gradeUI))
                            .At(0, -size / 2 + 10)
                            .Out(out view.gradeBG)
                    )
                    .Size(size)
                    .Framed("frame_slot"),
                Caption("Name", out view.name).Width(NameWidth)
            )
            .Gap(2)
            .With(view);
    }
}
