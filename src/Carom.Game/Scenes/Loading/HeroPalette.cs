namespace Carom.Game.Scenes;

/// <summary>The colours in which the loading screen presents a hero of some element.</summary>
internal sealed record HeroPalette(Color Bottom, Color Pattern, Color Top, Color Gradation, Color Lights, Color Card)
{
    private const int Veil = 140;

    public static HeroPalette Of(CharacterProperty element) =>
        element switch
        {
            CharacterProperty.Property_Fire => new(
                Rgb(150, 45, 45),
                Rgb(135, 40, 40),
                Rgb(160, 50, 50),
                Rgb(65, 20, 20, Veil),
                Rgb(225, 180, 185),
                Rgb(105, 20, 20)
            ),
            CharacterProperty.Property_Water => new(
                Rgb(50, 115, 170),
                Rgb(40, 100, 160),
                Rgb(60, 125, 175),
                Rgb(25, 35, 55, Veil),
                Rgb(180, 240, 255),
                Rgb(30, 70, 125)
            ),
            CharacterProperty.Property_Wood => new(
                Rgb(100, 150, 45),
                Rgb(85, 135, 35),
                Rgb(110, 160, 50),
                Rgb(35, 45, 15, Veil),
                Rgb(235, 255, 180),
                Rgb(50, 85, 10)
            ),
            CharacterProperty.Property_Light => new(
                Rgb(175, 130, 40),
                Rgb(160, 115, 30),
                Rgb(185, 140, 45),
                Rgb(60, 40, 10, Veil),
                Rgb(255, 250, 180),
                Rgb(125, 80, 5)
            ),
            _ => new(
                Rgb(115, 70, 170),
                Rgb(100, 60, 155),
                Rgb(125, 80, 180),
                Rgb(45, 15, 55, Veil),
                Rgb(230, 180, 255),
                Rgb(70, 35, 110)
            ),
        };

    private static Color Rgb(int red, int green, int blue, int alpha = 255) => Color.FromBytes(red, green, blue, alpha);
}
