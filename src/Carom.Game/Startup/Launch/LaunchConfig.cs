namespace Carom.Game.Startup;

/// <summary>Names the folder of built-in resources that holds this build's launch profile and artwork.</summary>
public sealed record LaunchConfig(string profileName, string profileSubName = "")
{
    public const string LocalProfile = "Local";

    /// <summary>
    /// Addresses in the form of <see cref="LaunchProfile.Import"/>, from a host that learns them only at run time. Asked
    /// each time the profile is read, so that a host still starting its server may finish it there.
    /// </summary>
    public static Func<JsonObject?>? HostAddresses { get; set; }

    public string resourcePath => profileName;

    public LaunchProfile Profile
    {
        get
        {
            var profile = SettingsAsset.Load<LaunchProfile>($"{resourcePath}/launchProfile");
            profile.Import(HostAddresses?.Invoke());
            return profile;
        }
    }
}
