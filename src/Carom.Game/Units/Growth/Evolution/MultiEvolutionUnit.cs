namespace Carom.Game.Units;

/// <summary>A unit kind with a count: the kind a multi-evolution consumes or makes, or one cell of its chain.</summary>
public class MultiEvolutionUnit : Behaviour
{
    private const int TransformLayout = 1;
    private static readonly Color normalColor = Theme.Reached;
    private static readonly Color disableColor = Theme.Fallen;

    public Label labelCount = null!;
    public SceneObject picture = null!;

    [Transient]
    public UnitDisplaySlot displaySlot = null!;

    [Transient]
    public int CharacterId;

    [Transient]
    private TweenScale? countScaleEffect;

    protected override void OnWake()
    {
        displaySlot = CommonTools
            .AddChild(picture, Resources.Require<SceneObject>("UnitDisplaySlot"))
            .Get<UnitDisplaySlot>()!;
        displaySlot.Get<UITransformSaver>()?.Load(TransformLayout);
    }

    public void SetCharacter(int charId)
    {
        CharacterId = charId;
        displaySlot.SetCharacterID(charId, UnitDisplaySlot.Option.Init);
    }

    public void SetCount(int count) => labelCount.Text = $"{count}";

    public void SetCount(int count, bool isNormal)
    {
        SetCount(count);
        labelCount.Color = isNormal ? normalColor : disableColor;
    }

    public void PlayCountScaleEffect()
    {
        if (countScaleEffect == null)
            countScaleEffect = labelCount.Get<TweenScale>();
        if (countScaleEffect == null)
            return;
        countScaleEffect.Reset();
        countScaleEffect.Play(true);
    }

    /// <summary>A cell: the unit's picture, and its count under it.</summary>
    public static Node Layout(string name, out MultiEvolutionUnit cell)
    {
        var view = cell = new MultiEvolutionUnit();
        return Group(name, Parts(view)).With(view);
    }

    /// <summary>The picture's place and the count, for a cell of any kind.</summary>
    protected static Node Parts(MultiEvolutionUnit view) =>
        Column(
                Socket("Picture", Theme.SlotSize, Theme.SlotSize).Out(out view.picture),
                Amount("Count", out view.labelCount).Width(80).Pulse(1.4f, 0.15f).Paused()
            )
            .Gap(2);
}
