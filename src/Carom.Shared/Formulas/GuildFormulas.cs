namespace Carom.Shared;

/// <summary>The guild's sums that the screens show and the server pays.</summary>
public static class GuildFormulas
{
    /// <summary>Silver for each whole hour that a hero of grade 0 is lent; a grade adds as much again each.</summary>
    public const int SilverPerGradeHour = 100;

    /// <summary>What a lent hero has earned: its whole hours out, raised by its grade, and a share for each hire.</summary>
    public static int LendingPay(int hours, int grade, int rentals, int profitPerRental) =>
        hours * (grade + 1) * SilverPerGradeHour + rentals * profitPerRental;
}
