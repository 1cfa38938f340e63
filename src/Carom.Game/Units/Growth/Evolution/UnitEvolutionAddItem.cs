/*
 * Shows a tappable tile that runs the callback given to Init; before Init, or after teardown has
 * dropped the callback, a tap does nothing.
 */
namespace Carom.Game.Units;

/// <summary>The button at the end of the row of units to evolve, which opens the choice of more.</summary>
public sealed class UnitEvolutionAddItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/UnitEvolution/UnitEvolutionItemBtn";

    [Transient]
    public Action? openDelegate;

    public void Init(Action? callback) => openDelegate = callback;

    public void OnAddEvolution() => openDelegate?.Invoke();

    protected override void OnTeardown() => openDelegate = null;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitEvolutionAddItem();
        // The tile is a square with the height of a UnitEvolutionItem, 160 units, so it lines up
        // with the items, and its caption is 140 wide.
        return Column(
                "UnitEvolutionItemBtn",
                Icon("Plus", "icon_plus", Theme.LargeIcon),
                Caption("Label", Text("EVOLUTION_ADD_TARGET")).Width(UnitEvolutionItem.Height - 20)
            )
            .Gap(Theme.Gap)
            .Framed("frame_inset")
            .Size(UnitEvolutionItem.Height, UnitEvolutionItem.Height)
            .Tappable()
            .Pressable()
            .OnClick(view, nameof(OnAddEvolution))
            .With(view)
            .Build();
    }
}
