namespace Carom.Game.Ui;

public static partial class Theme
{
    /// <summary>A title on a narrow ribbon.</summary>
    public static readonly TextLook RibbonTitleText = TitleText.Sized(26);

    /// <summary>A title in a small popup.</summary>
    public static readonly TextLook CompactTitleText = TitleText.Sized(28);

    /// <summary>A title inside a panel, or a level reached on a result.</summary>
    public static readonly TextLook SmallTitleText = TitleText.Sized(30);

    /// <summary>The word over a critical hit.</summary>
    public static readonly TextLook CriticalText = TitleText.Sized(30);

    /// <summary>A level or a grade shown as a prize.</summary>
    public static readonly TextLook LevelTitleText = TitleText.Sized(32);

    /// <summary>A strength grade or a rank shown large.</summary>
    public static readonly TextLook GradeTitleText = TitleText.Sized(34);

    /// <summary>The name that leads a screen's content, such as a dungeon's.</summary>
    public static readonly TextLook LeadTitleText = TitleText.Sized(36);

    /// <summary>The level on the shield of a level up.</summary>
    public static readonly TextLook LevelBadgeText = TitleText.Sized(42);

    /// <summary>A floor's number beside its word.</summary>
    public static readonly TextLook FloorFigureText = TitleText.Sized(44);

    /// <summary>Words that celebrate a moment, such as a level up.</summary>
    public static readonly TextLook CelebrationText = TitleText.Sized(48);

    /// <summary>The word on a battle result's banner.</summary>
    public static readonly TextLook ResultBannerText = TitleText.Sized(50);

    /// <summary>A record that an effect shows large, such as the points a ranking reached.</summary>
    public static readonly TextLook RecordFigureText = TitleText.Sized(52);

    /// <summary>The VS over a replayed battle.</summary>
    public static readonly TextLook SmallVersusText = TitleText.Sized(54);

    /// <summary>A figure or a mark that an effect shows large: a rank reached, the VS between two teams.</summary>
    public static readonly TextLook ShowcaseText = TitleText.Sized(56);

    /// <summary>An ultimate skill's name as it is cast.</summary>
    public static readonly TextLook SkillBannerText = TitleText.Sized(58);

    /// <summary>The call to fight as a battle begins.</summary>
    public static readonly TextLook CallText = TitleText.Sized(60);

    /// <summary>The words that open a replayed battle.</summary>
    public static readonly TextLook OpeningCallText = TitleText.Sized(64);

    /// <summary>The VS between two sides that are matched.</summary>
    public static readonly TextLook VersusText = TitleText.Sized(72);

    /// <summary>The word of a new round's banner.</summary>
    public static readonly TextLook RoundBannerText = TitleText.Sized(76);

    /// <summary>The words of the sash that sweeps across a battle as a turn begins.</summary>
    public static readonly TextLook TurnBannerText = TitleText.Sized(68);

    /// <summary>A lone mark as large as the prize it hides.</summary>
    public static readonly TextLook PrizeMarkText = TitleText.Sized(96);

    /// <summary>The VS that flashes in as two teams meet.</summary>
    public static readonly TextLook VersusFlashText = TitleText.Sized(120);

    /// <summary>The count of a combo, across the field; from the 11th and from the 21st it grows.</summary>
    public static readonly TextLook ComboCountText = TitleText.Sized(150);

    public const float LongComboCountSize = 200;
    public const float LongestComboCountSize = 250;

    /// <summary>An event's name on a tab of a strip, beside the tab's emblem: "Adventurer's" fits there whole.</summary>
    public static readonly TextLook TabNameText = HeadingText.Sized(18);

    /// <summary>A heading squeezed into a small plate: a ranking row's name, a banner's caption.</summary>
    public static readonly TextLook CompactHeadingText = HeadingText.Sized(19);

    /// <summary>A heading in a narrow place: a log row's outcome, a day, a boss's name over its bar.</summary>
    public static readonly TextLook SmallHeadingText = HeadingText.Sized(20);

    /// <summary>A hero's name in a row of votes or ratings.</summary>
    public static readonly TextLook ListNameText = HeadingText.Sized(21);

    /// <summary>A name in a list row or on a card, or a section's heading inside a panel.</summary>
    public static readonly TextLook RowHeadingText = HeadingText.Sized(22);

    /// <summary>The name on a dungeon or an event card.</summary>
    public static readonly TextLook CardHeadingText = HeadingText.Sized(23);

    /// <summary>The heading of a panel within a screen, or a ribbon's title.</summary>
    public static readonly TextLook PanelHeadingText = HeadingText.Sized(24);

