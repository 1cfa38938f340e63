namespace Carom.Game.Economy;

/// <summary>The banners of quest events whose steps open as the player clears them.</summary>
public abstract class QuestEventBannerClearCount : QuestEventBanner;
