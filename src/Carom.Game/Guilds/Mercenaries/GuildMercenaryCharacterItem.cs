/*
 * Fills the shared HelperCard look with one lent hero, and shows it as available or resting
 * according to IsRentalable.
 */
namespace Carom.Game.Guilds;

/// <summary>The card of a unit that a member has lent to the guild.</summary>
public sealed class GuildMercenaryCharacterItem : HelperCard
{
    public const string TemplatePath = "GuildMercenaryCharacterItem";

    public long characterSrl { get; private set; }

    private Label memberName => ownerName;
    private Label charName => unitName;

    public void SetInfo(Guild.MercenaryInfo mercenary)
    {
        (characterSrl, memberName.Text) = (mercenary.characterSrl, mercenary.name);
        // The hero's name is written only if ShowUnit returns its info; otherwise the label keeps
        // its earlier text.
        if (ShowUnit(mercenary.leaderCharacter!) is { } info)
            charName.Text = info.name;
        if (mercenary.IsRentalable())
            OnNormaled();
        else
            Rest(mercenary.rentalDate);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => new GuildMercenaryCharacterItem().CardLayout(TemplatePath).Build();
}
