namespace Carom.Server.Rating;

/// <summary>The board of one hero line, kept under the line's first id: notes, votes on them and star ratings.</summary>
internal sealed class HeroBoard
{
    public List<BoardNote> Notes { get; } = [];

    /// <summary>Each account's latest rating.</summary>
    public Dictionary<long, BoardRating> Ratings { get; } = [];

    /// <summary>The moment up to which the made-up players have had their say.</summary>
    public DateTimeOffset Stirred { get; set; }

    public int RateSum => Ratings.Values.Sum(rating => rating.Stars);

    public BoardNote Note(int serial) => Notes.Find(note => note.Serial == serial).OrRefuse(ErrorCode.NoSuchNote);
}
