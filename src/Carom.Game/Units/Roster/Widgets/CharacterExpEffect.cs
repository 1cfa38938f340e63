/*
 * Runs a number from begin to end on a label, one step a frame. Show builds the effect and calls
 * Play, which stops a count still running, so that two never write to the label in turn.
 */
namespace Carom.Game.Units;

/// <summary>Counts gained experience up on a label.</summary>
public sealed class CharacterExpEffect : Behaviour
{
    private const string TemplatePath = "Prefabs/ExpEffect";
    private const float SecondsPerPoint = 0.01f;
    private const float LongestSeconds = 10;

    private Label labelExp = null!;

    public static CharacterExpEffect Show(int begin, int end, SceneObject parent, float z)
    {
        var effect = CommonTools.AddChild<CharacterExpEffect>(parent, TemplatePath);
        effect.Owner.Name = "ExpEffect";
        CommonTools.SetLocalPosZ(effect.Owner, z);
        effect.Play(begin, end);
        return effect;
    }

    public static string GetExpText(int value) => $"+{value}";

    public void Play(int begin, int end)
    {
        StopAllRoutines();
        StartRoutine(Count(begin, end));
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterExpEffect();
        return Group("ExpEffect", Heading("Label", out view.labelExp).Tint(Theme.Good).Width(160)).With(view).Build();
    }

    private IEnumerator Count(int begin, int end)
    {
        // A hundredth of a second per point, up to ten seconds: 250 points take 2.5, 5000 take 10.
        // Equal values give 0 and skip the loop.
        float seconds = MathF.Min(Math.Abs(end - begin) * SecondsPerPoint, LongestSeconds);
        for (float elapsed = 0; elapsed < seconds; elapsed += CommonTools.GetDeltaTime())
        {
            labelExp.Text = GetExpText((int)MathF.Ceiling(float.Lerp(begin, end, elapsed / seconds)));
            yield return null;
        }
        // The loop ends without drawing the full time, so the exact end value is written here.
        labelExp.Text = GetExpText(end);
    }
}
