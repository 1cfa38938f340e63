/*
 * Builds the defeat dialog with its three choices and the dialog for a lost base, both on the
 * frame that Layer draws. RetryButton serves both, so either press ends in
 * BattleUIManager.DefeatRetry, while each dialog names its own retreat handler. Only Offer
 * attaches a DefeatUI: its buttons are moved later, those of LostBase stay where they are put.
 */
namespace Carom.Game.Battle;

public sealed partial class DefeatUI
{
    private const float ButtonWidth = 190;
    /// <summary>
    /// Ten more than ButtonWidth, so neighbouring buttons keep a gap of 10: centred at -200, 0 and
    /// 200, they cover -295 to 295 of a panel 680 wide.
    /// </summary>
    private const float ButtonStep = 200;

    /// <summary>The two layers of the HUD that follow a defeat. The battle points their buttons at its screen.</summary>
    public static Node Layout() => Overlay(Offer(), LostBase()).Fill();

    private static Node Offer()
    {
        // The view must exist before the tree, because the Out calls below write the three buttons
        // into its fields while the tree is built.
        var view = new DefeatUI();
        return Layer(
                "DefeatUI",
                "",
                Halo("Glow", Theme.Teal.WithAlpha(0.45f), 300).At(-180, 30),
                Socket("Stage", 0, 0)
                    .At(-180, -45)
                    .Scaled(0.9f)
                    .Front()
                    .Add(Group("CharSprite").With<AnimatedSprite>().With<UIResurrectionAnimation>()),
                Heading("Question", Text("DEFEATUI_QUESTION")).Width(340).At(115, 100),
                Paragraph("Desc_01").Look(Theme.DescriptionText).Width(340).Lines(3).At(115, 25),
                Pill(
                        "Resurrection",
                        Icon("Icon_Revival"),
                        Caption("Name", Text("DEFEATUI_STONES")).Width(150),
                        Amount("ResurrectionStoneNum", "0").Width(44)
                    )
                    .At(115, -62),
                RetryButton().At(-ButtonStep, ButtonsY).Out(out view.retry),
                PrimaryButton("AuxiliaryTroops", Text("DEFEATUI_REVIVE"))
                    .OnClick(nameof(BattleUIManager.DefeatAskAuxiliaryTroops))
                    .Width(ButtonWidth)
                    .At(0, ButtonsY)
                    .Out(out view.revival),
                RetreatButton(nameof(BattleUIManager.DefeatRetreat)).At(ButtonStep, ButtonsY).Out(out view.retreat)
            )
            .With(view);
    }

    /// <summary>
    /// With two buttons, each stands half a step plus TightGap from the middle, which leaves a gap
    /// of 10 + 2 * TightGap between them.
    /// </summary>
    private static Node LostBase() =>
        Layer(
            "DestroyDefeat",
            Text("BATTLEUIMANAGER_DESTROY"),
            Icon("icon_tower", 150).Tint(Theme.Muted).Rotated(-12).At(0, 65),
            Paragraph("Desc", Text("DEFEATUI_BASE_LOST")).Width(520).Lines(2).At(0, -60),
            RetryButton().At(-ButtonStep / 2 - Theme.TightGap, ButtonsY),
            RetreatButton(nameof(BattleUIManager.DestroyBuildingDefeat)).At(ButtonStep / 2 + Theme.TightGap, ButtonsY)
        );

    /// <summary>
    /// The frame and ribbon come before the content in the child list. Content positions count
    /// within the inner panel, which also carries the entrance animation.
    /// </summary>
    private static Node Layer(string name, Words title, params IEnumerable<Node> content) =>
        BattleHud
            .Layer(
                name,
                Group(
                    "AnchorCenter",
                    Group("Panel", [Image("Frame", "frame_dialog").Fill(), TopRibbon(title, 480), .. content])
                        .Size(680, 430)
                        .With<Panel>()
                        .With<DialogEntrance>()
                )
            )
            .Front(60);

    /// <summary>
    /// DefeatRetry ignores a press while a defeat report is under way, so the button needs no guard
    /// of its own.
    /// </summary>
    private static Node RetryButton() =>
        Button(
                "RetryButton",
                ButtonLook.Secondary,
                ButtonLabel("Label", Text("RESULT_RETRY")),
                Icon("ApIcon", "icon_ap", Theme.SmallIcon),
                Amount("ApLabel", "0").Width(30)
            )
            .OnClick(nameof(BattleUIManager.DefeatRetry))
            .Width(ButtonWidth);

    /// <summary>
    /// The handler is a method name, so callers pass it with nameof to let the compiler catch a
    /// rename.
    /// </summary>
    private static Node RetreatButton(string handler) =>
        PlainButton("Retreat", Text("DEFEATUI_RETREAT")).OnClick(handler).Width(ButtonWidth);
}
