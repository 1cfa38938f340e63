/*
 * Writes a text on a TextMesh found or added in OnWake, and fades it once Play has been called.
 * SetSkillType changes only the words, while PlayText also starts the fade.
 */
namespace Carom.Game.Battle;

/// <summary>A developer's aid: the name of a skill, fading out over a second.</summary>
public sealed class SkillTestEffect : Behaviour
{
    private TextMesh skillName = null!;
    private float alpha = 1;
    private bool isPlaying;

    public void SetSkillType(SkillType type) => skillName.Text = type.ToString();

    public void PlayText(string text)
    {
        skillName.Text = text;
        Play();
    }

    public void Play()
    {
        isPlaying = true;
        // Alpha falls from 1 by the frame time, so both ways of ending come after about a second.
        Owner.Destroy(1);
    }

    protected override void OnWake() => skillName = Owner.GetOrAdd<TextMesh>();

    protected override void OnFrame()
    {
        if (!isPlaying)
            return;
        alpha -= Time.Delta;
        skillName.Color = skillName.Color.WithAlpha(alpha);
        if (alpha < 0)
            Owner.Destroy();
    }
}
