/*
 * Builds the template for a large goods picture: a tinted backing 20 units wider and taller than
 * the 180-unit picture, and a sprite of the same size, hidden until SetSprite shows it in the
 * picture's place.
 */
namespace Carom.Game.Economy;

public sealed partial class BigDisplayRewardCommon
{
    private const float IconSize = 180;

    [Template(BigDisplayRewardSlot.CommonPath)]
    private static SceneObject Layout()
    {
        var view = new BigDisplayRewardCommon();
        return Group(
                "BigDisplayRewardCommon",
                Image("BG", "white_round").Tint(Theme.Shade).Size(IconSize + 20, IconSize + 20).Out(out view.bg),
                Art("Icon", out view.uiIcon).Size(IconSize, IconSize),
                Image("Sprite", "white").Size(IconSize, IconSize).Out(out view.uiSprite).Hidden()
            )
            .With(view)
            .Build();
    }
}
