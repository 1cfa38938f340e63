/*
 * Keeps these namespaces in existence for the compiler by declaring one empty static class in
 * each. C# knows a namespace only through the types declared in it, and a using directive that
 * names an unknown one fails to compile. Before removing a class here, check that its namespace
 * holds another type.
 */
namespace Carom.Game.Battle
{
    public static class PendingBattle;
}

namespace Carom.Game.Core
{
    public static class PendingCore;
}

namespace Carom.Game.Data
{
    public static class PendingData;
}

namespace Carom.Game.DevTools
{
    public static class PendingDevTools;
}

namespace Carom.Game.Economy
{
    public static class PendingEconomy;
}

namespace Carom.Game.Guilds
{
    public static class PendingGuilds;
}

namespace Carom.Game.Menu
{
    public static class PendingMenu;
}

namespace Carom.Game.Modes
{
    public static class PendingModes;
}

namespace Carom.Game.Net
{
    public static class PendingNet;
}

namespace Carom.Game.Scenes
{
    public static class PendingScenes;
}

namespace Carom.Game.Social
{
    public static class PendingSocial;
}

namespace Carom.Game.Startup
{
    public static class PendingStartup;
}

namespace Carom.Game.Tutorial
{
    public static class PendingTutorial;
}

namespace Carom.Game.Ui
{
    public static class PendingUi;
}

namespace Carom.Game.Units
{
    public static class PendingUnits;
}
