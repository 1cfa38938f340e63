namespace Carom.Server.Rating;

internal sealed class BoardNote
{
    public int Serial { get; set; }
    public long Gsn { get; set; }
    public string Text { get; set; } = "";
    public DateTimeOffset Written { get; set; }
    public int Love { get; set; }
    public int Hate { get; set; }
    public List<long> Voters { get; } = [];

    /// <summary>The most-loved order: love counts fully, hate half, and fewer hates break a tie.</summary>
    public double Score => Love - Hate * 0.5;
}
