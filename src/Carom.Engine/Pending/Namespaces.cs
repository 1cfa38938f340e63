/*
 * Declares an empty static class in each of these engine namespaces, so that the namespace exists
 * and a using directive naming it compiles even if nothing else is declared there.
 */
namespace Carom.Engine.Assets
{
    public static class PendingAssets;
}

namespace Carom.Engine.Hosting
{
    public static class PendingHosting;
}

namespace Carom.Engine.Input
{
    public static class PendingInput;
}

namespace Carom.Engine.Maths
{
    public static class PendingMaths;
}

namespace Carom.Engine.Rendering
{
    public static class PendingRendering;
}

namespace Carom.Engine.Routines
{
    public static class PendingRoutines;
}

namespace Carom.Engine.Scenes
{
    public static class PendingScenes;
}

namespace Carom.Engine.Sprites
{
    public static class PendingSprites;
}

namespace Carom.Engine.Ui
{
    public static class PendingUi;
}
