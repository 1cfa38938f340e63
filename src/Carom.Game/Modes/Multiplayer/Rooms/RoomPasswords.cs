using System.Globalization;

namespace Carom.Game.Modes;

/// <summary>A room's password is a whole number from 1000 to 9999, typed as text and passed on as typed.</summary>
public static class RoomPasswords
{
    public const int Lowest = 1000;
    public const int Highest = 9999;

    /// <summary>Blanks around it and a sign are allowed; "0123" is 123, and so too small.</summary>
    public static bool IsValid(string typed) =>
        int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
        && number is >= Lowest and <= Highest;

    /// <summary>For the number fields: digits only.</summary>
    public static char DigitsOnly(string text, char typed) => char.IsAsciiDigit(typed) ? typed : '\0';
}
