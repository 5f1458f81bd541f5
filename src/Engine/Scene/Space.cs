namespace PandaPipes.Engine.Scene;

/// <summary>Whether a transform value is meant in the parent's space or in the world.</summary>
public enum Space { World, Self }
