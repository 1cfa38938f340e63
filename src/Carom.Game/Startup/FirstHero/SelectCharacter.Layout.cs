/*
 * Builds the hero selection scene and fills the fields of the SelectCharacter that runs it. Two
 * kinds of link tie the tree to that class: fields set while building, and object names such as
 * "Panel", "ConfirmBtn" and "Icon_Up", which it looks up by path at run time. Renaming one of
 * those objects here breaks the lookup there. The movements start paused, and SelectCharacter
 * enables them.
 */
namespace Carom.Game.Startup;

public sealed partial class SelectCharacter
{
    private const float IllustX = -390;
    /// <summary>
    /// A position like IllustX, not a distance. The move takes the difference, -700 - (-390) =
    /// -310, so the picture starts 310 away from its resting place and ends on it.
    /// </summary>
    private const float IllustOffscreen = -700;
    private const float ButtonLift = 14;
    /// <summary>
    /// The base for the parts of a button: the portrait is 104 - 16 = 88 wide, and the selection
    /// frame 104 + 12 = 116, so that it shows around the card.
    /// </summary>
    private const float CandidateSize = 104;
    private const float AppearSeconds = 0.6f;

    [SceneLayout(SceneNames.SelectCharacter)]
    private static SceneObject[] Layout()
    {
        var view = new SelectCharacter();
        // One object under two names: the view keeps it for later, while the tree below fills its
        // figure, grade and labels.
        var slot = view.characterSlot = new MainMenuUnitSlot();
        // The order matters: entry i goes to button i, and the handler there must show candidate i
        // + 1. There must be at least as many entries as Candidates.
        string[] handlers =
        [
            nameof(OnCharacter01Btn),
            nameof(OnCharacter02Btn),
            nameof(OnCharacter03Btn),
            nameof(OnCharacter04Btn),
        ];
        // The confirm button starts hidden; the end of the panel's fade calls OnFinishAppear,
        // which shows it.
        var root = MenuRoot(
            Backdrop("Background").Out(out view.bg),
            Group(
                "Anchor",
                Group(
                        "Panel",
                        Group("IllustPanel", Art("Illust", out view.characterTexture))
                            .At(IllustX, 0)
                            .Move(new(IllustOffscreen - IllustX, 0), Vector2.Zero, ShowSeconds)
                            .Paused()
                            .Out(out view.characterIllustPanel),
                        Group(
                                "CharacterSlot",
                                Figure("Figure", out slot.ani, 220),
                                GradeStars(out slot.grade).At(0, -20),
                                Caption("Name", out slot.characterName).Width(200).Hidden(),
                                Caption("Level", out slot.characterLevel).Width(60).Hidden()
                            )
                            .With(slot)
                            .At(-60, -200),
                        Column(
                                "Info",
                                Title("Title", Text("SELECTCHAR_TITLE")),
                                Card(
                                        "Card",
                                        Heading("Name", out view.name).Width(440),
                                        Paragraph("Desc", out view.desc).Lines(3).Width(440)
                                    )
                                    .Width(480),
                                Row(
                                        "Buttons",
                                        Repeat(
                                            Candidates,
                                            i => Candidate(i, view, handlers[i]).Out(out view.selectCharacterBtn[i])
                                        )
                                    )
                                    .Gap(14)
                            )
                            .Gap(18)
                            .At(300, 40),
                        PrimaryButton("ConfirmBtn", Text("SELECTCHAR_CONFIRM"), view, nameof(OnConfirmBtn))
                            .Width(300)
                            .At(300, -270)
                            .Hidden()
                    )
                    .FadeIn(AppearSeconds)
                    .OnFinished(view, nameof(OnFinishAppear))
            )
        );
        return [root.With(view).Build()];

        // A button carries both of its looks, with the chosen one hidden, and a paused move of 14
        // upwards. SelectCharacterBtn switches the looks and plays the move forward or back.
        static Node Candidate(int i, SelectCharacter view, string handler) =>
            Group(
                    $"Character0{i + 1}Btn",
                    Image("Icon_Up", "frame_card").Size(CandidateSize),
                    Image("Icon_Down", "frame_card_light").Size(CandidateSize).Hidden(),
                    UnitPortrait("Face", out view.candidateFaces[i], CandidateSize - 16),
                    Image("Select_Frame", "frame_select").Size(CandidateSize + 12).Hidden()
                )
                .Size(CandidateSize)
                .OnClick(view, handler)
                .Pressable()
                .Move(Vector2.Zero, new(0, ButtonLift), 0.15f)
                .Paused();
    }
}
