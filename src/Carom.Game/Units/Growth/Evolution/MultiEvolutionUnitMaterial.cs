/*
 * Adds to a chain cell the effects that the popup plays after an evolution. StartSourceEffect
 * flies a minus count off the consumed kind, StartTargetEffect lights the made kind and flies a
 * plus count, and EndEffect hides these parts again. Both starts go through StartAllTween, so the
 * same cell can play repeatedly.
 */
namespace Carom.Game.Units;

/// <summary>One kind of the chain in a multi-evolution, with the counts that fly off it and land on it.</summary>
public sealed class MultiEvolutionUnitMaterial : MultiEvolutionUnit
{
    public const string TemplatePath = "Prefabs/UI/UnitEvolution/MultiEvolutionUnitMaterial";

    public SceneObject lightTran = null!;
    public Label labelMinus = null!;
    public Label labelPlus = null!;

    /// <summary>
    /// The scale of the plus label as the template sets it, taken on waking before an effect can
    /// run; StartTargetEffect puts it back each time.
    /// </summary>
    [Transient]
    public Vector3 fontSize;

    protected override void OnWake()
    {
        fontSize = labelPlus.Transform.LocalScale;
        base.OnWake();
    }

    public void StartSourceEffect(int count)
    {
        SoundManager.instance.Play("STONE_EXCHANGE_EFX_LOW");
        labelMinus.Text = $"-{count}";
        StartAllTween(labelMinus.Owner);
    }

    public void StartTargetEffect(int count)
    {
        SoundManager.instance.Play("STONE_EXCHANGE_EFX_HIGH");
        lightTran.SetActive(true);
        StartAllTween(lightTran);
        labelPlus.Text = $"+{count}";
        labelPlus.Transform.LocalScale = fontSize;
        StartAllTween(labelPlus.Owner);
    }

    /// <summary>
    /// Hides the parts but leaves their texts, which the next start overwrites.
    /// </summary>
    public void EndEffect()
    {
        lightTran.SetActive(false);
        labelMinus.Owner.SetActive(false);
        labelPlus.Owner.SetActive(false);
    }

    public static void StartAllTween(SceneObject target)
    {
        target.SetActive(true);
        // The tweens of the object restart together, so for a flying count the rise and the fade
        // stay in step.
        foreach (var tween in target.GetAll<Tween>())
        {
            tween.Play(true);
            tween.Reset();
            tween.Enabled = true;
        }
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new MultiEvolutionUnitMaterial();
        return Group(
                "MultiEvolutionUnitMaterial",
                Image("Select", "frame_select").Size(Theme.SlotSize + 12).Glowing().At(0, 12).Hidden(),
                Parts(view),
                Halo("Light", Theme.Gold, 130).Fade(1, 0, 0.8f).Out(out view.lightTran).Hidden(),
                Flying("Minus", out view.labelMinus, Theme.Danger),
                Flying("Plus", out view.labelPlus, Theme.Good)
            )
            .Size(Theme.SlotSize + 16, Theme.SlotSize + 40)
            .With(view)
            .Build();
    }

    /// <summary>
    /// The count rises 60 units while it fades, both in 0.6 seconds. That is within the 0.8 seconds
    /// the popup waits before EndEffect, so a longer flight would be cut off.
    /// </summary>
    private static Node Flying(string name, out Label label, Color color) =>
        Amount(name, out label, "")
            .Look(Theme.RisingFigureText)
            .Tint(color)
            .Width(90)
            .Move(Vector2.Zero, new(0, 60), 0.6f)
            .Fade(1, 0, 0.6f)
            .Hidden();
}
