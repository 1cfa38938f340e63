namespace Carom.Game.Core;

/// <summary>The languages a player can choose. Those without tables of their own use the English ones.</summary>
public enum LanguageType
{
    English,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    Indonesian,
    Thai,
}
