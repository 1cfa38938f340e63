/*
 * Shows one recommended hero as a card: portrait, name, a word of advice and up to two reasons.
 * AdventTipPopup lays out three of these and calls Set, SetDesc and SetReason on each. Set has to
 * precede SetReason, since the characterInfo it stores is what both reason selectors draw from.
 * The aligner shares the selectors' objects and decides whether the second is seen.
 */
namespace Carom.Game.Modes;

/// <summary>A hero that the designers recommend for a dungeon, with what it is good for and why.</summary>
public sealed class RecommendHero : Behaviour
{
    /// <summary>
    /// The category that marks the second reason as absent.
    /// </summary>
    private const int NoReason = -1;

    public Label nameLabel = null!;
    public Label desc = null!;
    public EnterRewardSlot characterSlot = null!;
    public GameDB.CharacterInfo? characterInfo;
    public RecommendReasonAligner aligner = null!;
    public RecommendReasonSelector reason1 = null!;
    public RecommendReasonSelector reason2 = null!;

    public static Node Layout(string name, out RecommendHero hero)
    {
        var view = hero = new RecommendHero();
        var aligner = view.aligner = new RecommendReasonAligner();
        return Card(
                name,
                RewardSlot("CharacterSlot", out view.characterSlot, 96),
                Heading("Name", out view.nameLabel).Look(Theme.RowHeadingText).Width(200),
                Paragraph("Desc", out view.desc).Width(210).Lines(3),
                Group(
                        "Reasons",
                        RecommendReasonSelector
                            .Layout("Reason1", out view.reason1)
                            .At(-64, 0)
                            .Out(out aligner.selector1),
                        Image("Separator", "divider").Size(4, 48).Out(out aligner.separator),
                        RecommendReasonSelector.Layout("Reason2", out view.reason2).At(64, 0).Out(out aligner.selector2)
                    )
                    .Size(250, 70)
                    .With(aligner)
            )
            .Gap(6)
            .Size(270, 380)
            .With(view);
    }

    public void Set(int characterId)
    {
        characterInfo = GameDB.instance.GetCharacterInfo(characterId);
        // For an unknown id the name and portrait are left alone, and the null characterInfo makes
        // both selectors skip their reasons.
        if (characterInfo is null)
            return;
        characterSlot.UpdateRewardSlot(
            GiftType.CHARACTER,
            characterInfo.characterID,
            1,
            isItemShop: 2,
            noClassGrade: true
        );
        characterSlot.enableClickDetail = false;
        nameLabel.Text = characterInfo.name;
    }

    public void SetDesc(string text) => desc.Text = text;

    public void SetReason(GameDB.AdventBattleTip.Reason[] reasons)
    {
        // The array must hold two entries even for a single reason. Categories 2 and -1 hide the
        // second selector and the separator and centre the first; 2 and 4 put both side by side.
        aligner.SetAlign(reasons[1].category != NoReason);
        reason1.SetReason(reasons[0].category, reasons[0].value, characterInfo);
        reason2.SetReason(reasons[1].category, reasons[1].value, characterInfo);
    }

    /// <summary>
    /// Has to run before Set and SetDesc, whose words it would otherwise wipe.
    /// </summary>
    protected override void OnWake() => nameLabel.Text = desc.Text = "";
}
