namespace Carom.Game.Guilds;

public static partial class Guild
{
    /// <summary>A guild's emblem. Its colours travel as nine digits, three each for red, green and blue.</summary>
    public sealed class Emblem(int shape, Color bgColor, Color shapeColor)
    {
        private const int StartingShapes = 19;

        public static readonly Color[] bgPalette =
        [
            Color.FromBytes(175, 75, 80),
            Color.FromBytes(55, 55, 55),
            Color.FromBytes(70, 120, 80),
            Color.FromBytes(85, 105, 175),
            Color.FromBytes(135, 85, 75),
            Color.FromBytes(145, 70, 140),
        ];

        public static readonly Color[] emblemPalette =
        [
            Color.White,
            Color.FromBytes(245, 135, 140),
            Color.FromBytes(160, 200, 255),
            Color.FromBytes(80, 80, 80),
            Color.FromBytes(255, 230, 95),
            Color.FromBytes(130, 210, 150),
            Color.FromBytes(235, 140, 225),
        ];

        /// <summary>What a guild without an emblem shows.</summary>
        public static Emblem Plain => new(0, PlainGround, Color.White);

        private static readonly Color PlainGround = Color.FromBytes(190, 175, 150);

        public int shape = shape;
        public Color bgColor = bgColor;
        public Color shapeColor = shapeColor;

        public Emblem(int shape, string bgColor, string shapeColor)
            : this(shape, Parse(bgColor) ?? Color.Clear, Parse(shapeColor) ?? Color.Clear) { }

        /// <summary>A starting emblem: a random shape, in plain or in random colours.</summary>
        public Emblem(bool isRand)
            : this(
                Rng.Range(0, StartingShapes),
                isRand ? Pick(bgPalette) : PlainGround,
                isRand ? Pick(emblemPalette) : Color.White
            ) { }

        public void SetBgColor(string text) => bgColor = Parse(text) ?? bgColor;

        public void SetShapeColor(string text) => shapeColor = Parse(text) ?? shapeColor;

        /// <summary>Whether two colours agree in red, green and blue, as the nine digits carry them.</summary>
        public static bool SameRgb(Color a, Color b) => (a.ToArgb() & 0xFFFFFF) == (b.ToArgb() & 0xFFFFFF);

        public string GetBgColor() => Format(bgColor);

        public string GetShapeColor() => Format(shapeColor);

        internal static Emblem? ReadOrNull(JsonObject data) =>
            data.Has("EMBLEM_SHAPE")
                ? new(data.Int("EMBLEM_SHAPE"), data.Text("EMBLEM_BG_COLOR"), data.Text("EMBLEM_SHAPE_COLOR"))
                : null;

        // The last colour of a palette is only ever chosen by hand.
        private static Color Pick(Color[] palette) => palette[Rng.Range(0, palette.Length - 1)];

        private static Color? Parse(string text) =>
            text.Length == 9
            && byte.TryParse(text[..3], out byte r)
            && byte.TryParse(text[3..6], out byte g)
            && byte.TryParse(text[6..], out byte b)
                ? Color.FromBytes(r, g, b)
                : null;

        private static string Format(Color color) => $"{color.R * 255:000}{color.G * 255:000}{color.B * 255:000}";
    }
}
