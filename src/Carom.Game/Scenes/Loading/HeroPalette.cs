/*
 * Holds the six colours of the hero look and maps an element to its set. Paint in the loading
 * scene asks for a palette through Of and gives each colour to its widgets, with Lights shared by
 * the two light bars.
 */
namespace Carom.Game.Scenes;

/// <summary>The colours in which the loading screen presents a hero of some element.</summary>
internal sealed record HeroPalette(Color Bottom, Color Pattern, Color Top, Color Gradation, Color Lights, Color Card)
{
    /// <summary>
    /// Alpha of the gradation, about 55% of 255, so that the ground shows through it; the other
    /// colours are given without an alpha.
    /// </summary>
    private const int Veil = 140;

    /// <summary>
    /// The arguments go by position and are of one type, so a swapped pair would still compile:
    /// bottom, pattern, top, gradation, lights, card. In each set the pattern is a little darker
    /// than the bottom and the top a little lighter, as with the fire reds of 150, 135 and 160. The
    /// last arm takes every element not named above, so an unknown value gets the violet set
    /// instead of an exception.
    /// </summary>
    public static HeroPalette Of(CharacterProperty element) =>
        element switch
        {
            CharacterProperty.Property_Fire => new(
                Color.FromBytes(150, 45, 45),
                Color.FromBytes(135, 40, 40),
                Color.FromBytes(160, 50, 50),
                Color.FromBytes(65, 20, 20, Veil),
                Color.FromBytes(225, 180, 185),
                Color.FromBytes(105, 20, 20)
            ),
            CharacterProperty.Property_Water => new(
                Color.FromBytes(50, 115, 170),
                Color.FromBytes(40, 100, 160),
                Color.FromBytes(60, 125, 175),
                Color.FromBytes(25, 35, 55, Veil),
                Color.FromBytes(180, 240, 255),
                Color.FromBytes(30, 70, 125)
            ),
            CharacterProperty.Property_Wood => new(
                Color.FromBytes(100, 150, 45),
                Color.FromBytes(85, 135, 35),
                Color.FromBytes(110, 160, 50),
                Color.FromBytes(35, 45, 15, Veil),
                Color.FromBytes(235, 255, 180),
                Color.FromBytes(50, 85, 10)
            ),
            CharacterProperty.Property_Light => new(
                Color.FromBytes(175, 130, 40),
                Color.FromBytes(160, 115, 30),
                Color.FromBytes(185, 140, 45),
                Color.FromBytes(60, 40, 10, Veil),
                Color.FromBytes(255, 250, 180),
                Color.FromBytes(125, 80, 5)
            ),
            _ => new(
                Color.FromBytes(115, 70, 170),
                Color.FromBytes(100, 60, 155),
                Color.FromBytes(125, 80, 180),
                Color.FromBytes(45, 15, 55, Veil),
                Color.FromBytes(230, 180, 255),
                Color.FromBytes(70, 35, 110)
            ),
        };
}
