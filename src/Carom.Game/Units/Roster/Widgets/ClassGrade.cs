/*
 * Draws a grade as one sprite whose art holds the whole row of stars, its name made of a stem and
 * the grade. UpdateGrade shows a grade at once, while ShowGradeUp draws the old grade and starts a
 * routine that adds a star object for each grade gained. After a rise the sprite still shows the
 * old grade, and the added stars stand beside it until the next call clears them. The sprite sits
 * on a child made from objClassStar on first use, so that template must be set before then.
 */
using System.Numerics;

namespace Carom.Game.Units;

/// <summary>Shows a grade as a row of stars, and a rise in grade as stars that land one by one.</summary>
public sealed class ClassGrade : Behaviour
{
    private const string NewStarPath = "Prefabs/UI/UIFX_GetGrade";
    private const string SmallStars = "Icon_Star_s_";

    /// <summary>From one star to the next in the small rows' art, so that each new star lands on its own place.</summary>
    private const float StarPitch = 12.5f;
    private const float SecondsPerStar = 0.4f;

    private static readonly Color NotOwned = Theme.Dimmed;

    public SceneObject objClassStar = null!;

    private readonly List<SceneObject> starList = [];
    private GradeStarPrefab? gradeStar;

    public Sprite gradeStarimg => GradeStar.Get<Sprite>()!;

    private GradeStarPrefab GradeStar =>
        gradeStar =
            gradeStar.OrNull()
            ?? CommonTools.AddChild(Owner, objClassStar, applyChildTransfrom: true).Get<GradeStarPrefab>()!;

    public void UpdateGrade(int grade, Pivot pivot = Pivot.Center)
    {
        ClearNewStars();
        ShowRow(GradeStar.starType == GradeStarPrefab.StarType.Big ? "Icon_Star_" : SmallStars, grade, pivot);
        if (GradeStar.starType == GradeStarPrefab.StarType.Smaller)
            GradeStar.Transform.LocalScale *= 0.8f;
    }

    public void ChangeAlpha(bool notOwned) => gradeStarimg.Color = notOwned ? NotOwned : Color.White;

    public void ShowGradeUp(int from, int to)
    {
        // A call that is no rise, or that goes past the highest grade, leaves the present row and
        // a running rise untouched.
        if (from >= to || to > GlobalConst.MaxClassGrade)
            return;
        // The old stars start where the left end of the new, centred row will be.
        ResetPivot();
        // The order matters: the new grade's row is drawn first so that its width fixes the left
        // end, from which the shorter old row is then drawn.
        ShowRow(SmallStars, to, Pivot.Center);
        ShowRow(SmallStars, from, Pivot.Left);
        StartRoutine(AddStars(from, to));
    }

    public void ResetPivot()
    {
        ClearNewStars();
        gradeStarimg.Pivot = Pivot.Center;
        CommonTools.SetLocalPosXY(GradeStar.Owner, 0, 0);
    }

    /// <summary>
    /// Reading the property is what makes the child.
    /// </summary>
    protected override void OnWake() => _ = GradeStar;

    [Template(NewStarPath)]
    private static SceneObject NewStarLayout() =>
        Group(
                "UIFX_GetGrade",
                Halo("Flash", Theme.Gold, 72).Fade(1, 0, 0.6f),
                Icon("Star", SmallStars + 0, 20).Zoom(4, 1, 0.25f, easing: Easing.EaseIn)
            )
            .Build();

    private void ShowRow(string stem, int grade, Pivot pivot)
    {
        (gradeStarimg.Pivot, gradeStarimg.SpriteName) = (pivot, stem + grade);
        // The size must be taken from the art again after the name changes, as rows of different
        // grades differ in width.
        gradeStarimg.MakePixelPerfect();
    }

    private IEnumerator AddStars(int from, int to)
    {
        for (int star = from + 1; star <= to; star++)
        {
            // In a rise from 2 to 4, star 3 is placed at x 12.5 and star 4 at 25; dividing by 2f
            // keeps the half when the new grade is odd.
            starList.Add(
                CommonTools.AddChild(
                    Owner,
                    Resources.Require<SceneObject>(NewStarPath),
                    new Vector3(StarPitch * (star - to / 2f), 0, 0)
                )
            );
            yield return WaitFor.Seconds(SecondsPerStar);
        }
    }

    private void ClearNewStars()
    {
        // The routine stops first, or it would go on adding stars to the list just emptied.
        StopAllRoutines();
        starList.ForEach(star => star.Destroy());
        starList.Clear();
    }
}
