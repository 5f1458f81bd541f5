namespace PandaPipes.Game.Overlays;

/// <summary>Which celebration the congratulations sign shows.</summary>
public enum CongratsMode
{
    no = 0,
    /// <summary>Every level of a difficulty is passed.</summary>
    difficulty = 1,
    /// <summary>Every difficulty is passed.</summary>
    all = 2,
}
