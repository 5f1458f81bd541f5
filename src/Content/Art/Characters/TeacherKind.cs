namespace PandaPipes.Content.Art;

/// <summary>The four teachers, numbered by the region they teach in.</summary>
public enum TeacherKind
{
    /// <summary>Region 0, the meadow: a fox with a violin.</summary>
    Fox = 0,
    /// <summary>Region 1, the seaside: a sailor cat with a xylophone.</summary>
    Cat = 1,
    /// <summary>Region 2, the snowy mountains: a bear in a scarf with a harp.</summary>
    Bear = 2,
    /// <summary>Region 3, the starry forest: an owl with a clarinet (the wind instrument).</summary>
    Owl = 3,
}
