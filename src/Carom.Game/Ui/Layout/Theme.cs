namespace Carom.Game.Ui;

/// <summary>The look of every screen, a storybook at night: its colours, type, spacings and sprites.</summary>
public static partial class Theme
{
    public const float ScreenWidth = 1280;
    public const float ScreenHeight = UiRoot.DesignHeight;

    public const float TightGap = 6;
    public const float Gap = 12;
    public const float WideGap = 24;

    /// <summary>Kept clear along the screen's edges.</summary>
    public const float Margin = 16;

    public const float SmallIcon = 28;
    public const float IconSize = 40;
    public const float LargeIcon = 64;
    public const float SlotSize = 96;

    /// <summary>From one slot to the next in a row of slots: a slot's width and a tight gap, so that frames do not touch.</summary>
    public const float SlotPitch = SlotSize + TightGap;
    public const float ButtonHeight = 64;
    public const float SmallButtonHeight = 48;

    public const string AtlasPath = "Atlases/Common";
    public const string ClickSound = "CLICK";
    public const string CheckSound = "CLICK_CHECK_BUTTON";

    public static readonly Color Ink = Color.FromRgb(0x17142E);
    public static readonly Color Night = Color.FromRgb(0x1B1B3A);
    public static readonly Color Indigo = Color.FromRgb(0x2A2B5A);
    public static readonly Color Dusk = Color.FromRgb(0x3E4082);
    public static readonly Color Parchment = Color.FromRgb(0xF6EBD0);
    public static readonly Color Muted = Color.FromRgb(0xB0AFD6);
    public static readonly Color Gold = Color.FromRgb(0xF2B84B);
    public static readonly Color Teal = Color.FromRgb(0x3FB8AF);
    public static readonly Color Danger = Color.FromRgb(0xE4572E);
    public static readonly Color Good = Color.FromRgb(0x7FDB74);

    /// <summary>The words of a button that is spent for now, so that they fade with its grey face.</summary>
    public static readonly Color SpentWords = Muted;

    /// <summary>The brown-grey of a number that cannot be chosen yet, such as a sealed floor's.</summary>
    public static readonly Color Sealed = Color.FromRgb(0x978177);

    /// <summary>A hero's picture greyed: behind the figure that stands on it, or on a card that only names a hero (who wears a rune, whose a weapon is, who is not owned yet).</summary>
    public static readonly Color GreyedPicture = Color.FromRgb(0x808080);

    /// <summary>A filter button's frame while a filter holds things back.</summary>
    public static readonly Color FilterSet = Color.FromRgb(0xFF0000);

    /// <summary>The grounds of a long list's rows, the odd ones and the even ones.</summary>
    public static readonly Color OddRowGround = Color.FromRgb(0x2F3066);

    public static readonly Color EvenRowGround = Color.FromRgb(0x282957);

    /// <summary>
    /// Plain black, where no picture is meant to show: the letter box's bands, a fade to or from a scene, the ground
    /// behind the battle's camera, a picture that has not come yet.
    /// </summary>
    public static readonly Color Blackout = Color.Black;

    /// <summary>The outline that lets white words read on any ground.</summary>
    public static readonly Color WhiteWordsOutline = Blackout;

    /// <summary>Laid over a guide's speaker who is not speaking.</summary>
    public static readonly Color SpeakerShade = Blackout.WithAlpha(0.6f);

    /// <summary>Laid over whatever is behind a dialog.</summary>
    public static readonly Color Shade = Color.FromRgb(0x0B0A1C).WithAlpha(0.72f);

    /// <summary>
    /// Laid under a result that takes the whole screen, such as a war grade's: darker than a dialog's shade, so that
    /// the labels of the screen behind do not read through it or its glow.
    /// </summary>
    public static readonly Color ResultShade = Shade.WithAlpha(0.9f);

    /// <summary>Laid over a picked card's picture, lighter than a shade so that the card does not read as shut.</summary>
    public static readonly Color PickedWash = Color.FromRgb(0x0B0A1C).WithAlpha(0.4f);

    /// <summary>Laid behind a dungeon card's words where they stand on the card's picture.</summary>
    public static readonly Color WordsOverArt = Ink.WithAlpha(0.55f);

    /// <summary>Laid over a once-only dungeon's card once it is cleared, under its stamp.</summary>
    public static readonly Color SpentWash = Ink.WithAlpha(0.45f);

    /// <summary>The flash of a card as it is tapped.</summary>
    public static readonly Color TapFlash = Color.White.WithAlpha(0.25f);

    public static readonly Color Fire = Color.FromRgb(0xF0603C);
    public static readonly Color Water = Color.FromRgb(0x3C9BF0);
    public static readonly Color Wood = Color.FromRgb(0x5CBF5A);
    public static readonly Color Light = Color.FromRgb(0xF7D95B);
    public static readonly Color Dark = Color.FromRgb(0x9B6BE0);

    public static readonly TextLook TitleText = new(Font.ExtraBold, 38, Gold, Outline: 3);
    public static readonly TextLook HeadingText = new(Font.ExtraBold, 26, Parchment, Outline: 2.5f);
    public static readonly TextLook ButtonText = new(Font.ExtraBold, 24, Color.White, Outline: 2.5f);
    public static readonly TextLook AmountText = new(Font.Bold, 22, Parchment, Outline: 2);
    public static readonly TextLook BodyText = new(Font.Regular, 22, Parchment);
    public static readonly TextLook CaptionText = new(Font.Bold, 17, Muted);

    public static Atlas Atlas => Resources.Require<Atlas>(AtlasPath);

    /// <summary>Lifts a text colour that would sink into the night grounds, and keeps its hue.</summary>
    public static Color Legible(Color color)
    {
        const float LeastBrightness = 0.55f;
        float brightest = Math.Max(color.R, Math.Max(color.G, color.B));
        if (Brightness(color) >= LeastBrightness || brightest == 0f)
            return color;
        var vivid = (color * (1f / brightest)).WithAlpha(color.A);
        // A grey or a dull colour is bright enough at full strength: it is lifted only as far as needed, so that a
        // muted grey stays grey instead of turning white.
        if (Brightness(vivid) >= LeastBrightness)
            return (vivid * (LeastBrightness / Brightness(vivid))).WithAlpha(color.A);
        return Color.Lerp(vivid, Color.White, Scalar.InverseLerp(Brightness(vivid), 1f, LeastBrightness));

        static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
    }
}
