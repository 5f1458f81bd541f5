namespace PandaPipes.Game.Play;

/// <summary>Where the bird's body is going.</summary>
public enum BirdStatus { none = 0, standing = 1, flying = 2, landing = 3 }
