namespace PandaPipes.Game.Tests.Progress;

/// <summary>
/// Tests that start game processes and kill them run one at a time, with nothing beside them: the kill's moment
/// must not hang on a machine busy with the rest of the suite.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ProcessKills
{
    public const string NAME = "Process kills";
}
