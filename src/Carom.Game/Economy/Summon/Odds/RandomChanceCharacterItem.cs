/*
 * A plain card with a name on it; RandomChanceCharacterPopup adds one for each hero, sets its name
 * and fades every second background.
 */
namespace Carom.Game.Economy;

/// <summary>One hero's row in the list of a summon grade.</summary>
public sealed class RandomChanceCharacterItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/RandomChanceCharacterItem";
    /// <summary>
    /// The popup's ListHeight also uses this: in a row of 52 it leaves 4 units, half of which are
    /// cut from the window.
    /// </summary>
    public const float BackgroundHeight = 48;

    public Sprite _bg = null!;
    public Label _name = null!;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RandomChanceCharacterItem();
        return Group(
                "RandomChanceCharacterItem",
                Image("Bg", out view._bg, "frame_card").Size(520, BackgroundHeight),
                Body("Name", out view._name).Width(480)
            )
            .With(view)
            .Build();
    }
}
