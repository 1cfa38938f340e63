/*
 * Pairs a rating's stars with the moment RatingRest is counted from.
 */
namespace Carom.Server.Rating;

internal sealed record BoardRating(int Stars, DateTimeOffset Given);
