namespace Carom.Game.Units;

/// <summary>One tab over the kinds of evolution; the chosen one shows as disabled.</summary>
public sealed class EvolutionSelectTabButton : Behaviour
{
    public EvolutionType type;
    public ImageButton button = null!;

    public void SelectButton(bool flag) => button.IsEnabled = !flag;
}