    /// <summary>The heading across an event's banner.</summary>
    public static readonly TextLook BannerHeadingText = HeadingText.Sized(25);

    /// <summary>A heading or a figure that leads a screen's content: a stage's name, the silver a battle earned.</summary>
    public static readonly TextLook LargeHeadingText = HeadingText.Sized(30);

    /// <summary>A heading that a result or a reveal puts in front.</summary>
    public static readonly TextLook ProminentHeadingText = HeadingText.Sized(32);

    /// <summary>The largest heading: a season's grade or a floor's number.</summary>
    public static readonly TextLook FeatureHeadingText = HeadingText.Sized(34);

    /// <summary>
    /// A figure on a gauge, over its gold fill and its dark track alike: no colour reads on both, so a heavy dark rim
    /// keeps the words apart from the gold.
    /// </summary>
    public static readonly TextLook GaugeText = AmountText with { Outline = 3.5f };

    /// <summary>
    /// A portrait's level, over the hero's art and the grade's frame, gold on a legend's: the heavy dark rim of a gauge's
    /// figure keeps it apart from whatever colour lies under it.
    /// </summary>
    public static readonly TextLook PortraitLevelText = GaugeText.Sized(16);

    /// <summary>A portrait's level on a compact frame, drawn at the standard slot size or smaller.</summary>
    public static readonly TextLook CompactPortraitLevelText = GaugeText.Sized(14);

    /// <summary>A gauge's figure on a slim bar.</summary>
    public static readonly TextLook SmallGaugeText = GaugeText.Sized(17);

    /// <summary>A figure squeezed under a small icon.</summary>
    public static readonly TextLook TinyCountText = AmountText.Sized(13);

    /// <summary>A word over a number, such as the mark above a level.</summary>
    public static readonly TextLook MarkText = AmountText.Sized(14);

    /// <summary>The smallest size that words may be drawn at, on a screen of the game's own size, and still be read.</summary>
    public const float SmallestTextSize = 12;

    /// <summary>The word of the smallest badge, squeezed between a card's corner icons.</summary>
    public static readonly TextLook TinyMarkText = AmountText.Sized(SmallestTextSize);

    /// <summary>The smallest figure on a card: a grade on a portrait, a skill's level, a name under a small card.</summary>
    public static readonly TextLook FineCountText = AmountText.Sized(15);

    /// <summary>A short word or number on a tile, a card or a badge: a level, a rank, a tile's name, a count.</summary>
    public static readonly TextLook TagText = AmountText.Sized(16);

    /// <summary>A level beside its badge, an experience figure, a count in a slot's corner, or the name under a shortcut.</summary>
    public static readonly TextLook SmallCountText = AmountText.Sized(17);

    /// <summary>A count beside its icon, a value in a stat row, or a figure on a gauge.</summary>
    public static readonly TextLook CountText = AmountText.Sized(18);

    /// <summary>The count under a reward in its slot, or the name under a menu or navigation icon.</summary>
    public static readonly TextLook SlotCountText = AmountText.Sized(19);

    /// <summary>A figure that stands out on a card or a bar: a strength, a material's count, a currency.</summary>
    public static readonly TextLook FigureText = AmountText.Sized(20);

    /// <summary>A gift's sender on its coloured plate: an amount's outline at its full width, tinted to the plate.</summary>
    public static readonly TextLook SenderText = AmountText with { Size = 19 };

    /// <summary>A figure that leads its row, such as a rank or a score.</summary>
    public static readonly TextLook LargeCountText = AmountText.Sized(24);

    /// <summary>What a growth or a craft will give, or a skill's name on its plate.</summary>
    public static readonly TextLook LargeFigureText = AmountText.Sized(26);

    /// <summary>A figure that a growth changes, shown large: a stat before and after on the strength screen.</summary>
    public static readonly TextLook ChangingFigureText = AmountText.Sized(28);

    /// <summary>A figure that rises from what it counts.</summary>
    public static readonly TextLook RisingFigureText = AmountText.Sized(30);

    /// <summary>The one figure a panel is about.</summary>
    public static readonly TextLook HeadlineFigureText = AmountText.Sized(34);

    /// <summary>A description in the narrowest room, such as a skill's under its name.</summary>
    public static readonly TextLook FineDetailText = BodyText.Sized(16);

    /// <summary>A skill's or a class's description beside other details.</summary>
    public static readonly TextLook SmallDetailText = BodyText.Sized(17);

    /// <summary>A skill's, a grade's or an item's description in a list or a popup.</summary>
    public static readonly TextLook DetailText = BodyText.Sized(18);

