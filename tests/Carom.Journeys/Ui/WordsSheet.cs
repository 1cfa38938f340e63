/*
 * Builds one still screen on which faulty words stand beside near twins that are in order, for the
 * words check to tell apart. Nodes are placed by hand around the middle of the screen, far enough
 * apart that one case does not disturb another. The journey compares the findings by rule and
 * path, so renaming a node, moving it into another group or adding a faulty one means changing the
 * expected list as well.
 */
namespace Carom.Journeys;

/// <summary>A screen with one of each fault that the words check finds, beside the look-alikes that it must pass.</summary>
public static class WordsSheet
{
    /// <summary>
    /// The layout is registered under this name and the journey opens it by the same constant.
    /// </summary>
    public const string SceneName = "WordsSheet";

    /// <summary>
    /// Most faults differ from their twin in one thing. Plate and Pill are both 120 by 44, and only
    /// the caption's length differs. Under and Over are different words 30 units apart and count as
    /// an overlap; Glow and GlowShadow are the same word 2 units apart and pass as a shadow. Badge
    /// lies on the middle of Marked and covers it, while Flying lies on Passed in the same way but
    /// carries Flown. Later nodes lie over earlier ones, so a badge or a veil must follow the words
    /// it is laid on.
    /// </summary>
    [SceneLayout(SceneName)]
    private static SceneObject[] Layout() =>
        [
            ScreenRoot(
                    NightSky(),
                    Group("Window", Body("Cut", "Words far wider than their window"))
                        .Size(120, 60)
                        .Clipped()
                        .At(-400, 250),
                    Group("Roomy", Body("Inside", "Room")).Size(200, 60).Clipped().At(-400, 150),
                    Body("Edge", "Past the screen's edge").At(-660, 40),
                    Body("Under", "Two texts").At(0, 250),
                    Body("Over", "laid over").At(30, 250),
                    Body("Glow", "Twice").At(300, 250),
                    Body("GlowShadow", "Twice").At(302, 248),
                    Group("Plate", Body("Caption", "A caption far wider than its plate"))
                        .Framed("frame_pill")
                        .Size(120, 44)
                        .At(0, 100),
                    Group("Pill", Body("Caption", "Fits")).Framed("frame_pill").Size(120, 44).At(300, 100),
                    // A tag's words lie deep in rows and groups beside its face, as a name tag's away word does.
                    DeepTag("Tag", "Words running far past their tag").At(150, 20),
                    DeepTag("Roomy tag", "Fits").At(150, -35),
                    Column("Card", Body("Line", "A line running past its card"), Space(10, 80))
                        .Framed("frame_card")
                        .Size(200, 140)
                        .At(300, -200),
                    Column("Snug", Body("Line", "Fits"), Space(10, 80))
                        .Framed("frame_card")
                        .Size(200, 140)
                        .At(420, 250),
                    Column("Titled", TopRibbon("Titled", 180), Space(10, 80))
                        .Framed("frame_card")
                        .Size(200, 140)
                        .At(-170, 40),
                    Column("Spilled", Body("Heading", "Words over its top").Pin(Pivot.Top, 0, -12), Space(10, 80))
                        .Framed("frame_card")
                        .Size(200, 140)
                        .At(480, 40),
                    Body("Marked", "Words under a badge").At(0, -100),
                    Body("Passed", "Under a flying badge").At(-330, -100),
                    Image("Flying", "badge").Size(30).At(-330, -100).With<Flown>(),
                    Image("Badge", "badge").Size(30).At(0, -100),
                    Body("Beside", "A badge beside").At(300, -100),
                    Image("Clear", "badge").Size(30).At(420, -100),
                    // A plate scrolled out of its list's window is not behind the words on the sky below it.
                    Group(
                            "Scrolled",
                            ScrollList(
                                "List",
                                Space(10, 60),
                                Group("Row", Body("Caption", "Hid")).Framed("frame_pill").Size(120, 30)
                            )
                        )
                        .Size(160, 50)
                        .At(-400, 40),
                    Body("Below", "Words under a scrolled list").At(-400, -18),
                    Group(
                            "ListBox",
                            ScrollList(
                                "List",
                                Body("Wide", "A row far wider than its list"),
                                Body("Row1", "One"),
                                Body("Row2", "Two"),
                                Body("Row3", "Three"),
                                Body("Row4", "Four")
                            )
                        )
                        .Size(160, 90)
                        .At(-400, -200),
                    // Words on a picture laid over a pill stand on the picture.
                    Group(
                            "Pictured",
                            Image("Plate", "frame_pill").Size(120, 44),
                            Art("Picture", "Textures/summon_tile").Size(260, 50),
                            Body("Caption", "Words on a picture")
                        )
                        .At(-150, -155),
                    // Words under a scaled-down group, beside words at the theme's smallest size.
                    Group("Shrunk", Body("Tiny", "Words drawn too small")).Scaled(0.5f).At(-560, -300),
                    Caption("Smallest", "At the smallest size").Look(Theme.TinyCaptionText).At(-400, -300),
                    // A caption that pulses alone outgrows its pill at the pulse's peak; a tag that pulses whole does not.
                    Group("Pulsing", Body("Caption", "Grows").Pulse(2, 0.6f))
                        .Framed("frame_pill")
                        .Size(100, 44)
                        .At(560, -300),
                    NewTag("Beating").At(380, -300),
                    Body("Veiled", "Under a lesson's veil").At(0, -250),
                    Image("Veil", "frame_pill").Size(600, 120).Alpha(0.4f).At(0, -250)
                )
                .Build(),
        ];

    /// <summary>
    /// Both tags share this shape, so only the length of their words decides which is at fault. The
    /// face is a sibling of the row and not a parent of the words, so the check has to find the
    /// plate by where it lies. Of the face's 160 units the two badges take 22 + 20 = 42, which
    /// leaves at most 118 for the word. The outer row has no name, so the finding reads
    /// "Tag/Words/Away/Word" with no step for it.
    /// </summary>
    private static Node DeepTag(string name, string words) =>
        Group(
            name,
            Image("Face", "frame_pill").Size(160, 30),
            Row(
                Image("Mark", "badge").Size(22),
                Group("Words", Row("Away", Image("Warning", "badge").Size(20), Body("Word", words)))
            )
        );
}
