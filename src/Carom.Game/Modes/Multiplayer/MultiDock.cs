using MongoDB.Bson;

namespace Carom.Game.Modes;

/// <summary>The dock of a shared battle, with a block of icons for each player.</summary>
public abstract partial class MultiDock : Dock
{
    public abstract int ResurrectionCost { get; }

    public abstract void SetCharacter(int iconIndex, Character unit);
    public abstract void ActivateAwaiter(int actionSlot, int commanderSlot);
    public abstract void ActivateCommander(int actionSlot, int commanderSlot);
    public abstract void Deactivate();
    public abstract void PlayChatEmotion(long gsn, int emotionNum);
    public abstract void applyResurection(BsonArray resurrections);

    /// <summary>A player's panel turns grey when the player drops out, and lights up on return.</summary>
    public abstract void OnDisconnect(int userSlot);
    public abstract void OnConnect(int userSlot);
}
