/*
 * Builds the day cell of the login-reward event and the sparkle for its special rewards. The cell
 * holds only its ground, bottom strip and day caption; CreateReward adds the reward slot a frame
 * after the day is set.
 */
namespace Carom.Game.Economy;

public sealed partial class LoginRewardEventItem
{
    /// <summary>
    /// The strip's centre follows from the height: -(160 - 34) / 2 = -63 sets its lower edge on the
    /// cell's, at -80.
    /// </summary>
    internal const float Width = 130;
    internal const float Height = 160;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new LoginRewardEventItem();
        return Group(
                "LoginRewardEventItem",
                Image("Background", out view.bg, "white_round").Size(Width, Height),
                Image("Bottom", out view.bgBottom, "white_round").Size(Width, 34).At(0, -(Height - 34) / 2),
                Caption("Day", out view.dayLabel).Width(Width - 12).At(0, -(Height - 34) / 2)
            )
            .Size(Width, Height)
            .With(view)
            .Build();
    }

    /// <summary>
    /// Added only to special rewards of days after the current one.
    /// </summary>
    [Template(SparkleTemplatePath)]
    private static SceneObject Sparkle() =>
        Group(
                "FX_LoginReward_Special",
                Halo("Glow", Theme.Gold, 150).Blink(1.2f),
                Sparks(
                    "Sparks",
                    Theme.Gold,
                    "sparkle",
                    new ParticleStyle
                    {
                        Rate = 4,
                        Radius = 44,
                        Speed = (8, 30),
                        Lifetime = (0.6f, 1.2f),
                        Size = (8, 18),
                    }
                )
            )
            .Build();
}
