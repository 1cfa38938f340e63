namespace Carom.Game.Guilds;

/// <summary>The card of a unit that a member has lent to the guild.</summary>
public sealed class GuildMercenaryCharacterItem : HelperCard
{
    public const string TemplatePath = "GuildMercenaryCharacterItem";

    public long characterSrl { get; private set; }

    public void SetInfo(Guild.MercenaryInfo mercenary)
    {
        (characterSrl, ownerName.Text) = (mercenary.characterSrl, mercenary.name);
        ShowUnit(mercenary.leaderCharacter!);
        if (mercenary.IsRentalable())
            OnNormaled();
        else
            Rest(mercenary.rentalDate);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => new GuildMercenaryCharacterItem().CardLayout(TemplatePath).Build();
}
