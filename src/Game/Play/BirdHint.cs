namespace PandaPipes.Game.Play;

/// <summary>What the bird is telling the player.</summary>
public enum BirdHint { none = 0, pointing = 1, waiting = 2 }
