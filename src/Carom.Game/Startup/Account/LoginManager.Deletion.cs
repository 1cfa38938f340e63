using System.Globalization;

namespace Carom.Game.Startup;

// An account's deletion that outlives a lost answer.
public sealed partial class LoginManager
{
    private const string DELETING_GSN = "LoginManager_DELETING_GSN";

    /// <summary>
    /// The account whose deletion has been asked for and not answered; 0 when none. It is on the device before the
    /// request leaves, so that a start after the answer was lost, or the game was closed waiting for it, knows.
    /// </summary>
    public long DeletingGsn
    {
        get => long.TryParse(DevicePrefs.GetString(DELETING_GSN), CultureInfo.InvariantCulture, out var gsn) ? gsn : 0;
        set
        {
            if (value == 0)
                DevicePrefs.DeleteKey(DELETING_GSN);
            else
                DevicePrefs.SetString(DELETING_GSN, value.ToString(CultureInfo.InvariantCulture));
            DevicePrefs.Save();
        }
    }

    /// <summary>
    /// At sign-in, with the account that the device signed in to (0 for none): when it is no longer the one whose
    /// deletion went unanswered, the deletion went through, and the device is cleared and the game starts again as
    /// its answer would have done; otherwise the deletion never arrived and is forgotten.
    /// </summary>
    /// <returns>Whether the game starts again.</returns>
    public bool FinishesUnansweredDeletion(long signedIn)
    {
        var deleting = DeletingGsn;
        if (deleting == 0)
            return false;
        DeletingGsn = 0;
        if (signedIn == deleting)
            return false;
        logoutSNSAll();
        clearAccountAndRestart();
        return true;
    }
}
