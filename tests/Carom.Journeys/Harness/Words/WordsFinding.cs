namespace Carom.Journeys;

/// <summary>Words that a player cannot read whole, by which rule, and the boxes that show it.</summary>
internal sealed record WordsFinding(WordsRule Rule, string Path, string Words, string Boxes)
{
    public override string ToString() => $"{Rule}: {Path} \"{Words}\": {Boxes}";
}
