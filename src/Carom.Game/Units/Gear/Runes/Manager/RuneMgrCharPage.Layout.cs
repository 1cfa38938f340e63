namespace Carom.Game.Units;

public sealed partial class RuneMgrCharPage
{
    private const float StatGrow = 1.25f;
    private const float PageWidth = 270;

    // A stat row fills the page inside its padding: 110 + 72 + 52 and two tight gaps make 246. "Crit. damage" takes
    // the name's full room at the size of "Critical" above it; a right-aligned value or change needs far less.
    private const float StatNameWidth = 110;
    private const float StatValueWidth = 72;
    private const float StatChangeWidth = 52;

    // The hero choice slides in 106 left of its holder. Held so far right of the page's middle and so high, the choice
    // with its slide tab stands within the window, beside the hero's card and above the menu bar; wider than the page,
    // it lies over the rune circles while it is open.
    private const float HeroChoiceRight = 210;
    private const float HeroChoiceUp = 195;
    private const float HeroChoiceLift = 20;
    private static readonly string[] StatKeys =
    [
        "RUNE_STAT_HP",
        "RUNE_STAT_ATTACK",
        "RUNE_STAT_DEFENSE",
        "RUNE_STAT_SPEED",
        "RUNE_STAT_MASS",
        "RUNE_STAT_CRI_PROB",
        "RUNE_STAT_CRI_DAMAGE",
    ];

    public static Node Layout(out RuneMgrCharPage page)
    {
        var view = page = new RuneMgrCharPage();
        var holder = view._runeMgrCharItem = new RuneMgrCharItem();
        return Pane(
                "RuneMgrCharPage",
                // The card, the name and the button stand within the page's width: the button under the pair.
                Row(
                        "Hero",
                        RuneMgrChar.Layout(out holder._charInfo).With(holder),
                        Body("Name", out view._name).Width(110)
                    )
                    .Gap(Theme.Gap),
                SecondaryButton("ChangeHero", Text("RUNE_CHANGE_HERO"), view, nameof(OnChangeTargeHero)).Small(),
                Column("Stats", Repeat(Stats, view.StatRow)).Gap(2),
                Group("Inventory")
                    .Size(0, 0)
                    .Shift(HeroChoiceRight, HeroChoiceUp)
                    .Front(HeroChoiceLift)
                    .Out(out view._inventory)
            )
            .Width(PageWidth)
            .FillHeight()
            .Gap(Theme.Gap)
            .Pad(Theme.Gap)
            .With(view);
    }

    private Node StatRow(int i) =>
        Row(
                $"Stat{i}",
                Caption("Name", Text(StatKeys[i])).Width(StatNameWidth).Align(Pivot.Left),
                Amount("Value", out _statLabel[i]).Width(StatValueWidth).Align(Pivot.Right),
                Amount("Change", out _statBufLabel[i], "")
                    .Look(Theme.CountText)
                    .Width(StatChangeWidth)
                    .Align(Pivot.Right)
            )
            .Gap(Theme.TightGap)
            .WhenBuilt(_ =>
            {
                var rest = _statLabel[i].Transform.LocalScale;
                _statTweenScale[i] = _statLabel[i]
                    .Owner.Add<TweenScale>(tween =>
                    {
                        (tween.from, tween.to, tween.Duration, tween.Style) = (
                            rest,
                            rest * StatGrow,
                            0.3f,
                            TweenStyle.PingPong
                        );
                        tween.Enabled = false;
                    });
            });
}