    /// <summary>A name of two lines set close over a row of stars in a list row's height: a weapon set's.</summary>
    public static readonly TextLook StackedDetailText = FineDetailText with { LineSpacing = 1.1f };

    /// <summary>Up to three lines set close in a tip laid over as many rows of body text: a weapon set's bonus.</summary>
    public static readonly TextLook StackedBodyText = BodyText with { LineSpacing = 1.1f };

    /// <summary>A hint, a tooltip or a longer description in a popup.</summary>
    public static readonly TextLook NoteText = BodyText.Sized(19);

    /// <summary>A stage's, a mission's or a result's description.</summary>
    public static readonly TextLook DescriptionText = BodyText.Sized(20);

    /// <summary>Text to be read at leisure, such as a story or the terms.</summary>
    public static readonly TextLook ReadingText = BodyText.Sized(24);

    /// <summary>A caption on the smallest icon.</summary>
    public static readonly TextLook TinyCaptionText = CaptionText.Sized(SmallestTextSize);

    /// <summary>A caption under a small figure.</summary>
    public static readonly TextLook FineCaptionText = CaptionText.Sized(14);

    /// <summary>The time left beside a clock over a shop's list.</summary>
    public static readonly TextLook ClockCaptionText = CaptionText.Sized(18);

    /// <summary>A caption under a card or a slot: a time left, a warning, a first clear.</summary>
    public static readonly TextLook SmallCaptionText = CaptionText.Sized(15);

    /// <summary>Two short lines set close, so that they keep a margin in a band one line tall: a mark's time.</summary>
    public static readonly TextLook StackedCaptionText = SmallCaptionText with { LineSpacing = 1 };

    /// <summary>A stat beside its icon in a narrow column.</summary>
    public static readonly TextLook StatCaptionText = CaptionText.Sized(16);

    /// <summary>A caption that heads a row of settings or a guild's name.</summary>
    public static readonly TextLook LargeCaptionText = CaptionText.Sized(19);

    /// <summary>A guide's words in the lobby's pale speech bubble, in ink.</summary>
    public static readonly TextLook BubbleText = LargeCaptionText with { Color = Ink };

    /// <summary>A quiet line as large as the row's text.</summary>
    public static readonly TextLook RowCaptionText = CaptionText.Sized(22);

    /// <summary>A rank on its plate.</summary>
    public static readonly TextLook RankCaptionText = CaptionText.Sized(24);

    /// <summary>A button's words in a tab strip or a narrow button.</summary>
    public static readonly TextLook SmallButtonText = ButtonText.Sized(16);

    /// <summary>A team tab's words.</summary>
    public static readonly TextLook TabButtonText = ButtonText.Sized(17);

    /// <summary>A small button's words.</summary>
    public static readonly TextLook CompactButtonText = ButtonText.Sized(19);

    /// <summary>A button's words where the button is narrow.</summary>
    public static readonly TextLook NarrowButtonText = ButtonText.Sized(20);

    /// <summary>A tab's words.</summary>
    public static readonly TextLook TabText = ButtonText.Sized(21);

    /// <summary>A buff's ratio beside its icon over a hero.</summary>
    public static readonly TextLook BuffRatioText = ButtonText.Sized(21);

    /// <summary>The words of a button that is the whole screen's choice.</summary>
    public static readonly TextLook LargeButtonText = ButtonText.Sized(30);

    /// <summary>The size of the text in a help message box, which is long and set to the left.</summary>
    public const float HelpMessageSize = 22;

    /// <summary>The size that a message box's text takes back when a screen sets its size without naming one.</summary>
    public const float MessageBoxTextSize = 25;

    /// <summary>The words of a unit's speech bubble in battle, whatever size the scene asks for.</summary>
    public const float SpeechBubbleTextSize = 25;

    /// <summary>The words of a lobby's mode card, as a share of the card's height.</summary>
    public const float ModeCardTextShare = 0.185f;

    /// <summary>The battle result's loot heading, which pops in from the larger size.</summary>
    public const float LootHeadingSize = 22;

    public const float LootHeadingPopSize = 27;

    /// <summary>A number drawn on the field over a unit, a buff or a tower, in the field's ink outline.</summary>
    public static readonly TextStyle FieldNumber = new(Color.White, Ink, 0.12f);

    /// <summary>The count on a buff's icon and a tower's level.</summary>
    public const float FieldNumberSize = 32;

    /// <summary>The strength beside a tower's arrow defence mark.</summary>
    public const float FieldMarkNumberSize = 44;
}
