namespace Carom.Server.Events;

/// <summary>The steps of the hero book event whose rewards an account has been sent in the current run.</summary>
internal sealed class BookEventClaims : IPlayerState
{
    public DateTimeOffset Run { get; set; }
    public List<string> Paid { get; set; } = [];

    public BookEventClaims For(DateTimeOffset run)
    {
        if (Run != run)
            (Run, Paid) = (run, []);
        return this;
    }
}
