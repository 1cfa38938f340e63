/*
 * Builds the node tree of a rival's card and fills the fields of its view through out arguments on
 * the way. Card makes the view first, then the two buttons, then the card around them, and
 * attaches the view last. The template takes the card with its button group shown, the ready popup
 * with that group hidden. Init and UpdateData later write into the fields filled here, so a node
 * that loses its out argument leaves a null field for them to fail on.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaOppUserItem
{
    private const float FigureSize = 140;

    /// <summary>Room over the figure for what rises above its box, such as a wizard's hat, so that it keeps under the rank.</summary>
    private const float FigureHeadroom = 24;
    /// <summary>
    /// Shared by the cool-time button and the group around both buttons, so that the two widths
    /// stay equal.
    /// </summary>
    private const float ButtonsWidth = 220;

    [Template(TemplatePath)]
    private static SceneObject Layout() => Card(isReadyPopup: false).Build();

    /// <summary>The card of a rival; the ready popup shows one without its buttons.</summary>
    public static Node Card(bool isReadyPopup, string name = "ArenaOppUserItem")
    {
        // Made before any node, because the out arguments and the click bindings below need the
        // instance.
        var view = new ArenaOppUserItem();
        // Hidden at first: SetActiveChallenge shows either this or the challenge button, and
        // "00:00" stands only until UpdateData writes the time left.
        var rest = Button(
                "CoolTimeBtn",
                ButtonLook.Secondary,
                Icon("icon_clock", Theme.SmallIcon),
                ButtonLabel("Label", Text("ARENA_COOL_TIME")).FillWidth(),
                Amount("Time", out view.coolTimeLabel, "00:00").Width(60)
            )
            // As wide as the card lets the challenge button be: the words shrink to leave room for the time.
            .Width(ButtonsWidth)
            .OnClick(view, nameof(OnClickCoolTimeBtn))
            .Hidden()
            .Out(out view.coolTimeBtn);
        // Built for the ready popup too, since Init switches both buttons off through their fields
        // and would meet null without them.
        var buttons = Group(
                "Buttons",
                PrimaryButton("ChallengeBtn", Text("ARENA_CHALLENGE"), view, nameof(OnClickChallengeBtn))
                    .Out(out view.challengeBtn),
                rest
            )
            .Size(ButtonsWidth, 56);
        // Qualified because a plain Card here would mean this class's own method. The rank's label
        // and medal share one box, and Init shows one of them: rank 2 gives the sprite
        // "icon_score_rank_1", rank 4 gives the label.
        return Vocabulary
            .Card(
                name,
                Group(
                        "Rank",
                        Title("RankLabel", out view.rankLabel).Width(200),
                        Image("RankSprite", out view.rankSprite, "icon_score_rank_0").Size(52, 52).Hidden()
                    )
                    .Size(200, 52)
                    .Front(3),
                Space(0, FigureHeadroom),
                Figure("LeaderCharacter", out view.leaderCharacter, FigureSize),
                Row(
                        "User",
                        Group(
                            "Level",
                            Icon("i_lv_hero", 40),
                            Amount("Label", out view.level).Look(Theme.TagText).Width(30)
                        ),
                        Heading("Name", out view.userName)
                            .Look(Theme.ListNameText)
                            .Width(150)
                            .With<Label>(label => label.SupportEncoding = false)
                    )
                    .Gap(Theme.TightGap),
                Pill(
                    "Power",
                    Icon("icon_battle", 30),
                    Amount("Label", out view.teampower).Width(110).Align(Pivot.Right)
                ),
                isReadyPopup ? buttons.Hidden() : buttons
            )
            .Size(ArenaMainScene.RivalWidth, ArenaMainScene.RivalHeight)
            .Gap(Theme.TightGap)
            .Pad(Theme.Gap)
            .With(view);
    }
}
