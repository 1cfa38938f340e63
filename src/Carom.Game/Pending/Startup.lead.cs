namespace Carom.Game.Startup;

public partial class AchievementManager : Singleton<AchievementManager>
{
    public void ReportLevel(int level) { }
}

public partial class LoginManager : MonoSingleton<LoginManager>
{
    public int CurrentTutorialId { get; set; }
}
