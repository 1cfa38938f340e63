/*
 * Shows one hero as a figure with grade stars, a name and a mark for new heroes, together with a
 * separate burst effect. Layout builds the body and the burst hidden. SetInfoByCharacterId fills
 * the body and makes it active, and should come before StartDramatic, which shows the burst and
 * replays the body's tween but does not activate the body. EndDramatic hides only the burst, so
 * the hero stays in view.
 */
namespace Carom.Game.Economy;

/// <summary>A hero who has just come out of a box: the figure in a burst of light, with grade and name. Its origin is at the feet.</summary>
public sealed partial class OpenCharacterItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/OpenCharacterResult/OpenCharacterItem";

    private UIAnimationCharacter figure = null!;
    private ClassGrade grade = null!;
    private Label nameLabel = null!;
    private SceneObject body = null!;
    private SceneObject burst = null!;
    private SceneObject newMark = null!;

    public int characterId { get; private set; }

    public void SetInfoByCharacterId(int id, bool isNew, int count)
    {
        // The id must be one that the tables know, since the record is used below without a null
        // check.
        var hero = GameDB.instance.GetCharacterInfo(id)!;
        characterId = id;
        body.SetActive(true);
        figure.SetCharacter(id, 0);
        grade.UpdateGrade(hero.grade, Pivot.Center);
        // A count of 3 adds " x3" to the name; a count of 1 or less leaves the name alone.
        nameLabel.Text = count > 1 ? $"{hero.name} x{count}" : hero.name;
        SetNewMark(isNew);
    }

    public void SetNewMark(bool isNew) => newMark.SetActive(isNew);

    public void StartDramatic()
    {
        burst.SetActive(true);
        // The body must carry a Tween; replaying it lets the same item pop in again for another
        // hero.
        CommonTools.TweenReplay(body.Get<Tween>()!);
    }

    public void EndDramatic() => burst.SetActive(false);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new OpenCharacterItem();
        return Group(
                "OpenCharacterItem",
                Group(
                        "Body",
                        Radiance("Radiance", 280).At(0, 80),
                        Figure("Figure", out view.figure, 170, alwaysIdle: true).At(0, 0),
                        GradeStars(out view.grade).At(0, -20).Front(2),
                        Heading("Name", out view.nameLabel).FontSize(23).Width(178).At(0, -50),
                        Icon("New", "i_new", 34).At(55, 165).Front(2).Pulse().Out(out view.newMark)
                    )
                    .At(0, 0)
                    .PopIn(0.3f, delay: 0.2f)
                    .Hidden()
                    .Out(out view.body),
                Embed("Burst", ResultEffects.Folder + ResultEffects.BoxOpening).At(0, 70).Hidden().Out(out view.burst)
            )
            .With(view)
            .Build();
    }
}
