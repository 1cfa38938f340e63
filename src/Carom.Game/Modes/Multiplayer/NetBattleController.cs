namespace Carom.Game.Modes;

/// <summary>The link between a running multiplayer battle and its room.</summary>
public partial class NetBattleController : Behaviour
{
    public static NetBattleController? instance { get; private set; }

    /// <summary>True once the first action has been announced and the battle is in play.</summary>
    public bool IsLoadingDone { get; private set; }

    /// <summary>What the next battle starts with, multiplayer or not.</summary>
    public static class InitParam
    {
        public static bool isMultiplay;
        public static string userId = "";
        public static int[] seed = DrawSeed();
        public static readonly List<string> characterSrls = [];

        public static void Reset()
        {
            isMultiplay = false;
            seed = DrawSeed();
            characterSrls.Clear();
        }

        private static int[] DrawSeed() => [DrawWord(), DrawWord(), DrawWord()];

        private static int DrawWord() => Rng.Range(int.MinValue, int.MaxValue);
    }
}
