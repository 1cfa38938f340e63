namespace Carom.Game.Units;

/// <summary>The list of the units that may evolve, over the evolution screen; its button applies the choice and closes it.</summary>
public sealed class UnitEvolutionList : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/UnitEvolution/UnitEvolutionList";

    public UnitInventory inventory = null!;

    public void OnDone()
    {
        inventory.OnSelectDone();
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitEvolutionList();
        return Dialog(
                "UnitEvolutionList",
                Text("EVOLUTION_CHOOSE_TARGETS"),
                DialogSize.Wide,
                // Two rows of heroes, the rest a scroll away: with three, the ribbon lay over the top bar's purse.
                UnitInventory.Panel(out view.inventory, 10, 2),
                PrimaryButton("DoneButton", Text("POPUP_OK"), view, nameof(OnDone)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
