namespace Carom.Server.Tables;

/// <summary>The languages that the content has words in. A player's comes with each request; English when it names none.</summary>
internal enum Language
{
    English,
    Korean,
}
