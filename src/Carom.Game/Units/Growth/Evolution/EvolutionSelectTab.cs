namespace Carom.Game.Units;

/// <summary>The tabs over the kinds of evolution, with the one chosen.</summary>
public sealed class EvolutionSelectTab : Behaviour
{
    public EvolutionType selectedType;
    public SceneObject? selectedButton;
    public UnitEvolutionScene? unitEvolutionScene;
}
