/*
 * Makes the login manager a MonoSingleton and holds the current tutorial id.
 */
namespace Carom.Game.Startup;

public partial class LoginManager : MonoSingleton<LoginManager>
{
    public int CurrentTutorialId { get; set; }
}
