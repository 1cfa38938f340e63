namespace Carom.Game.Economy;

public sealed partial class OpenCharacterItem
{
    private const float FigureHeight = 180;
    private const float IconSize = Theme.SmallIcon + 4;

    // Loot and summons set these cards about 150 apart at 0.82 of their size. A longer name shrinks to this width, which
    // leaves between neighbours' names a clear gap: at 170 two long names stood a word's space apart and read as one.
    internal const float NameWidth = 148;

    // Low enough that a legend's crown in the lower row of a grid stands clear under the marks of the hero above: at
    // 205 it came within a few pixels of them. The NEW tag stands clear of the crown's right wing, below it, and within
    // its own card's half of the gap to the next: further out it read as the neighbour's.
    private const float GradeMarkY = 188;
    private const float NewTagX = 38;
    private const float NewTagY = 150;

    // Nearer than the opening effect, which stands 10 in front of the card: a closed crystal's tip reached over the
    // tag's first letter.
    private const float NewTagFront = 11;

    /// <summary>A card that stands alone, as the large reveal's does, has no neighbour: its name may take its width.</summary>
    private const float CardWidth = 210;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new OpenCharacterItem();
        return Group(
                "OpenCharacterItem",
                Group(
                        "CharacterOnly",
                        Figure("Character", out view.aniCharacter, FigureHeight, alwaysIdle: true).At(0, 0),
                        Group(
                                "CharacterSet",
                                GradeStars(out view.classGrade).At(0, -60),
                                Icon("ClassIcon", out view.classIcon, "", IconSize).At(-60, -58),
                                Icon("PropertyIcon", out view.propertyIcon, "", IconSize).At(60, -58)
                            )
                            .Out(out view.characterSet),
                        Group("Remarks", Heading("Name").Width(NameWidth).At(0, -28).With(out view.heroRarityName))
                            .Out(out view.remarks),
                        Image("GetGradeMark", out view.getGradeMark).At(0, GradeMarkY).Front(4),
                        NewTag("New").At(NewTagX, NewTagY).Front(NewTagFront).Out(out view.newMark)
                    )
                    .Out(out view.characterOnly),
                Amount("Count", out view.countLabel).Width(90).At(62, 18).Front(3).Hidden(),
                Heading("EtcName", out view.etcName).Width(NameWidth).At(0, -28).Hidden()
            )
            .Size(CardWidth, 280)
            .Tappable()
            .WhenBuilt(root => root.Get<BoxCollider>()!.Center = new(0, FigureHeight / 2, 0))
            .Out(out view.cardCollider)
            .With(view)
            .Build();
    }
}
