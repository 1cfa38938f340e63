namespace Carom.Game.Startup;

/// <summary>How the client proves who it is: by a developer's typed name, or by the platform's sign-in.</summary>
public enum AccountCertificationType
{
    None,
    ByName,
    Orvel,
}
