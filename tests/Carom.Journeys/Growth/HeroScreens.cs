namespace Carom.Journeys;

/// <summary>The way from the lobby to a hero's growth screens: the team slot's hero, then a button of its menu.</summary>
internal static class HeroScreens
{
    public const string Evolution = "ManageView/Menu/Fusion/BtnFusion";
    public const string Training = "ManageView/Menu/Training/BtnTraining";
    public const string Strength = "ManageView/Menu/Strength/BtnStrength";

    /// <summary>Opens the screen behind a button of the hero's menu, for the hero in the lobby's team slot.</summary>
    public static void OpenFromHero(this Journey game, string button, string scene, int slot = 0)
    {
        game.WaitForLobby();
        game.Tap($"Slot{slot}/Touch");
        game.WaitFor<CharacterInfoUI>();
        game.Wait(0.8f);
        game.Tap(button);
        game.WaitForScene(scene);
        game.Wait(1);
    }
}
